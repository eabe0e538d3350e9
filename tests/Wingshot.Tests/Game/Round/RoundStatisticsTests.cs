/*
 * Plays scripted rounds and compares the counted statistics with figures worked out by hand.
 * Marksman fires each shot as a sure hit or miss, RoundStatistics keeps a running tally, and its
 * summary appears once the round has ended. The cases cover a win under either round limit, a
 * shotgun whose pellets share one shot, and a lost countdown prolonged by a second chance.
 */
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round;

/// <summary>The statistics of scripted rounds, shot by shot with the pistol at one-hit pigeons.</summary>
[Collection("Game")]
public sealed class RoundStatisticsTests
{
    // Six hits kill the level's six pigeons and win on the last shot; the ninth shot comes after the
    // magazine of eight has been reloaded once.
    private const string Script = "HHMHHHMMH";

    [Theory]
    [InlineData(BuildIndex.LakeHunt, RoundLimit.Countdown)]
    [InlineData(BuildIndex.MarshHunt, RoundLimit.Bullets)]
    public void AScriptedRoundOfHitsAndMissesIsCountedExactly(int scene, RoundLimit limit)
    {
        // Two waves of three birds make the six pigeons the script has to kill.
        var hunt = new HuntScene([TestRecords.Level(3, 2, interval: 0.1f), TestRecords.Level(3, 2)], buildIndex: scene);
        var game = hunt.Game;
        game.Step();
        var gun = game.Find<GunSystem>();
        var statistics = game.Find<RoundStatistics>();
        // A countdown round has no bullet stock; the 0 is then not used.
        var stockBefore = BulletBasedGameplay.For(game.World)?.Remaining ?? 0;

        foreach (var shot in Script)
        {
            Marksman.Fire(hunt, gun, hit: shot == 'H');
        }

        game.Step();
        var summary = statistics.Summary!.Value;
        // HHMHHHMMH holds nine shots and six hits, and its longest unbroken run is the three hits
        // in the middle. Thirty coins are five for each pigeon.
        Assert.Equal(
            (limit, true, 9, 9, 6, 6, 30, 3, 1),
            (summary.Limit, summary.Won, summary.Shots, summary.Pellets, summary.Hits, summary.Kills, summary.Coins, summary.LongestStreak, summary.Reloads));
        Assert.Equal(6f / 9f, summary.Accuracy, 5);
        if (limit == RoundLimit.Countdown)
        {
            // The countdown starts at 120, so the seconds used are 120 less what is left.
            Assert.Equal(120f - CountDownTimer.For(game.World)!.initialSeconds, summary.SecondsUsed, 3);
        }
        else
        {
            Assert.Equal(stockBefore - BulletBasedGameplay.For(game.World)!.Remaining, summary.BulletsUsed);
        }
    }

    [Fact]
    public void AShotgunShotIsOneShotOfSixPelletsAndOneHitHoweverManyOfThemStrike()
    {
        var game = new TestGame();
        // The gun is chosen by this stored index, so it is written before the hunt is built.
        game.Context.Write(PrefKeys.SelectedItem, 1);
        var hunt = new HuntScene(game, [TestRecords.Level(3, 2, interval: 0.1f), TestRecords.Level(3, 2)]);
        game.Step();
        var gun = game.Find<GunSystem>();
        var tally = game.Find<RoundStatistics>().Tally;
        Assert.Equal(6, gun.currentGunData!.bulletsPerShot);

        Marksman.Fire(hunt, gun, hit: true);
        Marksman.Fire(hunt, gun, hit: false);

        // Two shots of six pellets make 12 pellets, but the shot that strikes adds one hit and a
        // streak of one.
        Assert.Equal((2, 12, 1, 1), (tally.Shots, tally.Pellets, tally.Hits, tally.LongestStreak));
    }

    [Fact]
    public void ALostCountdownRoundUsedAllItsSecondsAndASecondChanceAddsTheExtraOnes()
    {
        // An interval of 1,000 seconds keeps birds away, so the three-second round can end only by
        // time.
        var level = TestRecords.Level(3, 2, interval: 1_000f, time: 3);
        var hunt = new HuntScene([level, TestRecords.Level(3, 2)]);
        var game = hunt.Game;
        var statistics = game.Find<RoundStatistics>();
        Assert.True(game.StepUntil(() => statistics.Summary is not null, 600));
        Assert.Equal((false, 3f), (statistics.Summary!.Value.Won, statistics.Summary.Value.SecondsUsed));

        // The second chance is imitated by hand: five new seconds first, then the lose panel is
        // hidden. The next loss must report 3 + 5 = 8 seconds.
        CountDownTimer.For(game.World)!.SetSeconds(5f);
        game.Find<GameplayUIManager>().ShowLoseUI(false);
        Assert.True(game.StepUntil(() => game.Find<GameplayUIManager>().loseUI!.activeSelf, 600));
        Assert.Equal(8f, statistics.Summary!.Value.SecondsUsed, 3);
    }
}
