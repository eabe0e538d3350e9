using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Ui;

/// <summary>
/// The one look every screen shares, in reference pixels of the 1280×720 canvas: the palette,
/// the type scale, corner radii and spacing.
/// </summary>
public static class Theme
{
    public const int TitleSize = 48;
    public const int LabelSize = 28;
    public const int SmallSize = 20;

    /// <summary>Big figures that are read at a glance: counters, points, the win banner.</summary>
    public const int FigureSize = 40;

    /// <summary>The splash title only.</summary>
    public const int HeroSize = 72;

    /// <summary>Radius of panel cards.</summary>
    public const float CardRadius = 24f;

    /// <summary>Radius of small cards and bars.</summary>
    public const float Radius = 16f;

    /// <summary>A button's corner radius as a fraction of its shorter side.</summary>
    public const float ButtonRoundness = 0.3f;

    /// <summary>Distance of screen edge controls from the edge.</summary>
    public const float Margin = 24f;

    /// <summary>Space between neighbouring controls.</summary>
    public const float Gap = 16f;

    public static readonly Color Ink = new(0.97f, 0.97f, 0.95f);
    public static readonly Color InkDark = Color.FromHex("#1E2430");
    public static readonly Color Muted = Color.FromHex("#A7B0BF");
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color GoldPale = Color.FromHex("#FFE9A8");
    public static readonly Color GoldRim = Color.FromHex("#B8892B");
    public static readonly Color Primary = Color.FromHex("#F2A33A");
    public static readonly Color Secondary = Color.FromHex("#3F6E8C");
    public static readonly Color Buy = Color.FromHex("#2E9E5B");
    public static readonly Color Equip = Color.FromHex("#2F80ED");
    public static readonly Color Danger = Color.FromHex("#D9544D");
    public static readonly Color Fire = new(0.86f, 0.22f, 0.16f, 0.88f);
    public static readonly Color Neutral = Color.FromHex("#8A909C");

    /// <summary>Panel cards over a dimmed screen.</summary>
    public static readonly Color Card = new(0.12f, 0.15f, 0.2f, 0.94f);

    /// <summary>The screen behind a panel card.</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    /// <summary>Light sheets: the store's confirmation and the ad banner.</summary>
    public static readonly Color Sheet = Color.FromHex("#F7F4EC");

    /// <summary>See-through cards laid over the 3D view (HUD).</summary>
    public static readonly Color Glass = new(0.05f, 0.07f, 0.09f, 0.55f);

    /// <summary>Bars and wallets that must read over any part of the view.</summary>
    public static readonly Color GlassStrong = new(0.05f, 0.06f, 0.09f, 0.75f);

    /// <summary>Cards on the 3D stand, darker than a screen's card so they stand off the lit scene.</summary>
    public static readonly Color CardDeep = new(0.08f, 0.1f, 0.14f, 0.88f);

    /// <summary>Full-screen ads: an opaque night blue.</summary>
    public static readonly Color Night = new(0.05f, 0.06f, 0.08f, 1f);

    /// <summary>The splash behind the title.</summary>
    public static readonly Color Dusk = Color.FromHex("#1C3550");

    /// <summary>The back-out button of a full-screen view.</summary>
    public static readonly Color Slate = new(0.25f, 0.28f, 0.34f, 0.95f);

    /// <summary>Controls laid over the 3D view that must not hide it.</summary>
    public static readonly Color Shadow = new(0.1f, 0.12f, 0.16f, 0.8f);

    /// <summary>Rows and tiles set off a little from the card they sit on.</summary>
    public static readonly Color Tile = new(1f, 1f, 1f, 0.07f);

    /// <summary>A sunken well behind a bar on a light card.</summary>
    public static readonly Color Well = new(0f, 0f, 0f, 0.45f);

    /// <summary>The ring of light round a round HUD button.</summary>
    public static readonly Color RingLight = new(1f, 1f, 1f, 0.35f);

    /// <summary>The empty part of a bar or a track.</summary>
    public static readonly Color Track = new(1f, 1f, 1f, 0.16f);

    /// <summary>The keyboard focus ring.</summary>
    public static readonly Color Focus = Gold;

    /// <summary>A button face under the pointer: a fifth of the way to white, its alpha kept.</summary>
    public static Color Hovered(Color face) => Color.Lerp(face, Color.White.WithAlpha(face.a), 0.2f);

    /// <summary>A button face held down: a quarter darker, its alpha kept.</summary>
    public static Color Pressed(Color face) => face * 0.75f;
}
