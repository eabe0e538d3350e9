using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Game.Records;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Round;

/// <summary>
/// Counts the hunt's round on the spawner's object: the gun's shots and their hits, reloads as
/// they begin, and the kills the dying birds report; the countdown keeps its own seconds. When the
/// round ends it makes the summary and keeps its bests in the level's records; a second chance
/// counts on, and the round's next end is measured against the records as they stood at its start.
/// The end is taken at the end of its frame: the shot that wins or runs the stock out is reported
/// after its pellets, and the countdown's last fall comes after the time-out.
/// </summary>
public sealed class RoundStatistics : Behaviour
{
    private BirdsGenerator spawner = null!;
    private CountDownTimer? timer;
    private LevelRecord? before;
    private bool reloading;
    private bool? ending;

    /// <summary>The player's gun; set by the scene.</summary>
    public GunSystem? gun { get; set; }

    public RoundTally Tally { get; } = new();

    /// <summary>The figures as the round last ended; none while it has not.</summary>
    public RoundSummary? Summary { get; private set; }

    /// <summary>The level's records as they stood before the round first ended; none until then.</summary>
    public LevelRecord? Before => before;

    /// <summary>Which figures of <see cref="Summary"/> beat <see cref="Before"/>.</summary>
    public RecordMarks Beaten { get; private set; }

    public RoundLimit Limit => timer is not null ? RoundLimit.Countdown : RoundLimit.Bullets;

    protected override void Start()
    {
        spawner = GetComponent<BirdsGenerator>()!;
        timer = CountDownTimer.For(world);
        if (gun is not null)
        {
            gun.Fired += CountShot;
        }
    }

    protected override void OnDestroy()
    {
        if (gun is not null)
        {
            gun.Fired -= CountShot;
        }
    }

    protected override void LateUpdate()
    {
        if (gun is not null)
        {
            if (gun.IsReloading && !reloading)
            {
                Tally.CountReload();
            }

            reloading = gun.IsReloading;
        }

        if (ending is { } won)
        {
            ending = null;
            Summarise(won);
        }
    }

    /// <summary>A bird died and paid <paramref name="coins"/>.</summary>
    public void CountKill(int coins) => Tally.CountKill(coins);

    /// <summary>The round ended: the summary is made, and its bests kept, at the end of this frame.</summary>
    public void Finish(bool won) => ending = won;

    private void Summarise(bool won)
    {
        var summary = RoundSummary.Of(spawner.LevelNumber, Limit, won, Tally, timer?.secondsRun ?? 0f);
        var records = GameContext.For(world).Records;

        // Nothing writes the level's records before the round's first end, so they are read then.
        before ??= records.Get(summary.Level);
        records.Set(summary.Level, records.Get(summary.Level).With(summary).Record);
        Beaten = before.Value.With(summary).Beaten;
        Summary = summary;
    }

    private void CountShot(Vector3 origin, Vector3 aim, bool hit) => Tally.CountShot(gun!.currentGunData?.bulletsPerShot ?? 1, hit);
}
