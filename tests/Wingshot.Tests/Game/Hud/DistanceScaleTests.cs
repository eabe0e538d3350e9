/*
 * Checks how DistanceScale sizes an object by its distance from the main camera, with the bar
 * straight ahead of a camera left at its default position.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Hud;
using Xunit;

namespace Wingshot.Tests.Game.Hud;

public sealed class DistanceScaleTests
{
    /// <summary>
    /// The rows fit distance / 10 held between 1 and 3: 25 gives 2.5, 4 is raised to 1, and 80
    /// would give 8 but stops at 3.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(25f, 2.5f)]
    [InlineData(80f, 3f)]
    public void AFarWidgetGrowsWithItsDistanceUpToTheCap(float distance, float expected)
    {
        var scene = new WidgetScene();
        var eye = new GameObject(scene.Host.World, "Main Camera") { tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        var bar = new GameObject(scene.Host.World, "Bar");
        bar.transform.position = new Vector3(0f, 0f, distance);
        bar.AddComponent<DistanceScale>();

        scene.Step(2);

        Assert.Equal(expected, bar.transform.localScale.X, 3);
        Assert.Equal(expected, bar.transform.localScale.Y, 3);
    }
}
