/*
 * Plays small rounds recorded by ShortRound through ReplayPlayback and checks what the viewer's
 * controls do to them. Keys reach the playback through an InputState and ApplyViewerKeys, while
 * one test sets the speed directly; Advance then reports how many recorded frames it played, and
 * Caption must agree with that state. The last test looks inside the playback's own world and
 * compares canvas sorting orders.
 */
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Replays;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Replays;

/// <summary>The controls a replay answers: speed, pause and the label that says which is on.</summary>
[Collection("Game")]
public sealed class PlaybackControlTests
{
    [Theory]
    [InlineData(new Key[0], 1, "REPLAY")]
    [InlineData(new[] { Key.Alpha2 }, 2, "REPLAY  2×")]
    [InlineData(new[] { Key.Alpha4 }, 4, "REPLAY  4×")]
    [InlineData(new[] { Key.Alpha4, Key.Alpha1 }, 1, "REPLAY")]
    [InlineData(new[] { Key.Alpha3 }, 1, "REPLAY")]
    [InlineData(new[] { Key.Alpha4, Key.Space }, 0, "REPLAY  ❚❚")]
    [InlineData(new[] { Key.P, Key.P, Key.Alpha2 }, 2, "REPLAY  2×")]
    public void EachShownFramePlaysAsManyRecordedFramesAsTheSpeedAndNoneWhenPaused(Key[] pressed, int played, string caption)
    {
        var game = new TestGame();
        using var playback = ReplayPlayback.Start(ShortRound.Play(game.Host, game.Context), TestWorld.Assets);
        var keys = new InputState();
        foreach (var key in pressed)
        {
            // Press, apply, release and end the frame, in that order, so that every entry of the
            // row arrives as its own press, the second P of the P, P, Alpha2 row included.
            keys.SetKey(key, true);
            Assert.False(playback.ApplyViewerKeys(keys));
            keys.SetKey(key, false);
            keys.EndFrame();
        }

        Assert.Equal(played, playback.Advance());
        // The total starts at zero, so after a single Advance it must equal what that call
        // returned.
        Assert.Equal(played, playback.FramesPlayed);
        Assert.Equal(caption, playback.Caption);

        keys.SetKey(Key.Escape, true);
        Assert.True(playback.ApplyViewerKeys(keys));
    }

    [Fact]
    public void TheLabelSaysWhenTheReplayHasEnded()
    {
        var game = new TestGame();
        using var playback = ReplayPlayback.Start(ShortRound.Play(game.Host, game.Context, frames: 5), TestWorld.Assets);
        playback.SetSpeed(4);

        // Five recorded frames at speed 4 come out as 4, then the 1 left over, then 0: Advance
        // returns what it played, not the speed.
        Assert.Equal(4, playback.Advance());
        Assert.Equal(1, playback.Advance());
        Assert.Equal(0, playback.Advance());
        Assert.True(playback.IsFinished);
        Assert.Equal("REPLAY  ■", playback.Caption);
    }

    [Fact]
    public void TheLabelIsDrawnOverTheHudAndUnderTheRoundsCardsWhoseTitlesSitWhereItDoes()
    {
        var game = new TestGame();
        using var playback = ReplayPlayback.Start(ShortRound.Play(game.Host, game.Context), TestWorld.Assets);
        playback.Advance();

        var canvases = playback.World.FindObjectsOfType<Canvas>();
        // Single throws when no canvas or more than one has the name, so a renamed canvas fails
        // the test.
        int Order(string name) => canvases.Single(c => c.gameObject.name == name).sortingOrder;
        var label = Order("Replay Canvas");
        Assert.True(label > Order("HUD"), "The label is under the HUD.");
        Assert.True(label < Order("Round Flow Canvas"), "The label covers the pause and lose cards.");
        Assert.True(label < Order("Win Panel Canvas"), "The label covers the win card.");
    }
}
