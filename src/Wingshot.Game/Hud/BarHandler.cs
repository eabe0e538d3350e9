using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Hud;

/// <summary>
/// A fill bar: an image filled to a value's fraction of a full value, tinted by a gradient over the
/// empty fraction; with the player's colour-blind palette on, by the colour-blind gradient when it has one.
/// </summary>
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

    /// <summary>The colours used instead under the colour-blind palette; none keeps <see cref="colorOverHealth"/>.</summary>
    public Gradient? colourBlindColours { get; set; }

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

    private Settings.SettingsService? settings;
    private bool colourBlind;

    private Gradient Colours => colourBlind && colourBlindColours is { } safe ? safe : colorOverHealth;

    protected override void Awake()
    {
        settings = GameContext.TryFor(world)?.PlayerSettings;
        colourBlind = settings?.Current.ColourBlindPalette == true;
        Refill();
    }

    /// <summary>Shows the bar as it starts: full for an inverted (health) bar, empty otherwise.</summary>
    public void Refill()
    {
        UpdateBar(defualtValue, currentValue);
        fill.fillAmount = isInverted ? 1f : 0f;
        fill.color = Colours.Evaluate(1f - fill.fillAmount);
    }

    /// <summary>Shows <paramref name="currentValue"/> out of <paramref name="defualtValue"/>.</summary>
    public void UpdateBar(int defualtValue, int currentValue)
    {
        fillAmount = currentValue / (float)defualtValue;
        fill.fillAmount = fillAmount;
        fill.color = Colours.Evaluate(1f - fillAmount);
    }

    // A palette switched in the settings recolours the bar at once.
    protected override void LateUpdate()
    {
        var wanted = settings?.Current.ColourBlindPalette == true;
        if (wanted != colourBlind)
        {
            colourBlind = wanted;
            fill.color = Colours.Evaluate(1f - fill.fillAmount);
        }
    }
}
