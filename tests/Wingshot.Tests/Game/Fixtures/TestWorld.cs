using System;
using System.IO;
using Wingshot.Game;
using Wingshot.Game.Data;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>
/// The small-world tier: a test host whose world runs the game, with the game's context over the
/// shipped data and in-memory stores (or those of a data folder) and the system language chosen;
/// a test puts in only the components it needs. Analytics are recorded instead of written.
/// </summary>
public class TestWorld : TestHost
{
    /// <summary>A world whose stores live in <paramref name="dataFolder"/>, or in memory when it is none.</summary>
    public TestWorld(int seed = 1, string language = "en", string? dataFolder = null)
        : base(seed)
    {
        Host.SetLanguage(language);
        Context = GameBootstrap.Create(World, Assets, dataFolder);
        Context.Analytics = Analytics;
    }

    /// <summary>The shipped assets folder the tests' build carries.</summary>
    public static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public GameContext Context { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public int Read(PrefKey key) => Context.Read(key);
}
