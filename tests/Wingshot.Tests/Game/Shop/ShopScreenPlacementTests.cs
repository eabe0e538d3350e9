/*
 * Opens the shop in a real menu scene at several window shapes, and checks where its screen-space
 * controls fall against the world-space gun cards. The cards live in the 3D world and the action
 * and arrows on the screen, so the two can only be compared after OnScreen has projected a card's
 * rectangle through the main camera. AssertNear and Overlaps then judge the resulting window-pixel
 * rectangles. A second test checks that the open shop allocates nothing while it runs.
 */
using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.UI;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Shop;

/// <summary>The shop at 4:3, 16:10, 16:9 and 21:9: the card's button is the one the player sees and presses, and the arrows clear the cards.</summary>
[Collection("Game")]
public sealed class ShopScreenPlacementTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1440, 900)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void TheActionLiesOverTheFocusedCardsButtonAndTheArrowsClearEveryCard(int width, int height)
    {
        var rig = MenuRig.Create();
        // The window size is set before the scene loads, so the menu is built at the shape under
        // test.
        rig.World.ScreenSize = new Vector2(width, height);
        rig.Load(Wingshot.Game.Content.BuildIndex.Menu);
        rig.Step(3);
        rig.Press("Shop");
        rig.Press("Shop Right");
        rig.StepSeconds(3f);

        var action = Button(rig, "Shop Action");
        Assert.True(action.GetComponent<Image>()!.color.a < 0.01f, "the screen's action is an invisible target: the card's button is the one shown");
        // The carousel index picks an item, and its itemID picks the card, so the expected button
        // follows whichever gun has the focus.
        var focused = rig.Card(rig.Carousel.items[rig.Carousel.index].itemID);
        AssertNear(OnScreen(rig, focused.actionButtons[0].rectTransform), UILayout.ScreenRect(action.rectTransform));

        foreach (var arrow in new[] { Button(rig, "Shop Left"), Button(rig, "Shop Right") })
        {
            var arrowRect = UILayout.ScreenRect(arrow.rectTransform);
            // Keeps the whole arrow inside the window sideways: in an 800-pixel window an arrow 60
            // wide may start anywhere from 0 to 740.
            Assert.InRange(arrowRect.xMin, 0f, width - arrowRect.width);
            foreach (var item in rig.Carousel.items)
            {
                // Going up to the button's root canvas measures the whole card, not just its
                // button.
                var card = OnScreen(rig, (RectTransform)item.Card!.actionButtons[0].rectTransform.rootCanvas!.transform);
                Assert.False(Overlaps(arrowRect, card), $"\"{arrow.gameObject.name}\" {arrowRect} overlaps the card of gun {item.itemID} {card}");
            }
        }
    }

    [Fact]
    public void AnOpenShopKeepingItsTargetAndArrowsInPlaceAllocatesNothingPerFrame()
    {
        var rig = MenuRig.Menu();
        rig.Press("Shop");
        rig.Press("Shop Right");
        rig.StepSeconds(2f);

        Assert.Equal(0, SteadyAllocation.Bytes(() => rig.Step(120)));
    }

    private static Button Button(MenuRig rig, string name) =>
        rig.World.FindObjectsOfType<Button>().Single(b => b.gameObject.name == name);

    // A world-space element's rectangle as the camera sees it, in window pixels.
    private static Rect OnScreen(MenuRig rig, RectTransform element)
    {
        var canvas = element.rootCanvas!;
        var root = (RectTransform)canvas.transform;
        // Applied left to right: shift the canvas so its pivot is the origin, turn pixels into
        // world units, then place it in the world. Y is negated because canvas y grows downwards
        // and world y upwards. With a pivot of 0.5 on a canvas 400 wide, pixel x 0 becomes -200
        // before scaling.
        var placement = Matrix4x4.CreateTranslation(-root.pivot.X * root.sizeDelta.X, -root.pivot.Y * root.sizeDelta.Y, 0f) *
                        Matrix4x4.CreateScale(canvas.worldUnitsPerPixel, -canvas.worldUnitsPerPixel, 1f) *
                        root.localToWorldMatrix;
        var rect = element.rect;
        var camera = rig.World.MainCamera()!;
        var corners = new[] { new Vector2(rect.xMin, rect.yMin), new Vector2(rect.xMax, rect.yMin), new Vector2(rect.xMin, rect.yMax), new Vector2(rect.xMax, rect.yMax) }
            .Select(c => camera.WorldToScreenPoint(Vector3.Transform(new Vector3(c, 0f), placement)))
            .Select(p => new Vector2(p.X, p.Y))
            .ToList();
        // The camera may turn or flip the corners, so the box is rebuilt from their smallest and
        // largest coordinates.
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: spans 0 to
    /// 10 and 10 to 20 give 10 &gt; 10, which is false.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) > MathF.Max(a.xMin, b.xMin) && MathF.Min(a.yMax, b.yMax) > MathF.Max(a.yMin, b.yMin);

    private static void AssertNear(Rect expected, Rect actual)
    {
        // Position and size each get a tolerance of two pixels, measured as a distance: 1.5 off on
        // both axes is about 2.12 and fails.
        Assert.True(Vector2.Distance(expected.position, actual.position) < 2f && Vector2.Distance(expected.size, actual.size) < 2f, $"expected {expected}, got {actual}");
    }
}
