using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// An on/off switch: each press of its button flips it; the knob and the track show the state. A
/// right-to-left switch is mirrored, its knob going left when on, as the reading runs.
/// </summary>
public sealed class Toggle : Behaviour
{
    private bool on;

    /// <summary>Whether the switch is mirrored for right-to-left text.</summary>
    public bool rightToLeft { get; set; }

    public Image track { get; set; } = null!;

    public RectTransform knob { get; set; } = null!;

    public bool isOn
    {
        get => on;
        set
        {
            if (on != value)
            {
                on = value;
                Show();
                valueChanged?.Invoke(value);
            }
        }
    }

    public event Action<bool>? valueChanged;

    /// <summary>Sets the state without telling the listeners, as a screen does when it first shows a stored setting.</summary>
    public void SetWithoutNotify(bool value)
    {
        on = value;
        Show();
    }

    public void Flip() => isOn = !isOn;

    internal void Show()
    {
        track.color = on ? Theme.Buy : Theme.Track;
        var side = on != rightToLeft ? 1f : 0f;
        knob.anchorMin = new Vector2(side, 0.5f);
        knob.anchorMax = knob.anchorMin;
        knob.pivot = knob.anchorMin;
    }
}
