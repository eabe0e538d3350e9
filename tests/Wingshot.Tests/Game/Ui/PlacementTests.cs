/*
 * Builds one 100×50 group on the 1280×720 canvas and compares its rectangle with figures worked
 * out by hand. The table covers anchors that also serve as the pivot and an inset that fills the
 * parent. The separate test gives a pivot that differs from the anchor.
 */
using System.Numerics;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;
using Xunit;

namespace Wingshot.Tests.Game.Ui;

public class PlacementTests
{
    /// <summary>
    /// For BottomRight the element's own corner is placed: 1280 - 24 - 100 = 1156 and 720 - 24 - 50
    /// = 646. The inset row ignores the size: 10 off each side leaves 1260×700.
    /// </summary>
    public static TheoryData<string, float?, float, float, float, float, float, float> Cases => new()
    {
        // anchor, inset, position x, y, then the rectangle's expected left, top, width, height for a 100×50 element
        { "TopLeft", null, 24f, 24f, 24f, 24f, 100f, 50f },
        { "BottomRight", null, -24f, -24f, 1156f, 646f, 100f, 50f },
        { "TopCentre", null, 0f, 72f, 590f, 72f, 100f, 50f },
        { "Centre", null, 10f, -20f, 600f, 315f, 100f, 50f },
        { "Centre", 10f, 0f, 0f, 10f, 10f, 1260f, 700f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheAnchorIsAlsoThePivotUnlessGivenAndAnInsetFillsTheParent(string anchor, float? inset, float x, float y, float left, float top, float width, float height)
    {
        var kit = new KitScene();
        // The anchor is looked up by name among the public static fields of Anchors, so renaming
        // one breaks its row at run time, not at compile time.
        var point = (Vector2)typeof(Anchors).GetField(anchor)!.GetValue(null)!;

        var element = new UiGroup { Name = "Element", Anchor = point, Position = new Vector2(x, y), Size = new Vector2(100f, 50f), FillInset = inset }.Build(kit.Canvas);

        Assert.Equal(new Rect(left, top, width, height), element.rect);
    }

    [Fact]
    public void AGivenPivotIsPlacedInsteadOfTheAnchor()
    {
        var kit = new KitScene();

        var element = new UiGroup { Name = "Element", Anchor = Anchors.Centre, Pivot = Anchors.TopLeft, Size = new Vector2(100f, 50f) }.Build(kit.Canvas);

        // The top left corner lands on the canvas centre. With the anchor as pivot the rectangle
        // would start at (590, 335).
        Assert.Equal(new Rect(640f, 360f, 100f, 50f), element.rect);
    }
}
