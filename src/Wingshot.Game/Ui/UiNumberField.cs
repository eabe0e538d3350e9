/*
 * Builds a quiet button, attaches the number field to it, and hands over the range, format and
 * caption before the starting value and the listener.
 */
using System;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Ui;

/// <summary>A button that takes a typed number (see <see cref="NumberField"/>); <see cref="Changed"/> hears each value set.</summary>
public sealed record UiNumberField : UiElement
{
    public float Min { get; init; }

    public float Max { get; init; } = 1f;

    public float Value { get; init; }

    public string Format { get; init; } = "0.00";

    public Action<float>? Changed { get; init; }

    /// <summary>Arabic-Indic digits, for an Arabic screen.</summary>
    public bool ArabicDigits { get; init; }

    public NumberField Build(Transform parent)
    {
        var button = new UiButton { Name = Name, Anchor = Anchor, Pivot = Pivot, Position = Position, Size = Size, FillInset = FillInset, Style = ButtonStyle.Quiet }.Build(parent);
        var field = button.gameObject.AddComponent<NumberField>();
        field.minValue = Min;
        field.maxValue = Max;
        field.format = Format;
        field.arabicDigits = ArabicDigits;
        // Not null here: this button is given neither text nor icon, and a button without an icon
        // gets a caption object even when its text is empty.
        field.caption = UiButton.CaptionOf(button)!;
        button.onClick.AddListener(field.Press);
        field.SetWithoutNotify(Value);
        // Subscribed after the starting value is set, so building the field does not call Changed.
        if (Changed is not null)
        {
            field.valueChanged += Changed;
        }

        return field;
    }
}
