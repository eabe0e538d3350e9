using System;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Game;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>
/// A headless game: a seeded world stepped at a fixed 60 frames per second, the game's context over in-memory stores and the
/// shipped data, the scenes registered and the system language chosen. Analytics are recorded.
/// </summary>
public sealed class TestGame
{
    public TestGame(int seed = 1, string language = "en")
    {
        World = new World(seed);
        World.Input.systemLanguage = language;
        Context = GameBootstrap.Create(World, Path.Combine(AppContext.BaseDirectory, "assets"), null);
        Context.Analytics = Analytics;
    }

    public const float FrameSeconds = 1f / 60f;

    public World World { get; }

    public GameContext Context { get; }

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>Loads a scene by build index now; its Starts run in the next frame.</summary>
    public TestGame Load(int buildIndex)
    {
        World.MakeCurrent();
        World.Scenes.LoadNow(buildIndex);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameSeconds);
            World.Input.EndFrame();
        }
    }

    /// <summary>Runs the whole frames that cover <paramref name="seconds"/>; returns how many ran.</summary>
    public int StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameSeconds) - 1e-3f);
        Step(frames);
        return frames;
    }

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame too), at most <paramref name="maxFrames"/> frames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>The one live component of type T in the loaded scenes.</summary>
    public T Find<T>() where T : Component =>
        World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");

    public T[] FindAll<T>() where T : Component => World.FindObjectsOfType<T>().ToArray();
}
