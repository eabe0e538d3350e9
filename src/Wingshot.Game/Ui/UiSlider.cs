using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// A slider row: a track with its fill and knob, and the value's number at the right (at the left,
/// the whole row mirrored, when right to left). Dragging anywhere on the row sets the value;
/// <see cref="Changed"/> hears every new value.
/// </summary>
public sealed record UiSlider : UiElement
{
    public const float NumberWidth = 96f;
    public const float TrackHeight = 12f;
    public const float KnobSize = 28f;

    public float Min { get; init; }

    public float Max { get; init; } = 1f;

    public float Value { get; init; }

    public bool WholeNumbers { get; init; }

    /// <summary>How the number reads; see <see cref="Slider.format"/>.</summary>
    public Func<float, string>? Format { get; init; }

    public Action<float>? Changed { get; init; }

    /// <summary>Mirrored for right-to-left text: the number on the left, the track filling from the right.</summary>
    public bool RightToLeft { get; init; }

    public Slider Build(Transform parent)
    {
        var row = Place(parent);
        new UiImage { Name = Name, Color = Color.Clear, CatchesPointer = true }.Paint(row);
        var slider = row.gameObject.AddComponent<Slider>();
        slider.minValue = Min;
        slider.maxValue = Max;
        slider.wholeNumbers = WholeNumbers;
        slider.format = Format;
        slider.track = Pressable.Add(row, null);
        slider.rightToLeft = RightToLeft;

        var (trackEnd, numberEnd) = RightToLeft ? (Anchors.MiddleRight, Anchors.MiddleLeft) : (Anchors.MiddleLeft, Anchors.MiddleRight);
        var track = new UiPanel { Name = "Track", Color = Theme.Track, Radius = TrackHeight / 2f, Anchor = trackEnd, Size = new Vector2(Size.X - NumberWidth - Theme.Gap, TrackHeight) }.Build(row);
        var origin = RightToLeft ? FillOrigin.Right : FillOrigin.Left;
        slider.fill = new UiImage { Name = "Fill", FillInset = 0f, Color = Theme.Gold, Shape = ImageShape.RoundedRectangle, Radius = TrackHeight / 2f, Fill = FillMethod.Horizontal, Origin = origin }.Build(track.transform);
        var knobArea = new UiGroup { Name = "Knob Area", FillInset = 0f }.Build(track.transform);
        slider.knob = new UiImage { Name = "Knob", Color = Theme.Ink, Shape = ImageShape.Circle, Size = new Vector2(KnobSize, KnobSize), Pivot = Anchors.Centre }.Build(knobArea).rectTransform;
        var alignment = RightToLeft ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        slider.number = new UiLabel { Name = "Number", Bold = true, Alignment = alignment, Anchor = numberEnd, Size = new Vector2(NumberWidth, Size.Y) }.Build(row);

        slider.SetWithoutNotify(Value);
        if (Changed is not null)
        {
            slider.valueChanged += Changed;
        }

        return slider;
    }
}
