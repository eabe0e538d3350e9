using Wingshot.Game.Content;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>
/// The whole-game tier: a world that runs the game with its shipped scenes, entered by build
/// index (boot, menu, the hunts) as the desktop host enters them.
/// </summary>
public class TestGame : TestWorld
{
    /// <summary>A game whose stores live in <paramref name="dataFolder"/>, or in memory when it is none.</summary>
    public TestGame(int seed = 1, string language = "en", string? dataFolder = null)
        : base(seed, language, dataFolder)
    {
    }

    /// <summary>Loads a shipped scene by build index now; its Starts run in the next frame.</summary>
    public TestGame Load(int buildIndex)
    {
        Host.LoadScene(buildIndex);
        return this;
    }

    /// <summary>Opens the main menu and lets its first frames settle.</summary>
    public TestGame OpenMenu()
    {
        Load(BuildIndex.Menu);
        Step(3);
        return this;
    }
}
