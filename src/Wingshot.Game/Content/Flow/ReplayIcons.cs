/*
 * Draws three button pictures from strokes in code, each call building its own StrokePicture and
 * rendering it in the theme's ink with a fully transparent outline.
 */
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Flow;

/// <summary>The pictures of the round's replay actions on the report card: watch, keep and review.</summary>
internal static class ReplayIcons
{
    private const int Size = 64;
    private static readonly Color outline = new(0f, 0f, 0f, 0f);

    public static Texture Watch() => new StrokePicture(0.14f)
        .Polygon(new Vector2(-0.35f, -0.55f), new Vector2(0.6f, 0f), new Vector2(-0.35f, 0.55f))
        .Render("Watch Replay", Size, Theme.Ink, outline, 0f);

    /// <summary>
    /// The head's strokes meet at 0.28, just past the shaft's end at 0.25, so the arrow closes in a
    /// point.
    /// </summary>
    public static Texture Save() => new StrokePicture(0.16f)
        .Line(0f, -0.7f, 0f, 0.25f).Line(-0.38f, -0.12f, 0f, 0.28f).Line(0.38f, -0.12f, 0f, 0.28f)
        .Line(-0.65f, 0.65f, 0.65f, 0.65f)
        .Render("Save Replay", Size, Theme.Ink, outline, 0f);

    /// <summary>
    /// The four ticks cross the ring at 0.55 and stop at 0.3, leaving the centre open.
    /// </summary>
    public static Texture Review() => new StrokePicture(0.13f)
        .Ring(0.55f).Line(0f, -0.85f, 0f, -0.3f).Line(0f, 0.3f, 0f, 0.85f).Line(-0.85f, 0f, -0.3f, 0f).Line(0.3f, 0f, 0.85f, 0f)
        .Render("Review Shots", Size, Theme.Ink, outline, 0f);
}
