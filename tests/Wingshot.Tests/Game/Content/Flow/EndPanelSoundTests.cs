/*
 * Drives the lake hunt to a win or a loss and reads the end panels through their audio sources,
 * counters and icons. Sounds are told apart by clip name and judged by play count, so no audio
 * needs to be heard. The first steps after loading come before a panel is inspected or triggered.
 */
using System.Linq;
using Wingshot.Engine.Audio;
using Wingshot.Engine.UI;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Flow;

/// <summary>The end-of-round panels of the shipped lake hunt: drawn icons, a ticking count, a fanfare at its end, a sting on a loss.</summary>
[Collection("Game")]
public sealed class EndPanelSoundTests
{
    [Fact]
    public void TheWinCountTicksAndItsFanfareWaitsForBothCountsToEnd()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Step(3);
        hunt.Spawner.ShowWinUI();
        // The win panel comes up only after the banner has had its time, so the test waits
        // slightly longer than that.
        game.StepSeconds(BirdsGenerator.BannerSeconds + 0.1f);

        var panel = hunt.Spawner.winUI;
        var sources = panel.GetComponents<AudioSource>();
        var tick = sources.Single(s => s.clip!.name == "Tick");
        var fanfare = sources.Single(s => s.clip!.name == "Win");
        var counters = panel.GetComponentsInChildren<Counter>();
        Assert.True(panel.activeSelf);
        Assert.Equal(0, fanfare.playCount);

        // All counters must reach 1; the first to finish is not enough. The limit of 600 stops the
        // wait if one never ends.
        Assert.True(game.StepUntil(() => counters.All(c => c.time >= 1f), 600));
        game.Step();
        Assert.True(tick.playCount > 0, "the count ticks as it runs");
        Assert.Equal(1, fanfare.playCount);
        // Another second with the counts finished shows that the fanfare is not started again on
        // later frames.
        game.StepSeconds(1f);
        Assert.Equal(1, fanfare.playCount);
    }

    [Fact]
    public void TheWinRowsShowADrawnBirdAndACoinRatherThanPlainDiscs()
    {
        var hunt = new HuntScene();
        hunt.Game.Step(3);
        var card = hunt.Spawner.winUI;

        // The panel has not been shown in this test, so its inactive children must be searched
        // too.
        var bird = card.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.gameObject.name == "Birds Icon");
        var coin = card.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.gameObject.name == "Coins Icon");

        Assert.Equal("Bird Icon", bird.sprite?.name);
        Assert.NotNull(coin.transform.Find("Face"));
    }

    [Fact]
    public void TheLosePanelPlaysALowStingEachTimeItComesUp()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Step(3);
        var panel = UIGeneralMethods.For(game.World)!.LosePanel!;
        var sting = panel.GetComponents<AudioSource>().Single(s => s.clip!.name == "Lose");
        Assert.Equal(0, sting.playCount);

        // Shortens the countdown to half a second, so the one-second run below is certain to
        // outlast it.
        CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
        game.StepSeconds(1f);

        Assert.True(panel.activeSelf);
        Assert.Equal(1, sting.playCount);
    }
}
