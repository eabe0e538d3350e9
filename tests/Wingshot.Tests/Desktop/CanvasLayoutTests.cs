using System.Numerics;
using Wingshot.Desktop.UI;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Desktop;

public class CanvasLayoutTests
{
    private static readonly UiRect parent = new(100f, 50f, 400f, 200f);

    [Theory]

    // Centred, fixed size.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 40f, 250f, 130f, 100f, 40f)]

    // Top left corner with a margin: pivot at the top left, position down and right.
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 24f, 24f, 60f, 20f, 124f, 74f, 60f, 20f)]

    // Bottom right, pivot bottom right, moved in from the corner.
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 50f, 50f, 440f, 190f, 50f, 50f)]

    // Stretched over the parent with a 10-unit inset on each side.
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 110f, 60f, 380f, 180f)]
    public void PlacesTheElementFromAnchorsPivotPositionAndSize(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float width, float height,
        float left, float top, float placedWidth, float placedHeight)
    {
        _ = new World();
        var element = (RectTransform)GameObject.CreateUI("Element").transform;
        element.anchorMin = new Vector2(minX, minY);
        element.anchorMax = new Vector2(maxX, maxY);
        element.pivot = new Vector2(pivotX, pivotY);
        element.anchoredPosition = new Vector2(x, y);
        element.sizeDelta = new Vector2(width, height);

        Assert.Equal(new UiRect(left, top, placedWidth, placedHeight), CanvasLayout.Place(element, parent));
    }

    [Theory]
    [InlineData(1280f, 720f, 1f)]
    [InlineData(1920f, 1080f, 1.5f)]
    [InlineData(2560f, 1080f, 1.5f)]
    [InlineData(1024f, 768f, 0.8f)]
    public void ScreenCanvasesFitTheReferenceLayoutInTheWindow(float width, float height, float scale)
    {
        Assert.Equal(scale, CanvasLayout.ScreenScale(new Vector2(width, height)), 4);
    }

    [Fact]
    public void AScaledElementScalesAboutItsPivot()
    {
        var space = new DrawSpace(new Vector2(2f), new Vector2(10f, 0f), SnapToPixels: true);
        var scaled = space.ScaledAbout(new Vector2(50f, 50f), new Vector2(0.5f, 0.5f));

        // The pivot stays put; a point 20 units from it ends 10 (times the canvas scale 2) away.
        Assert.Equal(space.Map(new Vector2(50f, 50f)), scaled.Map(new Vector2(50f, 50f)));
        Assert.Equal(space.Map(new Vector2(50f, 50f)) + new Vector2(20f, 0f), scaled.Map(new Vector2(70f, 50f)));
    }
}
