using System;
using System.Collections.Generic;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Hosting;

/// <summary>
/// A headless host that runs a <see cref="World"/> on the calling thread with a fixed frame time,
/// so a test advances the game by whole frames and never sleeps. Input helpers fill the world's
/// snapshot for the next frame; one-frame edges are cleared after each frame.
/// </summary>
public sealed partial class GameHost
{
    /// <summary>The frame time a new host steps with: 1/60 s.</summary>
    public const float DefaultFrameSeconds = 1f / 60f;

    private float frameSeconds = DefaultFrameSeconds;

    /// <summary>Creates a world with <paramref name="seed"/> and lets <paramref name="registerScenes"/> register its scenes.</summary>
    public GameHost(int seed = 0, Action<World>? registerScenes = null)
        : this(new World(seed))
    {
        registerScenes?.Invoke(World);
    }

    /// <summary>Hosts an existing world.</summary>
    public GameHost(World world)
    {
        World = world;
    }

    /// <summary>The hosted world.</summary>
    public World World { get; }

    /// <summary>The real time each frame covers, in seconds (game time is this times the time scale).</summary>
    public float FrameSeconds
    {
        get => frameSeconds;
        set => frameSeconds = value > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A frame must cover some time.");
    }

    /// <summary>Frames stepped so far.</summary>
    public int FrameCount => World.Time.frameCount;

    /// <summary>The loaded scenes in load order (objects kept across loads live in <see cref="SceneManager.Persistent"/>).</summary>
    public IReadOnlyList<Scene> LoadedScenes => World.Scenes.Loaded;

    /// <summary>The scene of the last single load.</summary>
    public Scene ActiveScene => World.Scenes.GetActiveScene();

    /// <summary>Loads a registered scene at once, outside any frame; its Starts run in the next frame.</summary>
    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        World.Scenes.LoadNow(buildIndex, mode);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            StepFrame();
        }
    }

    /// <summary>Runs as many whole frames as cover <paramref name="seconds"/> of real time; returns how many ran.</summary>
    public int StepSeconds(float seconds)
    {
        var frames = FramesIn(seconds);
        Step(frames);
        return frames;
    }

    /// <summary>The number of whole frames that cover <paramref name="seconds"/> of real time, as <see cref="StepSeconds"/> steps them.</summary>
    public int FramesIn(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);

        // The tolerance keeps a float quotient such as 1 / (1/60) from rounding up to an extra frame.
        return (int)MathF.Ceiling((seconds / frameSeconds) - 1e-3f);
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, checking before the first frame and
    /// after each one, for at most <paramref name="maxFrames"/> frames. Returns whether it held.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentOutOfRangeException.ThrowIfNegative(maxFrames);
        if (condition())
        {
            return true;
        }

        for (var i = 0; i < maxFrames; i++)
        {
            StepFrame();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    private void StepFrame()
    {
        World.Step(frameSeconds);
        World.Input.EndFrame();
        ApplyScheduledReleases();
    }
}
