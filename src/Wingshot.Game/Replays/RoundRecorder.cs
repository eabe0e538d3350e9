using System;
using System.IO;
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;
using Wingshot.Game.Round;

namespace Wingshot.Game.Replays;

/// <summary>
/// Records every round: when a hunt scene is built it gives the round a fresh seed and notes the
/// clock, the stored progress and settings; then as each frame reaches its Update it appends the
/// frame's time and input (which no step of a frame changes). The round ends when its scene goes (or when the player saves or watches it),
/// and its file joins the last <see cref="KeptRounds"/> in the replays folder (a game whose stores
/// live in memory, as in tests and tools, keeps only the last round, in memory). A context that
/// plays a replay records nothing and starts the round from the replay's seed instead.
/// </summary>
public sealed class RoundRecorder
{
    /// <summary>Rounds kept in the replays folder; older ones are removed as new ones come.</summary>
    public const int KeptRounds = 20;

    private readonly GameContext context;
    private readonly World world;
    private readonly FrameEncoder encoder = new(InputKeys.Count);
    private ReplayHeader? header;
    private Scene? scene;
    private int lastFrame;
    private RoundOutcome outcome;

    public RoundRecorder(GameContext context)
    {
        this.context = context;
        world = context.World;
        world.FrameStarted += OnFrameStarted;
        world.FrameEnded += OnFrameEnded;
    }

    /// <summary>Whether a round is being recorded now.</summary>
    public bool IsRecording => header is not null;

    /// <summary>The last round that ended, or none yet.</summary>
    public Replay? LastReplay { get; private set; }

    /// <summary>The file of the last round that ended; none when the stores live in memory, as in tests.</summary>
    public string? LastReplayPath { get; private set; }

    /// <summary>The replay the player asked to watch, for the host to play; the host clears it.</summary>
    public Replay? WatchRequest { get; set; }

    /// <summary>Called first thing when a hunt scene is built, before any of its objects wake.</summary>
    internal void BeginRound(Scene huntScene)
    {
        if (context.PlayingReplay is { } replay)
        {
            world.Random.Reseed(replay.Header.Seed);
            return;
        }

        EndRound();
        var seed = world.Random.Range(int.MinValue, int.MaxValue);
        world.Random.Reseed(seed);
#pragma warning disable RS0030 // The start names the replay's file; playback never reads it.
        var started = DateTime.UtcNow;
#pragma warning restore RS0030
        header = new ReplayHeader
        {
            FormatVersion = ReplayFile.FormatVersion,
            GameVersion = GameVersion.Text,
            DataHash = context.DataHash,
            Seed = seed,
            BuildIndex = huntScene.buildIndex,
            Level = context.Read(PrefKeys.LevelCount),
            GunId = context.Read(PrefKeys.SelectedItem),
            Language = world.Input.systemLanguage,
            ScreenSize = world.ScreenSize,
            Clock = world.Clock,
            Preferences = context.Prefs.Snapshot(),
            Settings = ReplaySettings.Write(context.PlayerSettings.Current),
            StartedUtc = started,
            KeyCount = InputKeys.Count,
            WithAds = Services.AdsManager.For(world) is not null,
        };
        scene = huntScene;
        lastFrame = world.Time.frameCount;
        outcome = RoundOutcome.Quit;
        encoder.Reset();
    }

    /// <summary>Ends the round under way now and writes its file; returns the round, or the last one when no round runs.</summary>
    public Replay? EndRound()
    {
        if (header is null)
        {
            return LastReplay;
        }

        var replay = new Replay(header, outcome, encoder.FrameCount, encoder.Bytes.ToArray());
        header = null;
        scene = null;
        LastReplay = replay;
        LastReplayPath = null;
        if (context.Prefs.FilePath is null)
        {
            return replay;
        }

        var folder = ReplayNames.Folder(context.DataFolder);
        var path = ReplayNames.Unused(folder, ReplayNames.FileName(replay.Header.StartedUtc, replay.Header.Level, replay.Outcome));
        try
        {
            ReplayFile.Save(path, replay);
            LastReplayPath = path;
            Prune(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Line($"The replay {path} could not be written: {error.Message}");
        }

        return replay;
    }

    /// <summary>Ends the round and copies its file into the saved folder, which the rolling list never empties.</summary>
    public string? SaveForGood()
    {
        EndRound();
        if (LastReplayPath is not { } path)
        {
            return null;
        }

        var target = Path.Combine(ReplayNames.SavedFolder(context.DataFolder), Path.GetFileName(path));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target, overwrite: true);
            return target;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Line($"The replay could not be saved to {target}: {error.Message}");
            return null;
        }
    }

    /// <summary>Ends the round and asks the host to play it.</summary>
    public void Watch() => WatchRequest = EndRound();

    // A frame is recorded as it begins, so one that starts after the scene has gone (left between
    // frames) is not; the frame whose scene load leaves the hunt was recorded and ends the round.
    private void OnFrameStarted()
    {
        if (header is not null && !scene!.isLoaded)
        {
            EndRound();
        }

        RecordFrame();
    }

    private void OnFrameEnded()
    {
        if (header is not null && scene!.isLoaded)
        {
            outcome = Observe(outcome);
        }
        else if (header is not null)
        {
            EndRound();
        }
    }

    private void RecordFrame()
    {
        if (header is null || world.Time.frameCount == lastFrame)
        {
            return;
        }

        lastFrame = world.Time.frameCount;
        encoder.Append(world.Input, world.Time.unscaledDeltaTime, world.ScreenSize);
    }

    /// <summary>A round is won once its win sequence starts; it is lost while a limit stands run out.</summary>
    private RoundOutcome Observe(RoundOutcome before)
    {
        var timer = CountDownTimer.For(world);
        var stock = BulletBasedGameplay.For(world);
        if (before == RoundOutcome.Win || timer is { completed: true } || stock is { completed: true })
        {
            return RoundOutcome.Win;
        }

        return timer is { timeIsOut: true } || stock is { isEmpty: true } ? RoundOutcome.Lose : RoundOutcome.Quit;
    }

    private static void Prune(string folder)
    {
        var files = Directory.GetFiles(folder, "*" + ReplayFile.Extension)
            .OrderByDescending(Path.GetFileName, StringComparer.Ordinal)
            .Skip(KeptRounds);
        foreach (var file in files)
        {
            File.Delete(file);
        }
    }
}
