/*
 * Loads each hunt scene whole, switches camera mode on and off through the static UIGeneralMethods
 * instance, and compares the mesh renderers found before, during and after. That instance is set
 * by the loaded scene, so a scene must be loaded and stepped before it is used.
 */
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Flow;

/// <summary>Camera mode in a real hunt hides the landscape, keeps the light, and brings both back.</summary>
[Collection("Game")]
public sealed class CameraModeTests
{
    [Theory]
    [InlineData(BuildIndex.LakeHunt)]
    [InlineData(BuildIndex.MarshHunt)]
    public void TheToggleHidesGroundWaterAndPropsButNotTheSun(int scene)
    {
        var game = new TestGame();
        game.Load(scene);
        game.Step(2);
        // Baseline for the way back: the second toggle must restore exactly this many.
        var renderers = game.FindAll<MeshRenderer>().Length;

        UIGeneralMethods.instcane!.ActivateAR();
        game.Step();

        Assert.DoesNotContain(game.FindAll<MeshRenderer>(), r => r.gameObject.name is "Ground" or "Tree" or "Reeds" || r.CompareTag("Water"));
        Assert.NotNull(game.World.FindObjectOfType<Light>());

        // The same call switches the mode off again, as it is a toggle.
        UIGeneralMethods.instcane!.ActivateAR();
        game.Step();
        Assert.Equal(renderers, game.FindAll<MeshRenderer>().Length);
        Assert.Contains(game.FindAll<MeshRenderer>(), r => r.gameObject.name == "Ground");
    }
}
