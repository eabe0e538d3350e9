using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Shell;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.SettingsPages;

/// <summary>
/// Lays one settings page out as rows from the top: a caption at the reading start and its control
/// at the other end (mirrored in Arabic). Every row registers how it shows the stored value again,
/// so a reset or a change from elsewhere (F11, a captured key) is shown without rebuilding the page.
/// </summary>
internal sealed class SettingsRows
{
    public const float RowHeight = 56f;
    public const float RowStep = 64f;
    public const float CaptionWidth = 380f;
    public const float ControlWidth = 460f;

    private readonly Transform page;
    private readonly float width;
    private readonly List<Action> refreshers;
    private float y;

    public SettingsRows(Transform page, float width, bool rightToLeft, List<Action> refreshers)
    {
        this.page = page;
        this.width = width;
        this.refreshers = refreshers;
        RightToLeft = rightToLeft;
    }

    public bool RightToLeft { get; }

    private Vector2 Start => RightToLeft ? Anchors.MiddleRight : Anchors.MiddleLeft;

    private Vector2 End => RightToLeft ? Anchors.MiddleLeft : Anchors.MiddleRight;

    public Slider Slider(string name, string caption, float min, float max, bool whole, Func<float, string> format, Func<float> read, Action<float> write)
    {
        var row = Row(name, caption);
        // An Arabic page reads its numbers in the same digits as its shaped captions.
        var shown = RightToLeft ? value => Numerals.For(true, format(value)) : format;
        var slider = new UiSlider { Name = name, Anchor = End, Size = new Vector2(ControlWidth, RowHeight), Min = min, Max = max, WholeNumbers = whole, Format = shown, Value = read(), Changed = write, RightToLeft = RightToLeft }.Build(row);
        refreshers.Add(() => slider.SetWithoutNotify(read()));
        return slider;
    }

    /// <summary>A slider whose number is a field to type in, both setting the one value.</summary>
    public (Slider Slider, NumberField Field) SliderAndNumber(string name, string caption, float min, float max, Func<float> read, Action<float> write)
    {
        var row = Row(name, caption);
        NumberField? field = null;
        var slider = new UiSlider
        {
            Name = name,
            Anchor = End,
            Size = new Vector2(ControlWidth, RowHeight),
            Min = min,
            Max = max,
            Value = read(),
            RightToLeft = RightToLeft,
            Changed = value =>
            {
                write(value);
                field?.SetWithoutNotify(read());
            },
        }.Build(row);

        // The field takes the number's place at the track's end.
        slider.number.gameObject.SetActive(false);
        field = new UiNumberField
        {
            Name = name + " Number",
            Anchor = End,
            Size = new Vector2(UiSlider.NumberWidth + Theme.Gap, RowHeight - 4f),
            ArabicDigits = RightToLeft,
            Min = min,
            Max = max,
            Value = read(),
            Changed = value =>
            {
                write(value);
                slider.SetWithoutNotify(read());
            },
        }.Build(row);
        refreshers.Add(() =>
        {
            slider.SetWithoutNotify(read());
            field.SetWithoutNotify(read());
        });
        return (slider, field);
    }

    public Toggle Toggle(string name, string caption, Func<bool> read, Action<bool> write)
    {
        var toggle = new UiToggle { Name = name, Text = caption, RightToLeft = RightToLeft, Anchor = Anchors.TopLeft, Position = new Vector2(0f, y), Size = new Vector2(width, RowHeight), IsOn = read(), Changed = write }.Build(page);
        y += RowStep;
        refreshers.Add(() => toggle.SetWithoutNotify(read()));
        return toggle;
    }

    /// <summary>A button that shows the chosen option and steps to the next one on each press; with the focus, Left and Right step back and on.</summary>
    public Button Choice<T>(string name, string caption, IReadOnlyList<T> options, Func<T> read, Action<T> write, Func<T, string> show)
    {
        var row = Row(name, caption);
        Text? label = null;
        void Step(int by)
        {
            var index = Math.Max(IndexOf(options, read()), 0);
            write(options[(((index + by) % options.Count) + options.Count) % options.Count]);
            label!.text = show(read());
        }

        var button = new UiButton { Name = name, Anchor = End, Size = new Vector2(ControlWidth, RowHeight - 4f), Style = ButtonStyle.Quiet, Action = () => Step(1) }.Build(row);
        button.gameObject.AddComponent<OptionStepper>().step = Step;
        label = UiButton.CaptionOf(button)!;
        label.text = show(read());
        refreshers.Add(() => label.text = show(read()));
        return button;
    }

    /// <summary>A caption with room for controls the page places itself; returns the row.</summary>
    public RectTransform Row(string name, string caption)
    {
        var row = new UiGroup { Name = name + " Row", Anchor = Anchors.TopLeft, Position = new Vector2(0f, y), Size = new Vector2(width, RowHeight) }.Build(page);
        new UiLabel { Name = "Caption", Text = caption, Alignment = RightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, Anchor = Start, Size = new Vector2(CaptionWidth, RowHeight) }.Build(row);
        y += RowStep;
        return row;
    }

    /// <summary>A line of small muted text across the page.</summary>
    public void Note(string text)
    {
        new UiLabel
        {
            Name = "Note",
            Text = text,
            FontSize = Theme.SmallSize,
            Color = Theme.Muted,
            Alignment = RightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft,
            Anchor = Anchors.TopLeft,
            Position = new Vector2(0f, y),
            Size = new Vector2(width, 40f),
        }.Build(page);
        y += 48f;
    }

    private static int IndexOf<T>(IReadOnlyList<T> options, T value)
    {
        for (var i = 0; i < options.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(options[i], value))
            {
                return i;
            }
        }

        return -1;
    }
}
