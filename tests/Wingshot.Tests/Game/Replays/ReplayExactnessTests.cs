/*
 * Records rounds while collecting a RoundStateHash after each live frame, then steps a
 * ReplayPlayback through the recording and compares its hashes one by one. The rounds differ in
 * what they stress: uneven frame times and a win, a second chance bought with a video, and the
 * player's own control settings, where the final camera rotation stands in for the hashes. Hashing
 * must begin with the recording's first frame and miss none after it, or the two lists no longer
 * line up.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Wingshot.Engine.Input;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Data;
using Wingshot.Game.Replays;
using Wingshot.Game.Settings;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Replays;

/// <summary>A round played through input, recorded, and played back from its file: the same frames, state and end.</summary>
[Collection("Game")]
public sealed class ReplayExactnessTests
{

    /// <summary>Steady 60 Hz; and a run whose frame times wander as a real window's do, long stalls included.</summary>
    public static TheoryData<float[]> FrameTimes => new()
    {
        { new[] { 1f / 60f } },
        { new[] { 1f / 60f, 1f / 144f, 0.031f, 1f / 60f, 0.0071f, 0.1f, 0.0169f, 0.045f } },
    };

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void ARecordedRoundReplaysFrameForFrameToTheSameEnd(float[] frameTimes)
    {
        var (live, game) = PlayRecorded(seed: 5, frameTimes);
        var replay = game.Context.Rounds.LastReplay!;
        Assert.Equal(RoundOutcome.Win, replay.Outcome);

        var path = Path.Combine(Path.GetTempPath(), "wingshot-exact-" + Guid.NewGuid().ToString("N") + ReplayFile.Extension);
        try
        {
            ReplayFile.Save(path, replay);
            using var playback = ReplayPlayback.Start(ReplayFile.Load(path, game.Context.DataHash), TestWorld.Assets);
            var replayed = new List<string>();
            while (playback.Step())
            {
                // Step returns false once no frame is left, so a hash is added only after a frame
                // was played, just as on the live side.
                replayed.Add(RoundStateHash.Of(playback.World));
            }

            // With equal counts the loop can index both lists, and its first failure names the
            // earliest frame where the two plays part.
            Assert.Equal(live.Count, replayed.Count);
            for (var i = 0; i < live.Count; i++)
            {
                Assert.True(live[i] == replayed[i], $"Frame {i} of the round differs:\nlive     {live[i]}\nreplayed {replayed[i]}");
            }

            Assert.Equal(game.Context.Read(PrefKeys.Score), playback.Context.Read(PrefKeys.Score));
            // The hashes already cover the score but not the level count, so this is the only
            // check on it.
            Assert.Equal(game.Context.Read(PrefKeys.LevelCount), playback.Context.Read(PrefKeys.LevelCount));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void ARoundSavedByASecondChanceVideoReplaysToTheSameEnd()
    {
        var game = new TestGame(seed: 9);
        var host = game.Host;
        game.Load(Wingshot.Game.Content.BuildIndex.Boot);
        game.Step(150);
        game.Load(Wingshot.Game.Content.BuildIndex.MarshHunt);
        var live = new List<string>();
        // Every frame from the hunt's load on has to go through this function. A bare game.Step
        // would advance the round without adding a state, and live would end up shorter than the
        // replay.
        void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                live.Add(RoundStateHash.Of(host.World));
            }
        }

        // Every bullet fired at the empty sky, then the video that buys more of them, watched to its end and closed.
        var lose = game.Find<Wingshot.Game.Shell.UIGeneralMethods>().LosePanel!;
        for (var i = 0; i < 5000 && !lose.activeSelf; i++)
        {
            // Fires on frames 0, 20, 40 and so on, so the 5000-frame limit leaves room for 250
            // presses before the test gives up.
            if (i % 20 == 0)
            {
                host.PressKey(Key.Space);
            }

            Step();
        }

        Assert.True(lose.activeSelf, "The bullets never ran out.");
        Step(40);
        // The press is only queued here; the local Step plays the frames that carry it, so they
        // are hashed too.
        game.QueuePress("Second Chance");
        Step(2);
        // Allows 2400 frames for the video. The Close button is looked up anew each frame and
        // clicked only when the count is a multiple of 30, until the lose panel goes away.
        for (var i = 0; i < 60 * 40 && lose.activeSelf; i++)
        {
            if (host.World.UI.FindButton("Close") is { } close && i % 30 == 0)
            {
                host.Click(close.ScreenCenter);
            }

            Step();
        }

        Assert.False(lose.activeSelf, "The second chance did not close the lose panel.");
        Step(60);
        // Ends the recording without another step, so the last state in live belongs to the last
        // recorded frame.
        var replay = game.Context.Rounds.EndRound()!;

        using var playback = ReplayPlayback.Start(replay, TestWorld.Assets);
        var replayed = new List<string>();
        while (playback.Step())
        {
            replayed.Add(RoundStateHash.Of(playback.World));
        }

        Assert.Equal(live.Count, replayed.Count);
        for (var i = 0; i < live.Count; i++)
        {
            Assert.True(live[i] == replayed[i], $"Frame {i} of the round differs:\nlive     {live[i]}\nreplayed {replayed[i]}");
        }
    }

    [Fact]
    public void ARoundAimedWithThePlayersOwnSettingsReplaysWithThem()
    {
        var game = new TestGame();
        var rebound = PlayerSettings.Defaults.Bindings.With(GameAction.Reload, 0, InputBinding.OfKey(Key.F));
        // Applied before the hunt loads, so the whole recorded round is played under these
        // settings.
        game.Context.PlayerSettings.Apply(PlayerSettings.Defaults with { InvertY = true, MouseSensitivity = 0.35f, RawMouse = false, Bindings = rebound });
        game.Load(Wingshot.Game.Content.BuildIndex.LakeHunt);
        for (var i = 0; i < 40; i++)
        {
            // Both axes move: a steady 0.5 sideways, and 0 to 0.6 vertically in a cycle of seven
            // frames. Without vertical movement InvertY would make no difference to the aim.
            game.Host.MoveMouse(0.5f, (i % 7) * 0.1f);
            game.Step();
        }

        var aimed = game.Find<Wingshot.Game.Weapons.GyroCamera>().transform.rotation;
        var replay = game.Context.Rounds.EndRound()!;

        // The viewer's own settings are the defaults; the replay brings the player's.
        using var playback = ReplayPlayback.Start(ReplayFile.Parse("round", Bytes(replay), game.Context.DataHash), TestWorld.Assets);
        while (playback.Step())
        {
        }

        // The rotation is the sum of 40 mouse moves, so replaying with another sensitivity or
        // vertical direction would end on a different one.
        Assert.Equal(aimed, playback.World.FindObjectOfType<Wingshot.Game.Weapons.GyroCamera>()!.transform.rotation);
        Assert.Equal(rebound, playback.Context.PlayerSettings.Current.Bindings);
        Assert.True(playback.Context.PlayerSettings.Current.InvertY);
    }

    /// <summary>
    /// Takes the replay through a temporary file because Save writes to a path. The bytes are in
    /// memory before the file is deleted, and the deletion also runs when saving or reading throws.
    /// </summary>
    private static byte[] Bytes(Replay replay)
    {
        var path = Path.Combine(Path.GetTempPath(), "wingshot-settings-" + Guid.NewGuid().ToString("N") + ReplayFile.Extension);
        try
        {
            ReplayFile.Save(path, replay);
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Boots, browses the menu, starts a hunt from its button and wins it by aiming and firing; the state after every hunt frame.</summary>
    private static (List<string> States, TestGame Game) PlayRecorded(int seed, float[] frameTimes)
    {
        var game = new TestGame(seed);
        var host = game.Host;
        var frame = 0;
        void Step()
        {
            // The times repeat in a cycle, and one counter runs through boot, menu and hunt. The
            // first hashed hunt frame is step 152, which with eight times is index 0 again, since
            // 152 is 19 × 8.
            host.FrameSeconds = frameTimes[frame++ % frameTimes.Length];
            host.Step();
        }

        game.Load(Wingshot.Game.Content.BuildIndex.Boot);
        for (var i = 0; i < 150; i++)
        {
            Step();
        }

        game.QueuePress("Hunt");
        Step();
        Step();
        // The two steps above are not hashed. The counts can match only if the recording's first
        // frame is the next Step.
        Assert.True(game.Context.Rounds.IsRecording);
        host.MoveMouseTo(host.World.ScreenSize / 2f);

        var states = new List<string>();
        var winPanel = game.Find<Wingshot.Game.Round.BirdsGenerator>().winUI;
        for (var i = 0; i < 60 * 90 && !winPanel.activeSelf; i++)
        {
            AimBot.Play(host, i);
            Step();
            // Hashed after the step, so entry i holds the state that frame i left behind.
            states.Add(RoundStateHash.Of(host.World));
        }

        Assert.True(winPanel.activeSelf, "The bot did not win the round.");
        for (var i = 0; i < 30; i++)
        {
            Step();
            states.Add(RoundStateHash.Of(host.World));
        }

        // An ad over the won round keeps Escape from the hunt under it: the player closes it first.
        for (var i = 0; i < 60 * 5 && host.World.FindObjectOfType<AdPanelTimer>() is { } ad; i++)
        {
            // Clicks only a button that is active and enabled, and at most once in 30 frames; the
            // frames spent waiting are recorded and hashed as well.
            if (ad.transform.Find("Close")?.gameObject.GetComponent<Wingshot.Engine.UI.Button>() is { isActiveAndEnabled: true } close && i % 30 == 0)
            {
                host.Click(close.ScreenCenter);
            }

            Step();
            states.Add(RoundStateHash.Of(host.World));
        }

        host.PressKey(Key.Escape);
        Step();
        // The frame in which Escape ends the recording is still part of it, so its state is added
        // before returning.
        states.Add(RoundStateHash.Of(host.World));
        Assert.False(game.Context.Rounds.IsRecording);
        return (states, game);
    }
}
