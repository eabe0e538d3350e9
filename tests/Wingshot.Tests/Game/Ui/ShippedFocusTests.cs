/*
 * Works the loaded menu and hunt scenes from the keyboard alone, from Tab to Enter or Space, to
 * show that the game's own screens are wired for focus. Open panels must take the keys from what
 * lies behind them, and the ring must show only where the keys go. The last test measures memory
 * use while a focused menu idles.
 */
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Game.Content;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Ui;

[Collection("Game")]
public class ShippedFocusTests
{
    [Fact]
    public void OnTheMenuTabReachesHuntFirstAndEnterStartsAHunt()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Step(3);

        game.Tap(Key.Tab);
        var hunt = game.World.UI.FindButton("Hunt")!;
        Assert.NotNull(hunt.transform.Find("Focus Ring"));
        game.Tap(Key.Enter);

        // The scene changes some time after the key, so the game is stepped until one of the two
        // hunts is active or the limit runs out.
        Assert.True(game.StepUntil(() => game.World.Scenes.GetActiveScene().buildIndex is BuildIndex.LakeHunt or BuildIndex.MarshHunt, 10));
    }

    /// <summary>The levels button opened from the keys keeps the menu's focus, but its ring must not show through the open list's dim.</summary>
    [Fact]
    public void TheLevelListOpenedFromTheKeysHidesTheRingOfTheMenuBehindIt()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Step(3);
        var levels = game.World.UI.FindButton("Levels")!;
        // The check is on the whole hierarchy, so a ring under a hidden parent does not count as
        // showing.
        bool Ringed(Wingshot.Engine.UI.Button button) => button.transform.Find("Focus Ring") is { gameObject.activeInHierarchy: true };
        game.FocusOn("Levels");
        Assert.True(Ringed(levels));
        game.Tap(Key.Enter);
        game.Step();
        // Confirms that the list is open, since the missing ring below would prove nothing if
        // Enter had failed.
        Assert.True(game.World.UI.FindButton("Close Levels") is not null, "The level list did not open.");
        Assert.False(Ringed(levels));

        game.Tap(Key.Tab);
        var ringed = game.FindAll<Wingshot.Engine.UI.Button>().Where(Ringed).Select(b => b.name).ToArray();
        // The array must hold just this one name, so a ring anywhere else in the scene fails the
        // test too.
        Assert.Equal(new[] { "Close Levels" }, ringed);
    }

    [Fact]
    public void ThePausePanelTakesTheKeysAndItsResumeButtonResumes()
    {
        var game = new TestGame().Load(BuildIndex.LakeHunt);
        game.Step(3);
        game.Tap(Key.P);
        // The pause has to be seen first, or the time scale of 1 at the end would prove nothing.
        Assert.Equal(0f, game.World.Time.timeScale);

        game.Tap(Key.Tab);
        game.Tap(Key.Space);

        Assert.Equal(1f, game.World.Time.timeScale);
        // The panel may be hidden or gone altogether after resuming: a missing button and an
        // inactive one both pass.
        Assert.False(game.World.UI.FindButton("Resume")?.gameObject.activeInHierarchy ?? false);
    }

    [Fact]
    public void AMenuWithItsFocusShownAllocatesNothingPerFrameOnceWarm()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        // Start-up work and the first showing and moving of the ring happen before the
        // measurement, so only steady frames are counted.
        game.StepSeconds(2f);
        game.Tap(Key.Tab);
        game.Tap(Key.Tab);

        var bytes = SteadyAllocation.Bytes(() => game.Step(120));

        Assert.Equal(0, bytes);
    }
}
