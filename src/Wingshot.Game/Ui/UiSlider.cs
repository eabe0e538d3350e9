using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// A slider row: a track with its fill and knob, and the value's number at the right. Dragging
/// anywhere on the row sets the value; <see cref="Changed"/> hears every new value.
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

        var track = new UiPanel { Name = "Track", Color = Theme.Track, Radius = TrackHeight / 2f, Anchor = Anchors.MiddleLeft, Size = new Vector2(Size.X - NumberWidth - Theme.Gap, TrackHeight) }.Build(row);
        slider.fill = new UiImage { Name = "Fill", FillInset = 0f, Color = Theme.Gold, Shape = ImageShape.RoundedRectangle, Radius = TrackHeight / 2f, Fill = FillMethod.Horizontal }.Build(track.transform);
        var knobArea = new UiGroup { Name = "Knob Area", FillInset = 0f }.Build(track.transform);
        slider.knob = new UiImage { Name = "Knob", Color = Theme.Ink, Shape = ImageShape.Circle, Size = new Vector2(KnobSize, KnobSize), Pivot = Anchors.Centre }.Build(knobArea).rectTransform;
        slider.number = new UiLabel { Name = "Number", Bold = true, Alignment = TextAnchor.MiddleRight, Anchor = Anchors.MiddleRight, Size = new Vector2(NumberWidth, Size.Y) }.Build(row);

        slider.SetWithoutNotify(Value);
        if (Changed is not null)
        {
            slider.valueChanged += Changed;
        }

        return slider;
    }
}
