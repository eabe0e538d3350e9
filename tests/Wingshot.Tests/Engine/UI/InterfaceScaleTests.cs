using System.Numerics;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Engine.UI;

public sealed class InterfaceScaleTests
{
    [Theory]
    [InlineData(1f, 1096f, 536f, 160f)]
    [InlineData(1.5f, 1004f, 444f, 240f)] // the margin grows with it: 36 px
    [InlineData(0.8f, 1132.8f, 572.8f, 128f)]
    public void AnElementAtTheCornerGrowsByTheScaleAndKeepsItsCorner(float scale, float x, float y, float side)
    {
        var scene = new UIScene();
        scene.UI.scale = scale;
        var canvas = scene.AddCanvas();
        var corner = UIScene.AddButton("Corner", canvas, Vector2.Zero, Vector2.Zero);
        corner.rectTransform.Place(Vector2.One, Vector2.One, new Vector2(-24f, -24f), new Vector2(160f, 160f));

        var screen = UILayout.ScreenRect(corner.rectTransform);

        Assert.Equal(x, screen.x, 2);
        Assert.Equal(y, screen.y, 2);
        Assert.Equal(side, screen.width, 2);
        Assert.Equal(side, screen.height, 2);
    }

    [Fact]
    public void APressLandsOnTheButtonWhereTheScaledLayoutDrawsIt()
    {
        var scene = new UIScene();
        scene.UI.scale = 1.5f;
        var canvas = scene.AddCanvas();
        var button = UIScene.AddButton("Button", canvas, new Vector2(100f, 100f), new Vector2(100f, 50f));
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // At 1.5 the button spans 150 to 300 across: 120 is inside only because of the scale.
        scene.Click(new Vector2(280f, 180f));
        scene.Click(new Vector2(120f, 110f));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AScaleChangedUnderAStillPointerIsHitTestedAgain()
    {
        // The window's corner is the canvas's corner at every scale, so only the layout moves under
        // it: a wide bar anchored to the right edge reaches the left corner once the area narrows.
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        var bar = UIScene.AddButton("Bar", canvas, Vector2.Zero, Vector2.Zero);
        bar.rectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), Vector2.Zero, new Vector2(1000f, 100f));
        var corner = Vector2.Zero;
        scene.Frame(corner, false);
        Assert.False(scene.UI.IsPointerOverUI);

        scene.UI.scale = 2f;
        scene.Frame(corner, false);

        Assert.True(scene.UI.IsPointerOverUI);
    }

    [Fact]
    public void AWindowResizedUnderAStillPointerIsHitTestedAgain()
    {
        // The canvas spans the window, so at 21:9 a bar on the right edge moves right, off the pointer.
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        var bar = UIScene.AddButton("Bar", canvas, Vector2.Zero, Vector2.Zero);
        bar.rectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), Vector2.Zero, new Vector2(1000f, 100f));
        var point = new Vector2(400f, 30f);
        scene.Frame(point, false);
        Assert.True(scene.UI.IsPointerOverUI);

        scene.World.ScreenSize = new Vector2(2560f, 1080f);
        scene.Frame(point, false);

        Assert.False(scene.UI.IsPointerOverUI);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(5f, UILayout.MaxScale)]
    [InlineData(0.1f, UILayout.MinScale)]
    public void TheScaleStaysInItsRange(float asked, float kept)
    {
        var scene = new UIScene();

        scene.UI.scale = asked;

        Assert.Equal(kept, scene.UI.scale);
    }
}
