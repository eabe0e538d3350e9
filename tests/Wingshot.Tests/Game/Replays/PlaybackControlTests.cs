using System;
using System.IO;
using Wingshot.Game.Replays;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Replays;

/// <summary>The controls a replay answers: speed, pause and the label that says which is on.</summary>
[Collection("Game")]
public sealed class PlaybackControlTests
{
    [Theory]
    [InlineData(1, false, 1, "REPLAY")]
    [InlineData(2, false, 2, "REPLAY  2×")]
    [InlineData(4, false, 4, "REPLAY  4×")]
    [InlineData(3, false, 1, "REPLAY")]
    [InlineData(4, true, 0, "REPLAY  ❚❚")]
    public void Each_shown_frame_plays_as_many_recorded_frames_as_the_speed_and_none_when_paused(int speed, bool paused, int played, string caption)
    {
        var game = new TestGame();
        using var playback = ReplayPlayback.Start(ShortRound.Play(game.Host, game.Context), Path.Combine(AppContext.BaseDirectory, "assets"));
        playback.SetSpeed(speed);
        if (paused)
        {
            playback.TogglePause();
        }

        Assert.Equal(played, playback.Advance());
        Assert.Equal(played, playback.FramesPlayed);
        Assert.Equal(caption, playback.Caption);
    }

    [Fact]
    public void The_label_says_when_the_replay_has_ended()
    {
        var game = new TestGame();
        using var playback = ReplayPlayback.Start(ShortRound.Play(game.Host, game.Context, frames: 5), Path.Combine(AppContext.BaseDirectory, "assets"));
        playback.SetSpeed(4);

        Assert.Equal(4, playback.Advance());
        Assert.Equal(1, playback.Advance());
        Assert.Equal(0, playback.Advance());
        Assert.True(playback.IsFinished);
        Assert.Equal("REPLAY  ■", playback.Caption);
    }
}
