/*
 * Plays a live hunt in a HuntScene, opens the lose panel by calling ShowLoseUI, and presses the
 * panel's buttons to see what the game does next. Watching a replay leaves a WatchRequest on the
 * game's Rounds, and reviewing shots fills a ShotReviewPanel from the ShotLog of that hunt. The
 * last test plays such a request to its end in a ReplayPlayback and then returns to the live game.
 */
using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Replays;
using Wingshot.Game.Review;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Replays;

/// <summary>The replay and review buttons of the end-of-round panels, and the live game after a replay was watched.</summary>
[Collection("Game")]
public sealed class ReplayActionsTests
{

    [Fact]
    public void WatchReplayOnTheLosePanelEndsTheRecordingAndHandsTheWholeRoundToTheHost()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Step(90);
        game.Find<GameplayUIManager>().ShowLoseUI(true);
        game.Step();
        var framesBefore = game.World.Time.frameCount;

        // The button answers the press in the frame it goes down: that frame is the round's last.
        game.Press("Watch Replay");

        var replay = game.Context.Rounds.WatchRequest;
        Assert.NotNull(replay);
        Assert.False(game.Context.Rounds.IsRecording);
        // The hunt frames and the one with the panel up are already in framesBefore, so a
        // recording that stopped before the press would be one frame short.
        Assert.Equal(framesBefore + 1, replay!.FrameCount);
    }

    [Fact]
    public void ReviewShotsOpensThePanoramaWithTheRoundsSummary()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Step(90);
        // This one press gives the single mark that the checks on the log and on the "Shot 1/1"
        // text rely on.
        game.Host.PressKey(Key.Space);
        game.Step(3);
        game.Find<GameplayUIManager>().ShowLoseUI(true);
        game.Step();

        game.Press("Review Shots");

        var panel = game.Find<ShotReviewPanel>();
        var log = game.Find<ShotLog>();
        Assert.Single(log.Marks);
        Assert.Equal(0, panel.Selected);
        Assert.Equal(ShotReview.Of(log.Marks).Summary(arabic: false), panel.summary.text);
        Assert.StartsWith("Shot 1/1 · ", panel.detail.text, StringComparison.Ordinal);
        Assert.NotNull(panel.strip.sprite);

        // Hovering the mark selects it; the far corner of the screen is over none.
        var mark = UILayout.ScreenRect(panel.strip.rectTransform);
        // Given a size of one, ToStrip yields a fraction of the strip, which the on-screen size
        // scales and the position shifts into a screen point.
        var at = mark.position + (Panorama.ToStrip(log.Marks[0].Aim, Vector2.One) * mark.size);
        Assert.Equal(0, panel.MarkUnder(at + new Vector2(3f, -2f)));
        Assert.Equal(-1, panel.MarkUnder(Vector2.Zero));
    }

    [Fact]
    public void InArabicTheReviewStripMarksItsAnglesInArabicDigits()
    {
        var hunt = new HuntScene(language: "ar");
        var game = hunt.Game;
        game.Step(90);
        game.Find<GameplayUIManager>().ShowLoseUI(true);
        game.Step();

        game.Press("Review Shots");

        var angles = game.World.FindObjectsOfType<Text>().Where(t => t.gameObject.name.StartsWith("Yaw ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(5, angles.Length);
        // Only 0 to 9 are refused, so other digits and signs pass. The count is checked first
        // because Assert.All accepts an empty array.
        Assert.All(angles, angle => Assert.DoesNotContain(angle.text, char.IsAsciiDigit));
    }

    [Fact]
    public void AfterAReplayWasWatchedTheLiveGunFiresAgain()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Step(90);
        var gun = game.Find<GunSystem>();
        var ammo = gun.currentAmmoCount;
        game.Context.Rounds.Watch();

        // The playback is finished and disposed before the live gun is tried, so anything it left
        // behind in shared state could show up as a shot that does not fire.
        using (var playback = ReplayPlayback.Start(game.Context.Rounds.WatchRequest!, TestWorld.Assets))
        {
            while (playback.Step())
            {
            }
        }

        game.Tap(Key.Space);

        Assert.Equal(ammo - 1f, gun.currentAmmoCount);
    }
}
