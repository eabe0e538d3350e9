using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Hud;

/// <summary>
/// A short mark over the crosshair when a shot hits a bird: it pops slightly larger and fades in
/// a fraction of a second, white for a hit and red for a kill; under the colour-blind palette a
/// kill is a deep blue, apart from white in lightness as well as in hue.
/// </summary>
public sealed class HitMarker : Behaviour
{
    /// <summary>Seconds a mark stays.</summary>
    public const float Seconds = 0.22f;

    private static readonly Color hitColour = Color.White;
    private static readonly Color killColour = Color.FromHex("#FF4A3D");
    private static readonly Color colourBlindKill = Color.FromHex("#2F6BFF");

    private Settings.SettingsService? settings;
    private float left;

    /// <summary>The mark's picture.</summary>
    public Image mark { get; set; } = null!;

    /// <summary>Whether a mark is showing.</summary>
    public bool Showing => left > 0f;

    /// <summary>The colour of the mark now showing.</summary>
    public Color Colour => mark.color;

    protected override void Awake()
    {
        mark.color = hitColour.WithAlpha(0f);
        settings = GameContext.TryFor(world)?.PlayerSettings;
    }

    public void Show(bool kill)
    {
        left = Seconds;
        var kills = settings?.Current.ColourBlindPalette == true ? colourBlindKill : killColour;
        mark.color = kill ? kills : hitColour;
    }

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }

        left -= Time.deltaTime;
        var t = Mathf.Clamp01(left / Seconds);
        mark.color = mark.color.WithAlpha(t);
        mark.rectTransform.localScale = new System.Numerics.Vector3(1f + (0.3f * t));
    }
}
