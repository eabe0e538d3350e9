using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Ui;

/// <summary>
/// How a button is painted: its fill, its caption's ink and, for round HUD buttons, a ring of light
/// round the fill.
/// </summary>
public sealed record ButtonStyle(Color Fill, Color Ink, Color? Ring = null)
{
    /// <summary>The one clear way on of a screen.</summary>
    public static readonly ButtonStyle Primary = new(Theme.Primary, Theme.Ink);

    public static readonly ButtonStyle Secondary = new(Theme.Secondary, Theme.Ink);

    /// <summary>Spending: buy a gun, a pack, confirm a purchase.</summary>
    public static readonly ButtonStyle Buy = new(Theme.Buy, Theme.Ink);

    /// <summary>Backing out of a purchase.</summary>
    public static readonly ButtonStyle Cancel = new(Theme.Neutral, Theme.Ink);

    /// <summary>Leaving a full-screen view (the shop's back button).</summary>
    public static readonly ButtonStyle Quiet = new(Theme.Slate, Theme.Ink);

    /// <summary>Arrows laid over the 3D view.</summary>
    public static readonly ButtonStyle Ghost = new(Theme.Shadow, Theme.Ink);

    /// <summary>The HUD's round fire button.</summary>
    public static readonly ButtonStyle Fire = new(Theme.Fire, Theme.Ink, Theme.RingLight);

    /// <summary>The HUD's other round buttons.</summary>
    public static readonly ButtonStyle Hud = new(Theme.Glass, Theme.Ink, Theme.RingLight);
}
