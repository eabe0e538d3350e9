using System;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.Storage;

namespace Wingshot.Game.Replays;

/// <summary>
/// Plays a replay in the real scene: a world of its own over in-memory stores that start as the
/// recorded ones stood, the recorded clock and seed, and each frame the recorded input and frame
/// time. The player's progress is never touched: the stores are copies and the context writes its
/// other files into a scratch folder that goes with the playback.
/// </summary>
public sealed class ReplayPlayback : IDisposable
{
    /// <summary>The build index the replay's world builds the launch's ads manager under; no game scene uses it.</summary>
    public const int ServicesScene = 100;

    private readonly FrameDecoder decoder;
    private readonly string scratchFolder;
    private ReplayLabel label = null!;

    private ReplayPlayback(Replay replay, World world, GameContext context, string scratchFolder)
    {
        Replay = replay;
        World = world;
        Context = context;
        this.scratchFolder = scratchFolder;
        decoder = new FrameDecoder(replay.Frames, replay.Header.KeyCount);
    }

    public Replay Replay { get; }

    public World World { get; }

    public GameContext Context { get; }

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>Whether every recorded frame has played, or the recorded scene has been left.</summary>
    public bool IsFinished => decoder.AtEnd || !Scene.isLoaded;

    /// <summary>The recorded hunt scene.</summary>
    public Scene Scene { get; private set; } = null!;

    /// <summary>Recorded frames played per shown frame: 1, 2 or 4.</summary>
    public int Speed { get; private set; } = 1;

    public bool Paused { get; private set; }

    /// <summary>What the label over the playback reads.</summary>
    public string Caption => label.Caption;

    /// <summary>Plays at 1, 2 or 4 recorded frames per shown frame; other speeds are ignored.</summary>
    public void SetSpeed(int speed)
    {
        if (speed is 1 or 2 or 4)
        {
            Speed = speed;
            ShowState();
        }
    }

    public void TogglePause()
    {
        Paused = !Paused;
        ShowState();
    }

    /// <summary>
    /// The only keys a replay answers, read from the viewer's own snapshot (never the recorded one):
    /// Space or P pauses and resumes, 1, 2 and 4 set the speed. Returns whether Escape asks to leave.
    /// </summary>
    public bool ApplyViewerKeys(InputState keys)
    {
        if (keys.GetKeyDown(Key.Space) || keys.GetKeyDown(Key.P))
        {
            TogglePause();
        }

        if (keys.GetKeyDown(Key.Alpha1))
        {
            SetSpeed(1);
        }
        else if (keys.GetKeyDown(Key.Alpha2))
        {
            SetSpeed(2);
        }
        else if (keys.GetKeyDown(Key.Alpha4))
        {
            SetSpeed(4);
        }

        return keys.GetKeyDown(Key.Escape);
    }

    /// <summary>Plays the frames one shown frame covers: <see cref="Speed"/> of them, none while paused. Returns how many ran.</summary>
    public int Advance()
    {
        var played = 0;
        while (!Paused && played < Speed && Step())
        {
            played++;
        }

        ShowState();
        return played;
    }

    /// <summary>Builds the playback world and loads the recorded scene; its first frame runs at the first <see cref="Step"/>.</summary>
    public static ReplayPlayback Start(Replay replay, string assetsFolder, Action<GameContext>? prepare = null)
    {
        var world = new World(replay.Header.Seed);
        world.Input.systemLanguage = replay.Header.Language;
        world.ScreenSize = replay.Header.ScreenSize;
        var prefs = PreferenceStore.InMemory(replay.Header.Preferences)
            ?? throw new ReplayRefusal("The replay's stored progress cannot be read.");
        var scratch = Path.Combine(Path.GetTempPath(), "wingshot-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        var context = GameBootstrap.Create(world, assetsFolder, prefs, scratch);
        context.PlayingReplay = replay;
        context.PlayerSettings.Apply(ReplaySettings.Read(replay.Header) ?? throw new ReplayRefusal("The replay's settings cannot be read."));
        prepare?.Invoke(context);
        var playback = new ReplayPlayback(replay, world, context, scratch);
        if (replay.Header.WithAds)
        {
            StartAds(world, context);
        }

        world.RestoreClock(replay.Header.Clock);
        world.Scenes.LoadNow(replay.Header.BuildIndex);
        playback.Scene = world.Scenes.GetActiveScene();
        playback.label = new ReplayLabel(world, world.Input.IsArabic);
        playback.ShowState();
        return playback;
    }

    /// <summary>
    /// The round ran beside the ads manager the launch started (its videos pay for a second chance),
    /// so the replay's world starts one too, one frame before the recorded clock takes over: the
    /// work it scheduled then falls due at once, and its ads are ready early in the round.
    /// </summary>
    private static void StartAds(World world, GameContext context)
    {
        world.Scenes.Register(ServicesScene, "Replay Ads", scene => new Content.BootSceneBuilder(context, scene).BuildAdsOnly());
        world.Scenes.LoadNow(ServicesScene);
        world.Step(1f / 60f);
        world.Input.EndFrame();
    }

    /// <summary>Plays the next recorded frame; returns false once there is none left.</summary>
    public bool Step()
    {
        if (IsFinished)
        {
            return false;
        }

        decoder.Next();
        var frame = decoder.Frame;
        frame.Apply(World.Input);
        World.ScreenSize = frame.ScreenSize;
        World.Step(frame.FrameSeconds);
        World.Input.EndFrame();
        FramesPlayed++;
        return true;
    }

    private void ShowState() => label.Show(Speed, Paused, IsFinished);

    public void Dispose()
    {
        Context.Prefs.Save();
        try
        {
            Directory.Delete(scratchFolder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Record($"The replay's scratch folder {scratchFolder} could not be removed: {error.Message}");
        }
    }
}
