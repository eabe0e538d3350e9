using Wingshot.Game.Round;

namespace Wingshot.Game.Records;

/// <summary>
/// The bests of one level; a figure is none until a round has set it. Accuracy counts from any
/// round with a shot, the fastest win from won countdown rounds, the most kills from countdown
/// rounds won or lost, the fewest bullets from won bullet rounds.
/// </summary>
public readonly record struct LevelRecord(float? BestAccuracy, float? FastestWin, int? MostKills, int? FewestBullets)
{
    public bool IsEmpty => BestAccuracy is null && FastestWin is null && MostKills is null && FewestBullets is null;

    /// <summary>This record improved by <paramref name="round"/>, and which stored figures it beat (a first figure beats nothing).</summary>
    public (LevelRecord Record, RecordMarks Beaten) With(RoundSummary round)
    {
        var record = this;
        var beaten = RecordMarks.None;
        if (round.Shots > 0 && !(round.Accuracy <= BestAccuracy))
        {
            record = record with { BestAccuracy = round.Accuracy };
            beaten |= BestAccuracy is null ? RecordMarks.None : RecordMarks.Accuracy;
        }

        if (round.Limit == RoundLimit.Countdown && round.Won && !(round.SecondsUsed >= FastestWin))
        {
            record = record with { FastestWin = round.SecondsUsed };
            beaten |= FastestWin is null ? RecordMarks.None : RecordMarks.FastestWin;
        }

        if (round.Limit == RoundLimit.Countdown && round.Kills > 0 && !(round.Kills <= MostKills))
        {
            record = record with { MostKills = round.Kills };
            beaten |= MostKills is null ? RecordMarks.None : RecordMarks.MostKills;
        }

        if (round.Limit == RoundLimit.Bullets && round.Won && !(round.BulletsUsed >= FewestBullets))
        {
            record = record with { FewestBullets = round.BulletsUsed };
            beaten |= FewestBullets is null ? RecordMarks.None : RecordMarks.FewestBullets;
        }

        return (record, beaten);
    }
}
