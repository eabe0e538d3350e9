/*
 * Drags real pointer positions along a UiSlider's track and checks the value, number, fill and
 * knob together. Build makes the plain left-to-right slider at a known place on the canvas, so a
 * fraction of TrackWidth is also a window x. The mirrored test builds its own slider, whose track
 * starts after the number. The last test checks when the listener is called.
 */
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;
using Xunit;

namespace Wingshot.Tests.Game.Ui;

public class SliderTests
{
    // A 400-wide row at the canvas's left edge: its track runs from x 0 to 400 - 96 - 16 = 288.
    private const float TrackWidth = 400f - UiSlider.NumberWidth - Theme.Gap;

    /// <summary>
    /// The slider starts at its minimum, and without a list no listener is attached.
    /// </summary>
    private static Slider Build(KitScene kit, float min, float max, bool whole, List<float>? heard = null) => new UiSlider
    {
        Name = "Volume",
        Anchor = Anchors.MiddleLeft,
        Size = new Vector2(400f, 48f),
        Min = min,
        Max = max,
        Value = min,
        WholeNumbers = whole,
        Changed = heard is null ? null : heard.Add,
    }.Build(kit.Canvas);

    /// <summary>
    /// The pointer's share of the track is scaled into the range: 0.5 of 5 to 15 is 10, and 0.34 of
    /// 0 to 10 is 3.4, rounded to 3. Shares beyond the track stop at its ends. Whole numbers are
    /// shown without decimals, others with two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f, "0.25")]
    [InlineData(0f, 10f, true, 0.34f, 3f, "3")]
    [InlineData(5f, 15f, false, 0.5f, 10f, "10.00")]
    [InlineData(0f, 1f, false, 1.5f, 1f, "1.00")]
    [InlineData(0f, 1f, false, -0.5f, 0f, "0.00")]
    public void DraggingSetsTheValueWhereThePointerIsOnTheTrackAndTheNumberShowsIt(float min, float max, bool whole, float along, float expected, string shown)
    {
        var kit = new KitScene();
        var slider = Build(kit, min, max, whole);

        // The drag starts at mid-track so that the slider has hold of the pointer before it leaves
        // the row: a share of 1.5 ends at x 432. The y of 360 is the row's middle in a 720-pixel
        // window.
        kit.Drag(new Vector2(TrackWidth / 2f, 360f), new Vector2(TrackWidth * along, 360f));

        Assert.Equal(expected, slider.value, 3);
        Assert.Equal(shown, slider.number.text);
        Assert.Equal(slider.normalizedValue, slider.fill.fillAmount, 3);
        Assert.Equal(slider.normalizedValue, slider.knob.anchorMin.X, 3);
    }

    // Mirrored, the same 400-wide row has its number at the left and its track from x 112 to 400.
    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.9f, 0.1f)]
    [InlineData(1.2f, 0f)]
    public void ARightToLeftSliderGrowsFromTheRightOfItsTrack(float along, float expected)
    {
        var kit = new KitScene();
        var slider = new UiSlider { Name = "Volume", Anchor = Anchors.MiddleLeft, Size = new Vector2(400f, 48f), RightToLeft = true }.Build(kit.Canvas);
        // Track shares are still counted from the left: 0.25 is x 112 + 72 = 184, which is three
        // quarters of the way from the right end, so the value is 0.75.
        var trackStart = 400f - TrackWidth;

        kit.Drag(new Vector2(trackStart + (TrackWidth / 2f), 360f), new Vector2(trackStart + (TrackWidth * along), 360f));

        Assert.Equal(expected, slider.value, 3);
        Assert.Equal(FillOrigin.Right, slider.fill.fillOrigin);
        Assert.Equal(expected, slider.fill.fillAmount, 3);
        // The fill grows from the right while the knob's anchor is measured from the left, so the
        // knob sits at one minus the value.
        Assert.Equal(1f - expected, slider.knob.anchorMin.X, 3);
        Assert.True(slider.number.rectTransform.rect.xMax <= trackStart, "the number sits left of the track");
    }

    [Fact]
    public void TheListenerHearsOnlyChangesAndNothingAfterTheRelease()
    {
        var kit = new KitScene();
        var heard = new List<float>();
        var slider = Build(kit, 0f, 10f, whole: true, heard);

        kit.PointerDown(new Vector2(TrackWidth * 0.5f, 360f));
        // A share of 0.51 gives 5.1, which rounds to the 5 already set, so the listener is not
        // called again.
        kit.PointerDown(new Vector2(TrackWidth * 0.51f, 360f));
        kit.PointerUp(new Vector2(TrackWidth * 0.51f, 360f));
        // Moves to the track's far end with the button up. Were the slider still following the
        // pointer, the value would become 10.
        kit.Frame(new Vector2(TrackWidth, 360f), held: false);

        Assert.Equal(new[] { 5f }, heard);
        Assert.Equal(5f, slider.value);
    }
}
