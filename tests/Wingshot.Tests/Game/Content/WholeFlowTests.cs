/*
 * Plays one new player's course from boot to level 2: a hunt is lost one bird short of its target,
 * a rewarded video buys a second chance, the last bird wins it and the next level loads. The steps
 * depend on each other's state, so their order matters. Helpers branch on whether the world has a
 * bullet stock or a countdown, which lets one script serve both kinds of hunt. A second test
 * writes progress through one context and reads it back through another over the same folder.
 */
using System;
using System.IO;
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Content;

[Collection("Game")]
public sealed class WholeFlowTests
{
    /// <summary>
    /// Set at the start of the boot-to-level-2 test and read by the helpers, so none of them may
    /// run before that. The saved-progress test does not use it.
    /// </summary>
    private TestGame game = null!;

    private int ActiveScene => game.Host.ActiveScene.buildIndex;

    // The seed picks the first hunt: the countdown at the lake or the bullet stock at the marsh.
    [Theory]
    [InlineData(3, BuildIndex.LakeHunt)]
    [InlineData(7, BuildIndex.MarshHunt)]
    public void ANewPlayerBootsHuntsLosesTakesASecondChanceWinsAndMovesOn(int seed, int firstHunt)
    {
        game = new TestGame(seed);

        // Loads complete on the next frame through the main-thread queue, not on a timer.
        game.Context.AdNetwork = new OfflineAdNetwork(game.World, AdFillMode.Always, work => work());
        game.Load(BuildIndex.Boot);
        game.StepSeconds(1.2f);
        Assert.Equal(BuildIndex.Menu, ActiveScene);

        game.Press("Hunt");
        Assert.True(game.StepUntil(() => ActiveScene != BuildIndex.Menu, 5));
        Assert.Equal(firstHunt, ActiveScene);
        game.Step(3);

        // The player nearly clears the level before the limit runs out; the countdown stands at zero
        // under the lose screen, the ad and the video, so the second chance gives its full 15 seconds.
        var spawner = game.Find<BirdsGenerator>();
        var target = spawner.currentData.targetBirdsCount;
        // Each check kills at most one bird and then compares the count, so the hunt stops one
        // short: with a target of 6 it stops at 5. KillOne comes first, and the check fails while
        // no bird is ready.
        Assert.True(game.StepUntil(() => KillOne() && spawner.killedBirdsCount == target - 1, game.FramesIn(60)));

        var lose = UIGeneralMethods.For(game.World)!.LosePanel!;
        Assert.False(lose.activeSelf);
        LoseRound();
        Assert.True(lose.activeSelf);

        // Must come before the button press, as an interstitial may stand in front of the lose
        // screen.
        CloseInterstitial();
        game.Press("Second Chance");
        Assert.True(game.StepUntil(() => FindObject("Rewarded Video Ad") is not null, 10));
        game.StepSeconds(OfflineRewardedVideoAd.LengthSeconds + 0.1f);
        Assert.Null(FindObject("Rewarded Video Ad"));
        // The end of the video does not close the lose screen by itself; it goes only after the
        // further delay stepped through below.
        Assert.True(lose.activeSelf);

        game.StepSeconds(UIGeneralMethods.SecondChanceDelay + 0.1f);
        Assert.False(lose.activeSelf);
        AssertRoundRunsOn();

        var win = FindObject("Win Panel Canvas")!.transform.Find("Win Panel")!.gameObject;
        // The last kill must take the count from target - 1 to 0 within one check, for example 5
        // to 0. The first comparison also keeps KillOne from running again once the count has been
        // reset.
        Assert.True(game.StepUntil(() => spawner.killedBirdsCount == target - 1 && KillOne() && spawner.killedBirdsCount == 0, game.FramesIn(5)));
        Assert.True(game.StepUntil(() => win.activeSelf, game.FramesIn(BirdsGenerator.BannerSeconds + 0.5f)));
        // The new level is already stored when the win panel shows, before Next Level is pressed.
        Assert.Equal(2, game.Context.Read(PrefKeys.LevelCount));

        CloseInterstitial();
        // The scene object is kept rather than its build index, because the next hunt may use the
        // same index and an index comparison would then see no change.
        var won = game.Host.ActiveScene;
        game.Press("Next Level");
        Assert.True(game.StepUntil(() => game.Host.ActiveScene != won, 5));
        Assert.True(ActiveScene is BuildIndex.LakeHunt or BuildIndex.MarshHunt);
        game.Step(3);
        Assert.Equal(2, LevelsHandler.For(game.World)!.Level);
        Assert.Equal(2, game.Find<BirdsGenerator>().currentData!.levelID);
    }

    [Fact]
    public void ProgressAndTheSoundSettingSurviveANewGameOverTheSameDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wingshot-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var first = new TestWorld(1, dataFolder: folder).Context;
            first.Write(PrefKeys.LevelCount, 4);
            first.Write(PrefKeys.Score, 275);
            first.Write(PrefKeys.KilledBirds, 38);
            first.Write(PrefKeys.AudioOff, 1);
            // Saved explicitly before the second context opens the folder, so the values it reads
            // can come from disk. The differing world seeds play no part in the result.
            first.SaveNow();

            var second = new TestWorld(2, dataFolder: folder).Context;
            Assert.Equal(
                (4, 275, 38, 1),
                (second.Read(PrefKeys.LevelCount), second.Read(PrefKeys.Score), second.Read(PrefKeys.KilledBirds), second.Read(PrefKeys.AudioOff)));
        }
        finally
        {
            DataFolderRemoval.Delete(folder);
        }
    }

    /// <summary>Runs the round out: the countdown to its end, or the stock shot by shot.</summary>
    private void LoseRound()
    {
        var lose = UIGeneralMethods.For(game.World)!.LosePanel!;
        var stock = BulletBasedGameplay.For(game.World);
        // No bullet stock in the world means that the hunt is limited by the countdown.
        if (stock is null)
        {
            var seconds = game.Find<BirdsGenerator>().currentData!.Time;
            // Allows the level's whole time plus five seconds, though part of that time has
            // already gone on the earlier kills.
            Assert.True(game.StepUntil(() => lose.activeSelf, game.FramesIn(seconds + 5)));
            Assert.True(CountDownTimer.For(game.World)!.isOut);
            return;
        }

        while (!stock.isEmpty)
        {
            // Checked before each shot: the panel must stay hidden while any bullet is left.
            Assert.False(lose.activeSelf);
            stock.ControllBullets();
            game.Step();
        }

        // One more frame after the stock runs empty, since the caller expects the panel to be up
        // on return.
        game.Step();
    }

    /// <summary>Every other lost or won round brings an interstitial to the front; its close button shows after a few seconds.</summary>
    private void CloseInterstitial()
    {
        var ad = FindObject("Interstitial Ad");
        if (ad is null)
        {
            return;
        }

        var close = ad.transform.Find("Close")!.gameObject;
        Assert.True(game.StepUntil(() => close.activeSelf, game.FramesIn(5)));
        // Clicks the button's place on the screen, so the ad must really receive the click there,
        // and it must be gone with no further step.
        game.Click(close.GetComponent<Button>()!.ScreenCenter);
        Assert.Null(FindObject("Interstitial Ad"));
    }

    private void AssertRoundRunsOn()
    {
        var timer = CountDownTimer.For(game.World);
        if (timer is null)
        {
            Assert.Equal(UIGeneralMethods.SecondChanceBullets, BulletBasedGameplay.For(game.World)!.BulletsCount);
            Assert.False(BulletBasedGameplay.For(game.World)!.isEmpty);
            return;
        }

        var before = timer.initialSeconds;
        // initialSeconds is the time still left, as the drop checked below shows. The half second
        // of slack covers frames already run since the restart; with 15 seconds granted, 14.5 to
        // 15 passes.
        Assert.InRange(before, UIGeneralMethods.SecondChanceSeconds - 0.5f, UIGeneralMethods.SecondChanceSeconds);
        game.StepSeconds(1f);
        Assert.False(timer.timeIsOut);
        Assert.InRange(before - timer.initialSeconds, 0.9f, 1.1f);
    }

    /// <summary>
    /// Matches only objects that carry a Canvas, so a panel below one is reached through its
    /// canvas's transform. Gives null when no name matches.
    /// </summary>
    private GameObject? FindObject(string name) =>
        game.World.FindObjectsOfType<Canvas>().FirstOrDefault(c => c.name == name)?.gameObject;

    /// <summary>Kills the first live bird that has taken off with one pellet; false when none is there yet.</summary>
    private bool KillOne()
    {
        // Damage of 10,000 is meant to exceed any bird's health. The result tells a StepUntil
        // condition whether to go on to its next comparison or step another frame.
        var bird = game.FindAll<BirdHealth>().FirstOrDefault(b => !b.IsDead && !b.IsDestroyed && b.health > 0f);
        bird?.healthController(10_000f);
        return bird is not null;
    }
}
