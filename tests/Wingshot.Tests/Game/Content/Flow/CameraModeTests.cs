/*
 * Switches camera mode on inside a loaded hunt, with a device camera and without one, and checks
 * what is still found in the world. The camera is put into the game's context before the scene
 * loads, and ActivateAR is then called on the scene's UI controller. The same call turns the mode
 * on and off again.
 */
using System.Linq;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Platform;
using Wingshot.Game.Shell;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Flow;

/// <summary>
/// Camera mode in a real hunt hides the landscape, keeps the light, and brings both back; without
/// a camera it says so in a toast and leaves the landscape in view.
/// </summary>
[Collection("Game")]
public sealed class CameraModeTests
{
    [Theory]
    [InlineData(BuildIndex.LakeHunt)]
    [InlineData(BuildIndex.MarshHunt)]
    public void TheToggleHidesGroundWaterAndPropsButNotTheSun(int scene)
    {
        var game = new TestGame();
        game.Context.DeviceCamera = new StillCamera();
        game.Load(scene);
        game.Step(2);
        // Counted before the first toggle, as the yardstick for a full return: one prop left
        // hidden or made twice changes the number.
        var renderers = game.FindAll<MeshRenderer>().Length;

        UIGeneralMethods.For(game.World)!.ActivateAR();
        game.Step();

        // Hidden objects must drop out of the search. Water is recognised by its tag, the others
        // by name.
        Assert.DoesNotContain(game.FindAll<MeshRenderer>(), r => r.gameObject.name is "Ground" or "Tree" or "Reeds" || r.CompareTag("Water"));
        Assert.NotNull(game.World.FindObjectOfType<Light>());

        UIGeneralMethods.For(game.World)!.ActivateAR();
        game.Step();
        Assert.Equal(renderers, game.FindAll<MeshRenderer>().Length);
        Assert.Contains(game.FindAll<MeshRenderer>(), r => r.gameObject.name == "Ground");
    }

    [Theory]
    [InlineData("en", WebCam.NoCameraText)]
    [InlineData("ar", WebCam.NoCameraTextArabic)]
    public void WithoutACameraAToastSaysSoAndTheLandscapeStays(string language, string notice)
    {
        var game = new TestGame(language: language);
        game.Context.DeviceCamera = new NoCamera();
        game.Load(BuildIndex.LakeHunt);
        game.Step(2);
        var controller = UIGeneralMethods.For(game.World)!;

        controller.ActivateAR();
        game.Step();

        Assert.False(controller.ARCam!.activeSelf);
        Assert.Contains(game.FindAll<MeshRenderer>(), r => r.gameObject.name == "Ground");
        var toast = game.FindAll<Toast>().Single();
        // Arabic text is shaped before it is shown, so the raw notice would not match the label.
        var expected = language == "en" ? notice : ArabicShaper.Shape(notice);
        Assert.Contains(toast.gameObject.GetComponentsInChildren<Text>(), t => t.text == expected);

        // A tenth of a second past the toast's own duration, by which time it must have removed
        // itself.
        game.StepSeconds(Toast.Seconds + 0.1f);
        Assert.Empty(game.FindAll<Toast>());
    }
}
