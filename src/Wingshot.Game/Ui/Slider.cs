using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// A value between a minimum and a maximum, set by dragging along the track (its button held) or
/// by Left and Right while it has the keyboard focus; the fill, the knob and the number show it.
/// A right-to-left slider grows from its right end, and its keys move the knob the way they point.
/// </summary>
public sealed class Slider : Behaviour
{
    /// <summary>Keyboard steps across the whole range of a slider that is not whole numbers.</summary>
    public const int KeySteps = 20;

    private float current = float.NaN;

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    /// <summary>Rounds the value to whole numbers (a count, a level), and steps by one on the keyboard.</summary>
    public bool wholeNumbers { get; set; }

    /// <summary>Whether the minimum is at the right end, as in a mirrored right-to-left interface.</summary>
    public bool rightToLeft { get; set; }

    public Button track { get; set; } = null!;

    public Image fill { get; set; } = null!;

    public RectTransform knob { get; set; } = null!;

    public Text number { get; set; } = null!;

    /// <summary>How the number reads; by default the value with two decimals, or none for whole numbers.</summary>
    public Func<float, string>? format { get; set; }

    public float value
    {
        get => current;
        set
        {
            var next = Clamp(value);
            if (next != current)
            {
                current = next;
                Show();
                valueChanged?.Invoke(next);
            }
        }
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float normalizedValue => maxValue > minValue ? (current - minValue) / (maxValue - minValue) : 0f;

    /// <summary>How far one key press moves the value.</summary>
    public float keyStep => wholeNumbers ? 1f : (maxValue - minValue) / KeySteps;

    public event Action<float>? valueChanged;

    /// <summary>Moves the knob one key step towards the screen's right (<paramref name="rightward"/> 1) or left (-1).</summary>
    public void Nudge(int rightward) => value += (rightToLeft ? -rightward : rightward) * keyStep;

    /// <summary>Sets the value without telling the listeners, as a screen does when it first shows a stored setting.</summary>
    public void SetWithoutNotify(float next)
    {
        current = Clamp(next);
        Show();
    }

    protected override void Update()
    {
        if (!track.isPressed)
        {
            return;
        }

        var area = ((RectTransform)knob.parent!).rect;
        var pointer = UILayout.ScreenToCanvas(Input.mousePosition, world.ScreenSize, world.UI.scale);
        var along = area.width > 0f ? Mathf.Clamp01((pointer.X - area.x) / area.width) : 0f;
        var fraction = rightToLeft ? 1f - along : along;
        value = minValue + (fraction * (maxValue - minValue));
    }

    private float Clamp(float next)
    {
        var clamped = Math.Clamp(next, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        return wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private void Show()
    {
        var fraction = normalizedValue;
        fill.fillAmount = fraction;
        knob.anchorMin = new Vector2(rightToLeft ? 1f - fraction : fraction, 0.5f);
        knob.anchorMax = knob.anchorMin;
        number.text = format is not null ? format(current)
            : current.ToString(wholeNumbers ? "0" : "0.00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
