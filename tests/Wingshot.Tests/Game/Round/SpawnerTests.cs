/*
 * Checks the bird spawner: when birds come, when they stop coming, and what follows a won round.
 * Most tests build a HuntScene with a small level and step it frame by frame, sixty to the second,
 * reading the spawner's bird count and delay. The win tests call ShowWinUI directly or kill the
 * only bird, then follow the banner, the interstitial and the win panel in game time. The menu's
 * birds and the angle calculation are checked on their own.
 */
using System.Linq;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round;

[Collection("Game")]
public sealed class SpawnerTests
{
    [Fact]
    public void BirdsComeOneIntervalApartUntilTheWaveIsInTheAir()
    {
        var hunt = new HuntScene([TestRecords.Level(3, 2, interval: 1.5f)]);
        var spawnFrames = new List<int>();
        for (var frame = 1; frame <= 600; frame++)
        {
            // Comparing the count before and after the step finds the exact frame of each spawn.
            var before = hunt.Spawner.currentBirdsCount;
            hunt.Game.Step();
            if (hunt.Spawner.currentBirdsCount > before)
            {
                spawnFrames.Add(frame);
            }
        }

        // Each spawn restarts the interval: 1.5 s is 90 frames, and a spawn lands on the first
        // frame at which the interval has run out (float sums may need one frame more).
        Assert.Equal(3, spawnFrames.Count);
        Assert.InRange(spawnFrames[0], 90, 91);
        Assert.InRange(spawnFrames[1] - spawnFrames[0], 90, 91);
        Assert.InRange(spawnFrames[2] - spawnFrames[1], 90, 91);
        Assert.Equal(3, hunt.LiveBirds.Length);

        // Long past the interval, a death is replaced on the next frame.
        hunt.LiveBirds[0].healthController(10_000f);
        // The death lowers the count at once, before another frame runs.
        Assert.Equal(2, hunt.Spawner.currentBirdsCount);
        hunt.Game.Step();
        Assert.Equal(3, hunt.Spawner.currentBirdsCount);
        // The replacement has restarted the interval, so the delay is back at its full 1.5
        // seconds.
        Assert.Equal(1.5f, hunt.Spawner.Delay, 3);
    }

    [Fact]
    public void TheHuntBuildsABirdOfEachTypeAheadWithoutFlyingItAndHasItsSplashesReady()
    {
        var hunt = new HuntScene([TestRecords.Level(3, 2, interval: 0.5f, birds: ["pigeon", "duck", "pigeon"])]);
        // Two frames are far less than the half-second interval, so no bird may be flying yet.
        hunt.Game.Step(2);

        Assert.Empty(hunt.Game.FindAll<BirdHealth>());
        Assert.Equal(0, hunt.Spawner.currentBirdsCount);

        // Sixty frames are one second, twice the interval, which leaves room for float drift.
        Assert.True(hunt.Game.StepUntil(() => hunt.Spawner.currentBirdsCount == 1, 60));
        var bird = Assert.Single(hunt.Game.FindAll<BirdHealth>());
        // The first bird already has its full set of splashes waiting, with none built on demand.
        Assert.Equal(BirdsGenerator.PrewarmedSplashes, bird.waterSplashes.Waiting);
    }

    [Theory]
    [InlineData("countdown completed")]
    [InlineData("bullets empty")]
    [InlineData("bullets completed")]
    public void NothingSpawnsAndTheIntervalHoldsOnceTheRoundIsOver(string limit)
    {
        // Each hunt brings its own round limit: the lake a countdown, the marsh a bullet stock.
        var scene = limit == "countdown completed" ? BuildIndex.LakeHunt : BuildIndex.MarshHunt;
        var hunt = new HuntScene([TestRecords.Level(3, 2, interval: 1.5f)], buildIndex: scene);
        hunt.Game.Step();
        // The end-of-round flags are set by hand, so each one is tested alone without playing a
        // round to its end.
        switch (limit)
        {
            case "countdown completed":
                hunt.Game.Find<CountDownTimer>().completed = true;
                break;
            case "bullets empty":
                hunt.Game.Find<BulletBasedGameplay>().isEmpty = true;
                break;
            default:
                hunt.Game.Find<BulletBasedGameplay>().completed = true;
                break;
        }

        // The delay is read after the flag is set, and five seconds are more than three intervals,
        // so a spawner still running would change both values.
        var delay = hunt.Spawner.Delay;
        hunt.Game.StepSeconds(5f);

        Assert.Equal(0, hunt.Spawner.currentBirdsCount);
        Assert.Equal(delay, hunt.Spawner.Delay);
    }

    [Fact]
    public void TheMenuStartsWithSixBirdsOfTheFirstLevelAndReportsTheLevel()
    {
        var game = new TestGame();
        // The stored level is 2, yet the birds must come from the first level; only the reported
        // event follows the stored number.
        game.Context.Write(PrefKeys.LevelCount, 2);
        game.Load(BuildIndex.Menu);

        game.Step();
        var spawner = game.Find<BirdsGenerator>();
        var firstTypes = game.Context.Data.Levels[0].birdTypes;
        Assert.Equal(6, spawner.currentBirdsCount);
        Assert.All(game.FindAll<BirdController>(), b => Assert.Contains(b.birdData.name, firstTypes));
        Assert.Equal(["Level 2"], game.Analytics.Events);

        // The menu's birds outnumber the current wave size, so no more come.
        game.StepSeconds(10f);
        Assert.Equal(6, spawner.currentBirdsCount);
        // The shop's cards show every gun's attributes on bars of their own; those are left out.
        var statBars = game.FindAll<Wingshot.Game.Shop.ItemsAttributesHandler>().SelectMany(panel => panel.attribute.Select(row => row.barHandler)).ToHashSet();
        var bars = game.FindAll<Wingshot.Game.Hud.BarHandler>().Where(bar => !statBars.Contains(bar)).ToArray();
        Assert.All(bars, bar => Assert.Equal(0f, bar.fillAmount));
    }

    [Fact]
    public void AnInterstitialComesAtTheFirstEndOfARoundAndThenEverySecond()
    {
        var hunt = new HuntScene();
        hunt.Game.Step();
        var stored = new List<int>();
        // Each call stands for one finished round, and the stored counter shows whether that round
        // brought an interstitial.
        for (var win = 0; win < 4; win++)
        {
            hunt.Spawner.ShowWinUI();
            stored.Add(hunt.Game.Context.Read(PrefKeys.Loses));
        }

        // 0 is stored exactly when an interstitial was shown.
        Assert.Equal([0, 1, 0, 1], stored);
    }

    /// <summary>
    /// The bird count is wave size times waves: 9 expects 1, 16 expects 2 / 1.5 and 25 expects 2.
    /// The coin counts 8, 16 and 40 fall into the same three steps.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 8, 1f, 1f)]
    [InlineData(4, 4, 16, 2f / 1.5f, 2f / 1.5f)]
    [InlineData(5, 5, 40, 2f, 2f)]
    public void TheWinCountersRunFasterForSmallCounts(int waveSize, int waves, int coins, float birdSeconds, float coinSeconds)
    {
        var hunt = new HuntScene([TestRecords.Level(waveSize, waves)]);
        hunt.Game.Step();
        hunt.Spawner.collectedScore = coins;

        hunt.Spawner.ShowWinUI();
        // The win panel opens only after the two-second banner, so the test steps just past it.
        hunt.Game.StepSeconds(2.05f);

        Assert.True(hunt.Spawner.winUI.activeSelf);
        Assert.Equal(birdSeconds, hunt.Spawner.killedBirdsCounter.counterSpeed, 4);
        Assert.Equal(coinSeconds, hunt.Spawner.collectedCoinsCounter.counterSpeed, 4);
        Assert.Equal(waveSize * waves, hunt.Spawner.killedBirdsCounter.endValue);
    }

    [Fact]
    public void TheFirstWinShowsItsBannerBeforeTheInterstitialOpens()
    {
        var game = new TestGame();
        // The network is replaced before the boot scene loads. Its last argument runs each load at
        // once on the calling thread, which keeps the timing the same on every run.
        game.Context.AdNetwork = new OfflineAdNetwork(game.World, AdFillMode.Always, work => work());
        game.Load(BuildIndex.Boot);
        game.StepSeconds(1.2f);
        // One wave of one bird makes the first kill the win.
        var hunt = new HuntScene(game, [TestRecords.Level(1, 1)]);
        game.Step(3);
        bool AdUp() => game.FindAll<Canvas>().Any(canvas => canvas.name == "Interstitial Ad");

        hunt.KillNext();
        Assert.True(hunt.Spawner.levelCompleted.activeSelf);
        // The checks lie 0.1 seconds before and after the end of the banner, so an ad that opened
        // early would be caught.
        game.StepSeconds(BirdsGenerator.BannerSeconds - 0.1f);
        Assert.True(hunt.Spawner.levelCompleted.activeSelf);
        Assert.False(AdUp());

        game.StepSeconds(0.2f);
        Assert.False(hunt.Spawner.levelCompleted.activeSelf);
        Assert.True(AdUp());
    }

    [Fact]
    public void TheBannerWaitsTwoSecondsOfGameTimeSoAPauseHoldsIt()
    {
        var hunt = new HuntScene();
        hunt.Game.Step();
        hunt.Spawner.ShowWinUI();
        hunt.Game.World.Time.timeScale = 0f;
        hunt.Game.StepSeconds(5f);
        Assert.True(hunt.Spawner.levelCompleted.activeSelf);
        Assert.False(hunt.Spawner.winUI.activeSelf);

        hunt.Game.World.Time.timeScale = 1f;
        hunt.Game.StepSeconds(2.05f);
        Assert.True(hunt.Spawner.winUI.activeSelf);
    }

    /// <summary>
    /// x is radius times sine and z is radius times cosine: 90 degrees at radius 10 gives x = 10, z
    /// = 0. A radius of 0 gives the centre at the given height, whatever the angle.
    /// </summary>
    [Theory]
    [InlineData(90f, 2f, 10f, 10f, 2f, 0f)]
    [InlineData(0f, 1f, 5f, 0f, 1f, 5f)]
    [InlineData(-90f, 0f, 4f, -4f, 0f, 0f)]
    [InlineData(37f, 3f, 0f, 0f, 3f, 0f)]
    [InlineData(200f, -1f, 0f, 0f, -1f, 0f)]
    public void AngleZeroLiesOnPlusZAndAnglesGrowTowardPlusX(float angle, float height, float radius, float x, float y, float z)
    {
        var point = BirdsGenerator.AngleToRadialPosition(angle, height, radius);

        Assert.Equal(new Vector3(x, y, z), point, new Vector3Comparer(1e-4f));
    }

    /// <summary>
    /// Sine and cosine in floats miss exact zeros by a little, so points count as equal within a
    /// distance.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that are equal within the tolerance must share a hash code, and a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
