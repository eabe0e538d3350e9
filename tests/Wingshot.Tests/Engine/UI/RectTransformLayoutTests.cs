/*
 * Checks how a UI element's rectangle follows from its parent, anchors, pivot, position and size,
 * first in canvas units and then in window pixels. Most tests hang an element under the same 400
 * by 300 panel, so expected numbers can be worked out from its edges at 100, 50, 500 and 350.
 * Rectangles are compared through AssertRect and AssertClose, which allow a small rounding error.
 * Positive y points down throughout.
 */
using System;
using System.Numerics;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Engine.UI;

public class RectTransformLayoutTests
{
    // The parent panel of every case: (100, 50) to (500, 350) on a 1280×720 canvas.
    private static readonly Vector2 panelTopLeft = new(100f, 50f);
    private static readonly Vector2 panelSize = new(400f, 300f);

    /// <summary>
    /// Columns: name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected rectangle.
    /// The size is the anchor span plus sizeDelta, and the pivot lands on the matching point of the
    /// anchor span plus the position. For "off-centre pivot" the anchor point is (300, 200), so x =
    /// 300 - 0.25 * 40 = 290 and y = 200 - 1 * 20 = 180. For "stretched, shrunk" the width is 400 -
    /// 20 = 380. A negative size is clamped to 0 on that axis only.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        { "centred default", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100f, 100f), new(250f, 150f, 100f, 100f) },
        { "top left", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 20f), new(30f, 40f), new(110f, 70f, 30f, 40f) },
        { "bottom right, +y down", Vector2.One, Vector2.One, Vector2.One, new(-10f, -20f), new(30f, 40f), new(460f, 290f, 30f, 40f) },
        { "top centre, moved down", new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0f, 24f), new(200f, 50f), new(200f, 74f, 200f, 50f) },
        { "off-centre pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.25f, 1f), Vector2.Zero, new(40f, 20f), new(290f, 180f, 40f, 20f) },
        { "stretched, shrunk", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20f, -40f), new(110f, 70f, 380f, 260f) },
        { "stretched, top-left pivot", Vector2.Zero, Vector2.One, Vector2.Zero, new(5f, 5f), new(-10f, -10f), new(105f, 55f, 390f, 290f) },
        { "bottom band", new(0f, 1f), Vector2.One, new(0.5f, 1f), Vector2.Zero, new(0f, 60f), new(100f, 290f, 400f, 60f) },
        { "right half", new(0.5f, 0f), Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(300f, 50f, 200f, 300f) },
        { "negative size collapses at the pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(-10f, 20f), new(300f, 190f, 0f, 20f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void RectFollowsAnchorsPivotPositionAndSize(string layout, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var scene = new UIScene();
        var panel = UIScene.AddElement("Panel", scene.AddCanvas(), panelTopLeft, panelSize);
        var element = UIScene.AddElement(layout, panel, Vector2.Zero, Vector2.Zero);
        element.SetAnchors(anchorMin, anchorMax);
        element.pivot = pivot;
        element.anchoredPosition = position;
        element.sizeDelta = sizeDelta;

        AssertRect(expected, element.rect);
        // The size is checked by itself and exactly; in the negative-size case it must be clamped
        // too, to (0, 20).
        Assert.Equal(expected.size, element.size);
    }

    [Fact]
    public void StretchAndOffsetsSetTheEdgesWhateverThePivot()
    {
        var scene = new UIScene();
        var panel = UIScene.AddElement("Panel", scene.AddCanvas(), panelTopLeft, panelSize);
        var element = UIScene.AddElement("Inset", panel, Vector2.Zero, Vector2.Zero);
        // A pivot away from the centre, so an edge computed without allowing for the pivot would
        // come out wrong below.
        element.pivot = new Vector2(0f, 1f);

        // An inset of 24 on each side takes 48 off both dimensions: 400 becomes 352 and 300
        // becomes 252. The far offset is negative because it is measured from the bottom-right
        // anchor.
        element.Stretch(24f);
        AssertRect(new Rect(124f, 74f, 352f, 252f), element.rect);
        Assert.Equal(new Vector2(24f, 24f), element.offsetMin);
        Assert.Equal(new Vector2(-24f, -24f), element.offsetMax);

        element.offsetMin = new Vector2(10f, 20f);
        // Setting one offset must leave the opposite edge alone, so the width ends at 400 - 10 -
        // 30 = 360 and the height at 300 - 20 - 40 = 240.
        element.offsetMax = new Vector2(-30f, -40f);
        AssertRect(new Rect(110f, 70f, 360f, 240f), element.rect);
    }

    [Fact]
    public void ScreenSpaceCanvasIgnoresItsOwnPlacementAndSpansTheReference()
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        // Anchors, position, size and scale are all set to values that would move or resize an
        // ordinary element; the canvas must still report 1280 by 720.
        canvas.Place(Vector2.One, Vector2.One, new Vector2(50f, 50f), new Vector2(10f, 10f));
        canvas.localScale = new Vector3(2f, 2f, 1f);
        var full = UIScene.AddElement("Full", canvas, Vector2.Zero, Vector2.Zero);
        full.Stretch();

        AssertRect(new Rect(0f, 0f, 1280f, 720f), canvas.rect);
        AssertRect(new Rect(0f, 0f, 1280f, 720f), full.rect);
    }

    [Fact]
    public void ScaleShrinksAnElementAndItsChildrenAboutItsPivot()
    {
        var scene = new UIScene();
        var panel = UIScene.AddElement("Panel", scene.AddCanvas(), panelTopLeft, panelSize);
        panel.pivot = new Vector2(0.5f, 0.5f);
        // With the pivot now at the centre, the position has to shift by half the size, to (300,
        // 200), for the unscaled panel to stay where the other tests have it.
        panel.anchoredPosition = panelTopLeft + (panelSize * 0.5f);
        panel.localScale = new Vector3(0.5f, 0.25f, 1f);
        var child = UIScene.AddElement("Child", panel, new Vector2(10f, 20f), new Vector2(30f, 40f));

        // The panel shrinks about its centre (300, 200); the child keeps its place in the panel.
        AssertRect(new Rect(200f, 162.5f, 200f, 75f), panel.rect);
        // The child's offset is scaled with its parent: x = 200 + 10 * 0.5 = 205 and y = 162.5 +
        // 20 * 0.25 = 167.5. Its size property stays unscaled, and canvasScale carries the factor.
        AssertRect(new Rect(205f, 167.5f, 15f, 10f), child.rect);
        Assert.Equal(new Vector2(30f, 40f), child.size);
        Assert.Equal(new Vector2(0.5f, 0.25f), child.canvasScale);
    }

    [Fact]
    public void WorldSpaceCanvasLaysOutInItsOwnUnitsAndHasNoScreenRectangle()
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas("Health bar");
        canvas.gameObject.GetComponent<Canvas>()!.renderMode = RenderMode.WorldSpace;
        canvas.sizeDelta = new Vector2(200f, 40f);
        var fill = UIScene.AddElement("Fill", canvas, Vector2.Zero, Vector2.Zero);
        fill.Stretch(4f);

        // The layout starts at the canvas's own corner and uses its sizeDelta, not the window: 200
        // - 8 = 192 by 40 - 8 = 32.
        AssertRect(new Rect(4f, 4f, 192f, 32f), fill.rect);
        Assert.Throws<InvalidOperationException>(() => UILayout.ScreenRect(fill));
    }

    // 16:9 at two sizes, 4:3, 16:10 and 21:9: the reference is scaled to fit and the canvas spans the
    // window, so a top-left element keeps its scaled offset from the corner (no bars at 4:3 or 21:9).
    [Theory]
    [InlineData(1280f, 720f, 100f, 50f, 400f, 300f)]
    [InlineData(1920f, 1080f, 150f, 75f, 600f, 450f)]
    [InlineData(1024f, 768f, 80f, 40f, 320f, 240f)]
    [InlineData(1280f, 800f, 100f, 50f, 400f, 300f)]
    [InlineData(2560f, 1080f, 150f, 75f, 600f, 450f)]
    public void ScreenRectScalesTheReferenceToTheWindow(float width, float height, float x, float y, float w, float h)
    {
        // The scale is the smaller of width / 1280 and height / 720. For 1024 by 768 that is
        // min(0.8, 1.067) = 0.8, so the panel's x of 100 becomes 80; for 2560 by 1080 it is min(2,
        // 1.5) = 1.5.
        var scene = new UIScene(width, height);
        var canvas = scene.AddCanvas();
        var panel = UIScene.AddElement("Panel", canvas, panelTopLeft, panelSize);
        var corner = UIScene.AddElement("Corner", canvas, Vector2.Zero, Vector2.Zero);
        corner.Place(Vector2.One, Vector2.One, new Vector2(-24f, -24f), new Vector2(160f, 160f));
        var middle = UIScene.AddElement("Middle", canvas, Vector2.Zero, Vector2.Zero);
        middle.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));

        var screen = UILayout.ScreenRect(panel);
        AssertRect(new Rect(x, y, w, h), screen);
        // Converting the screen centre back must give the canvas centre, which ties the two
        // conversions together as inverses.
        AssertClose(panel.rect.center, UILayout.ScreenToCanvas(screen.center, scene.World.ScreenSize));

        // A button in the bottom-right safe margin sits that margin, scaled, from the window's corner.
        var scale = w / panelSize.X;
        var cornerOnScreen = UILayout.ScreenRect(corner);
        AssertClose(new Vector2(width, height) - new Vector2(24f * scale), new Vector2(cornerOnScreen.xMax, cornerOnScreen.yMax));
        AssertClose(new Vector2(width, height) * 0.5f, UILayout.ScreenRect(middle).center);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        AssertClose(expected.position, actual.position);
        AssertClose(expected.size, actual.size);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // The limit is on the distance between the points, not on each axis. A NaN coordinate
        // fails too, since a comparison with NaN is false.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
