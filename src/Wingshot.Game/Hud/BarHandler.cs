using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Hud;

/// <summary>A fill bar: an image filled to a value's fraction of a full value, tinted by a gradient over the empty fraction.</summary>
public sealed class BarHandler : Behaviour
{
    /// <summary>How the bar is drawn; kept for the designer, no step reads it.</summary>
    public enum Style
    {
        Slots = 0,
        Defualt = 1,
    }

    /// <summary>Colour as a function of the empty fraction (1 − fill).</summary>
    public Gradient colorOverHealth { get; set; } = new();

    /// <summary>The filling image.</summary>
    public Image fill { get; set; } = null!;

    /// <summary>The bar starts full (set) or empty (clear) when loaded.</summary>
    public bool isInverted { get; set; }

    public Style style { get; set; } = Style.Defualt;

    /// <summary>The latest fraction from <see cref="UpdateBar"/>, not clamped.</summary>
    public float fillAmount { get; private set; }

    /// <summary>The full value used when the bar is loaded.</summary>
    public int defualtValue { get; set; } = 1;

    /// <summary>The current value used when the bar is loaded.</summary>
    public int currentValue { get; set; }

    protected override void Awake()
    {
        UpdateBar(defualtValue, currentValue);
        fill.fillAmount = isInverted ? 1f : 0f;
        fill.color = colorOverHealth.Evaluate(1f - fill.fillAmount);
    }

    /// <summary>Shows <paramref name="currentValue"/> out of <paramref name="defualtValue"/>.</summary>
    public void UpdateBar(int defualtValue, int currentValue)
    {
        fillAmount = currentValue / (float)defualtValue;
        fill.fillAmount = fillAmount;
        fill.color = colorOverHealth.Evaluate(1f - fillAmount);
    }
}
