using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Content;

/// <summary>The same seed and the same input give the same game: what is stored and what is logged, frame by frame.</summary>
[Collection("Game")]
public sealed class ReplayTests
{
    private const int Frames = 60;

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void AScriptedRoundPlayedTwiceStoresAndLogsTheSame(int seed)
    {
        var first = Play(seed);
        var second = Play(seed);

        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.Stored, second.Stored);
        Assert.Equal(first.Events, second.Events);

        // The level was won, and the ads loaded on the offline network's timer showed at its end.
        Assert.Contains(first.Log, line => line.EndsWith("HandleRewardBasedVideoLoaded event received", StringComparison.Ordinal));
        Assert.Contains(first.Log, line => line.EndsWith("HandleAdOpened event received", StringComparison.Ordinal));
        Assert.Contains(PrefKeys.LevelCount.Name + "=2", first.Stored);
    }

    /// <summary>Boots, hunts for a minute, goes back to the menu; every log line is stamped with its frame.</summary>
    private static Replay Play(int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wingshot-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var game = new TestGame(seed, dataFolder: folder);
            var host = game.Host;
            var log = new List<string>();
            using (var capture = Log.CaptureThisThread())
            {
                game.Load(BuildIndex.Boot);
                Run(host, capture, log, 2 * Frames, _ => { });
                game.Press("Hunt");
                host.MoveMouseTo(host.World.ScreenSize / 2f);
                Run(host, capture, log, 60 * Frames, frame => Play(host, frame));
                host.PressKey(Key.Escape);
                Run(host, capture, log, 2 * Frames, _ => { });
            }

            // Read back through a fresh context over the saved folder: the encrypted store writes every
            // value with a fresh random vector, so the file's bytes differ while the values agree.
            var reread = new TestWorld(seed, dataFolder: folder).Context;
            var stored = StoredKeys(reread).Select(key => $"{key.Name}={reread.Read(key)}").ToList();
            return new Replay(log, stored, game.Analytics.Events);
        }
        finally
        {
            DataFolderRemoval.Delete(folder);
        }
    }

    private static IEnumerable<PrefKey> StoredKeys(GameContext context) =>
        new[]
        {
            PrefKeys.LevelCount, PrefKeys.Score, PrefKeys.HighestScore, PrefKeys.KilledBirds, PrefKeys.Bullets,
            PrefKeys.SelectedItem, PrefKeys.Loses, PrefKeys.AudioOff, PrefKeys.OncePerSession,
        }.Concat(context.Data.Guns.Select(gun => PrefKeys.GunOwned(gun.gunID)));

    private static void Run(GameHost host, LogCapture capture, List<string> log, int frames, Action<int> input)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            input(frame);
            host.Step();
            foreach (var line in capture.Lines.Skip(log.Count))
            {
                log.Add(host.FrameCount + ": " + line);
            }
        }
    }

    // A slow figure of eight over the sky with the trigger pulled in bursts, a reload now and then in the round,
    // and a bird brought down every few seconds, so the level is won within the minute.
    private static void Play(GameHost host, int frame)
    {
        if (frame % (6 * Frames) == 3 * Frames)
        {
            var bird = host.World.FindObjectsOfType<BirdHealth>().FirstOrDefault(b => !b.IsDead && b.health > 0f);
            bird?.healthController(10_000f);
        }

        var t = frame / (float)Frames;
        host.MoveMouse(MathF.Cos(t * 0.9f) * 6f, MathF.Sin(t * 1.8f) * 2f);
        if (frame % 30 == 0)
        {
            host.Press();
        }
        else if (frame % 30 == 12)
        {
            host.Release();
        }

        // R reloads while the round runs; over the win panel it would retry the level instead.
        if (frame % (7 * Frames) == 0 && !RoundState.IsOver(host.World))
        {
            host.PressKey(Key.R);
        }
    }

    private sealed record Replay(List<string> Log, List<string> Stored, List<string> Events);
}
