using System;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Game;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>
/// A headless game: a host with a seeded world at 60 frames per second, the game's context over
/// in-memory stores (or those of a data folder) and the shipped data, the scenes registered and the system language chosen.
/// Analytics are recorded instead of written.
/// </summary>
public sealed class TestGame
{
    /// <summary>A game whose stores live in <paramref name="dataFolder"/>, or in memory when it is none.</summary>
    public TestGame(int seed = 1, string language = "en", string? dataFolder = null)
    {
        Host = new GameHost(seed);
        Host.SetLanguage(language);
        Context = GameBootstrap.Create(World, Path.Combine(AppContext.BaseDirectory, "assets"), dataFolder);
        Context.Analytics = Analytics;
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public GameContext Context { get; }

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>Loads a scene by build index now; its Starts run in the next frame.</summary>
    public TestGame Load(int buildIndex)
    {
        Host.LoadScene(buildIndex);
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public int StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, int maxFrames) => Host.StepUntil(condition, maxFrames);

    /// <summary>The one live component of type T in the loaded scenes.</summary>
    public T Find<T>() where T : Component =>
        World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");

    public T[] FindAll<T>() where T : Component => World.FindObjectsOfType<T>().ToArray();
}
