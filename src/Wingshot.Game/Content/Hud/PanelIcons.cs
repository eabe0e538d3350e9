using System.Numerics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Hud;

/// <summary>Drawn icons for the end-of-round panels, rendered once when the hunt is built.</summary>
internal static class PanelIcons
{
    private const int Size = 96;

    /// <summary>A bird in flight seen from the side: body, head and beak, a raised wing and a tail.</summary>
    public static Texture Bird() => new StrokePicture(0.08f)
        .Polygon(new Vector2(-0.55f, 0.1f), new Vector2(-0.2f, -0.08f), new Vector2(0.35f, -0.06f), new Vector2(0.5f, 0.1f), new Vector2(0.3f, 0.28f), new Vector2(-0.25f, 0.3f))
        .Dot(0.5f, -0.08f, 0.2f)
        .Polygon(new Vector2(0.66f, -0.14f), new Vector2(0.92f, -0.04f), new Vector2(0.66f, 0.02f))
        .Polygon(new Vector2(-0.15f, 0f), new Vector2(-0.45f, -0.75f), new Vector2(0.2f, -0.05f))
        .Polygon(new Vector2(-0.5f, 0.08f), new Vector2(-0.9f, -0.1f), new Vector2(-0.85f, 0.3f), new Vector2(-0.5f, 0.26f))
        .Render("Bird Icon", Size, Theme.Ink, Theme.InkDark, 0.08f);
}
