using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Hud;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Hud;

/// <summary>The hunt's aiming cues on the HUD: the hit marker over the crosshair and the arrows toward birds out of view.</summary>
internal static class AimCues
{
    /// <summary>Arrows shown at most: the nearest birds out of view.</summary>
    public const int ArrowCount = 3;

    private const int Directions = 8;
    private const int ArrowPixels = 44;
    private static readonly Color arrowInk = Color.FromHex("#FFE9A8");
    private static readonly Color outline = new(0f, 0f, 0f, 0.6f);

    // Drawn once per process: the pictures never change, and every hunt shares them.
    private static readonly Lazy<Texture[]> pictures = new(Pictures);

    public static HitMarker Marker(Transform canvas)
    {
        // Four short diagonal ticks just outside the crosshair's gap.
        var picture = new StrokePicture(0.1f)
            .Line(-0.75f, -0.75f, -0.35f, -0.35f).Line(0.75f, -0.75f, 0.35f, -0.35f)
            .Line(-0.75f, 0.75f, -0.35f, 0.35f).Line(0.75f, 0.75f, 0.35f, 0.35f)
            .Render("Hit Marker", 96, Color.White, outline, 0.06f);
        var mark = new UiImage { Name = "Hit Marker", Sprite = picture, Color = Color.Clear, Size = new Vector2(64f, 64f) }.Build(canvas);
        var marker = mark.gameObject.AddComponent<HitMarker>();
        marker.mark = mark;
        return marker;
    }

    public static OffscreenArrows Arrows(Transform canvas, IEnumerable<Vector3> cuePoints)
    {
        var holder = new UiGroup { Name = "Offscreen Arrows", FillInset = 0f }.Build(canvas).gameObject;
        var arrows = holder.AddComponent<OffscreenArrows>();
        arrows.pictures = pictures.Value;
        for (var i = 0; i < ArrowCount; i++)
        {
            var arrow = new UiImage { Name = "Arrow " + i, Color = Color.Clear, Anchor = Anchors.TopLeft, Pivot = Anchors.Centre, Size = new Vector2(ArrowPixels, ArrowPixels) }.Build(holder.transform);
            arrows.arrows.Add(arrow);
        }

        arrows.Cue(cuePoints);
        return arrows;
    }

    /// <summary>A chevron-tipped arrow per direction, clockwise from up.</summary>
    private static Texture[] Pictures()
    {
        var pictures = new Texture[Directions];
        for (var i = 0; i < Directions; i++)
        {
            var turn = i * MathF.Tau / Directions;
            Vector2 Turned(float x, float y) => new((x * MathF.Cos(turn)) - (y * MathF.Sin(turn)), (x * MathF.Sin(turn)) + (y * MathF.Cos(turn)));
            pictures[i] = new StrokePicture(0.1f)
                .Polygon(Turned(0f, -0.8f), Turned(0.6f, 0.05f), Turned(-0.6f, 0.05f))
                .Polygon(Turned(-0.14f, -0.3f), Turned(0.14f, -0.3f), Turned(0.14f, 0.7f), Turned(-0.14f, 0.7f))
                .Render("Arrow " + i, ArrowPixels, arrowInk, outline, 0.08f);
        }

        return pictures;
    }
}
