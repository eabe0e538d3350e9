using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Data;

namespace Wingshot.Game.Content.Guns;

/// <summary>The crosshair of each kind and the icons of the gun buttons, drawn at start.</summary>
internal static class GunPictures
{
    private const int CrosshairSize = 96;
    private const int IconSize = 128;
    private static readonly Color outline = new(0f, 0f, 0f, 0.55f);

    public static IReadOnlyDictionary<Crosshair, Texture> Crosshairs() => new Dictionary<Crosshair, Texture>
    {
        // Four ticks with a gap at the centre.
        [Crosshair.Cross] = Mark("Cross", new StrokePicture(0.09f)
            .Line(0f, -0.8f, 0f, -0.25f).Line(0f, 0.25f, 0f, 0.8f).Line(-0.8f, 0f, -0.25f, 0f).Line(0.25f, 0f, 0.8f, 0f)),

        // A wide ring for the shotgun's spread, with a centre dot.
        [Crosshair.Ring] = Mark("Ring", new StrokePicture(0.08f).Ring(0.7f).Dot(0f, 0f, 0.07f)),

        // A fine dot in a thin ring for the rifle.
        [Crosshair.Dot] = Mark("Dot", new StrokePicture(0.05f).Ring(0.35f).Dot(0f, 0f, 0.09f)),

        // A chevron under a dot for the automatic.
        [Crosshair.Chevron] = Mark("Chevron", new StrokePicture(0.09f)
            .Line(-0.55f, 0.6f, 0f, 0.15f).Line(0f, 0.15f, 0.55f, 0.6f).Dot(0f, -0.1f, 0.07f)),

        // Corner brackets around a dot for the heavy gun.
        [Crosshair.Bracket] = Mark("Bracket", new StrokePicture(0.09f)
            .Line(-0.75f, -0.75f, -0.4f, -0.75f).Line(-0.75f, -0.75f, -0.75f, -0.4f)
            .Line(0.75f, -0.75f, 0.4f, -0.75f).Line(0.75f, -0.75f, 0.75f, -0.4f)
            .Line(-0.75f, 0.75f, -0.4f, 0.75f).Line(-0.75f, 0.75f, -0.75f, 0.4f)
            .Line(0.75f, 0.75f, 0.4f, 0.75f).Line(0.75f, 0.75f, 0.75f, 0.4f)
            .Dot(0f, 0f, 0.07f)),
    };

    /// <summary>A cartridge standing upright: the fire button.</summary>
    public static Texture FireIcon() => Icon("Fire Icon", new StrokePicture(0.1f)
        .Polygon(new Vector2(-0.18f, -0.25f), new Vector2(-0.1f, -0.55f), new Vector2(0f, -0.68f), new Vector2(0.1f, -0.55f), new Vector2(0.18f, -0.25f))
        .Polygon(new Vector2(-0.2f, -0.18f), new Vector2(0.2f, -0.18f), new Vector2(0.2f, 0.5f), new Vector2(-0.2f, 0.5f))
        .Polygon(new Vector2(-0.26f, 0.56f), new Vector2(0.26f, 0.56f), new Vector2(0.26f, 0.66f), new Vector2(-0.26f, 0.66f)));

    /// <summary>A circular arrow: the reload button.</summary>
    public static Texture ReloadIcon() => Icon("Reload Icon", new StrokePicture(0.13f)
        .Arc(0.5f, -1.1f, 4.0f)
        .Polygon(new Vector2(0.28f, -0.68f), new Vector2(0.62f, -0.38f), new Vector2(0.22f, -0.22f)));

    /// <summary>A compass needle in a ring: the calibrate button.</summary>
    public static Texture CalibrateIcon() => Icon("Calibrate Icon", new StrokePicture(0.09f)
        .Ring(0.62f)
        .Polygon(new Vector2(0f, -0.5f), new Vector2(0.15f, 0f), new Vector2(0f, 0.5f), new Vector2(-0.15f, 0f))
        .Line(0f, -0.85f, 0f, -0.7f).Line(0f, 0.7f, 0f, 0.85f).Line(-0.85f, 0f, -0.7f, 0f).Line(0.7f, 0f, 0.85f, 0f));

    private static Texture Mark(string name, StrokePicture picture) =>
        picture.Render(name + " Crosshair", CrosshairSize, Color.White, outline, 0.06f);

    private static Texture Icon(string name, StrokePicture picture) =>
        picture.Render(name, IconSize, Color.White, Color.Clear, 0f);
}
