/*
 * Loads scenes by build index into a FlowWorld, steps time, and checks which scene is active and
 * which shared objects can be found. One test follows the boot scene into the menu; the other
 * loads each hunt and checks the shared scene, the round limit and the pause button.
 */
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Round;
using Wingshot.Game.Services;
using Wingshot.Game.Shell;
using Xunit;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Game.Content;

[Collection("Game")]
public sealed class SceneFlowTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees scenes loaded by another.
    /// </summary>
    private readonly FlowWorld game = new();

    [Fact]
    public void BootKeepsItsServicesAndMovesToTheMenuAfterOneSecond()
    {
        game.World.Scenes.LoadNow(BuildIndex.Boot);
        // Checks at 0.9 and 1.1 seconds bracket the one-second move.
        game.StepSeconds(0.9f);
        Assert.Equal(BuildIndex.Boot, game.World.Scenes.GetActiveScene().buildIndex);
        game.StepSeconds(0.2f);
        Assert.Equal(BuildIndex.Menu, game.World.Scenes.GetActiveScene().buildIndex);
        Assert.NotNull(AdsManager.For(game.World));
        // The popup hangs under the ads manager's own root object, so the two stay together across
        // scene loads.
        Assert.Same(AdsManager.For(game.World)!.NoAdsPopup!.transform.root, AdsManager.For(game.World)!.transform);
    }

    [Theory]
    [InlineData(BuildIndex.LakeHunt, true)]
    [InlineData(BuildIndex.MarshHunt, false)]
    public void AHuntBringsTheSharedSceneAndItsRoundLimit(int index, bool countdown)
    {
        game.World.Scenes.LoadNow(index);
        game.Step(2);
        Assert.True(game.World.Scenes.IsLoaded(BuildIndex.Shared));
        Assert.NotNull(PopupHandler.For(game.World));
        Assert.Equal(countdown, CountDownTimer.For(game.World) is not null);
        // Exactly one limit exists per hunt: a countdown at the lake, a bullet count at the marsh.
        Assert.Equal(!countdown, BulletBasedGameplay.For(game.World) is not null);
        Assert.Same(UIGeneralMethods.For(game.World), game.World.FindObjectOfType<UIGeneralMethods>());

        // The pause button is a touch button: hidden on the desktop until the player shows them.
        Assert.DoesNotContain(game.World.FindObjectsOfType<Button>(), b => b.name == "Pause");
        game.Context.PlayerSettings.Apply(game.Context.PlayerSettings.Current with { ShowTouchButtons = true });
        game.Step(1);
        Assert.Contains(game.World.FindObjectsOfType<Button>(), b => b.name == "Pause");
    }
}
