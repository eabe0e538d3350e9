/*
 * Builds the review strip as pixels on the CPU: Paint fills the backdrop row by row, then draws
 * the miss lines, then the dots, so later steps cover earlier ones. ToStrip alone turns a
 * direction into a strip position, and ShotReviewPanel uses it too for its cursor and hover test,
 * so a change to the mapping moves the picture and the pointer handling together. Disc and Line
 * work in pixels with y growing downward, and both write through Blend, which drops whatever falls
 * outside the texture.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Review;

/// <summary>
/// The full circle around the player as a strip: yaw −180°..180° left to right, pitch −30°..85°
/// bottom to top, painted in the scene's sky and ground colours with the horizon, a faint line
/// every 90° of yaw, every shot as a dot where it was aimed (green hit, red miss) and for each
/// miss a line to where the nearest bird was.
/// </summary>
public static class Panorama
{
    public const float MinYaw = -180f;
    public const float MaxYaw = 180f;
    /// <summary>
    /// The pitch range spans 115°, so the horizon lies 85/115, about 74%, of the way down the
    /// strip.
    /// </summary>
    public const float MinPitch = -30f;
    public const float MaxPitch = 85f;

    public static readonly Color HitColor = Color.FromHex("#3DDC84");
    public static readonly Color MissColor = Color.FromHex("#FF4D4D");
    private static readonly Color birdColor = Color.White;
    private static readonly Color outline = new(0f, 0f, 0f, 0.6f);

    /// <summary>Where a direction falls on a strip of <paramref name="size"/> pixels (origin top left); one beyond the pitch range sits on its edge.</summary>
    public static Vector2 ToStrip(SkyAngles angles, Vector2 size) => new(
        (angles.Yaw - MinYaw) / (MaxYaw - MinYaw) * size.X,
        Math.Clamp((MaxPitch - angles.Pitch) / (MaxPitch - MinPitch), 0f, 1f) * size.Y);

    public static Texture Paint(int width, int height, SceneLook? look, IReadOnlyList<ShotMark> marks)
    {
        var texture = new Texture(width, height, "Shot Review Panorama");
        var size = new Vector2(width, height);
        PaintBackdrop(texture, look);
        foreach (var mark in marks)
        {
            // Without a bird the mark's BirdAt is only a default, so its offset would point
            // nowhere real.
            if (!mark.Hit && mark.Bird is not null)
            {
                var from = ToStrip(mark.Aim, size);
                // The bird's end comes from the wrapped offset, not from ToStrip, so the line goes
                // the short way round. On a 720-pixel strip, an aim at yaw 175° with the bird at
                // −175° has offset −10° and runs from x 710 to 730, clipped at the edge, instead
                // of back across the whole strip.
                var to = from - (new Vector2(mark.Offset.X / (MaxYaw - MinYaw) * width, -mark.Offset.Y / (MaxPitch - MinPitch) * height));
                Line(texture, from, to, 1.2f, MissColor.WithAlpha(0.85f));
                Disc(texture, to, 3.5f, birdColor, ring: true);
            }
        }

        // A second pass keeps every dot above the lines of all marks.
        foreach (var mark in marks)
        {
            var at = ToStrip(mark.Aim, size);
            Disc(texture, at, 6.5f, outline, ring: false);
            Disc(texture, at, 5f, mark.Hit ? HitColor : MissColor, ring: false);
        }

        texture.Apply();
        return texture;
    }

    private static void PaintBackdrop(Texture texture, SceneLook? look)
    {
        var top = look?.skyTop ?? new Color(0.25f, 0.5f, 0.9f);
        var horizon = look?.skyHorizon ?? new Color(0.75f, 0.85f, 0.95f);
        var haze = look?.skyBottom ?? new Color(0.55f, 0.65f, 0.6f);
        var ground = Color.Lerp(haze, new Color(0.2f, 0.32f, 0.16f), 0.6f);
        var horizonRow = (int)MathF.Round(MaxPitch / (MaxPitch - MinPitch) * texture.height);
        for (var y = 0; y < texture.height; y++)
        {
            var pitch = MaxPitch - ((y + 0.5f) / texture.height * (MaxPitch - MinPitch));
            // The square root makes the sky leave the horizon colour quickly: at 21.25°, a quarter
            // of the way up, it is already half way to the top colour. Below the horizon the
            // ground colour is reached at −12°.
            var color = pitch >= 0f
                ? Color.Lerp(horizon, top, MathF.Sqrt(pitch / MaxPitch))
                : Color.Lerp(haze, ground, MathF.Min(1f, -pitch / 12f));
            if (Math.Abs(y - horizonRow) <= 1)
            {
                color = Color.Lerp(color, Color.White, 0.7f);
            }

            for (var x = 0; x < texture.width; x++)
            {
                // Picks the first column at or past each quarter of the width, leaving out the
                // left edge: 180, 360 and 540 for a width of 720.
                var quarter = x * 4 % texture.width < 4 && x > 0;
                texture.SetPixel(x, y, quarter ? Color.Lerp(color, Color.White, 0.25f) : color);
            }
        }
    }

    private static void Disc(Texture texture, Vector2 centre, float radius, Color color, bool ring)
    {
        for (var y = (int)(centre.Y - radius - 1); y <= (int)(centre.Y + radius + 1); y++)
        {
            for (var x = (int)(centre.X - radius - 1); x <= (int)(centre.X + radius + 1); x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                // Coverage softens the edges by distance from the pixel's centre: a ring fades out
                // one pixel either side of the radius, a filled disc from half a pixel inside it
                // to half a pixel outside.
                var coverage = ring
                    ? Mathf.Clamp01(1f - MathF.Abs(distance - radius))
                    : Mathf.Clamp01(radius - distance + 0.5f);
                Blend(texture, x, y, color, coverage);
            }
        }
    }

    private static void Line(Texture texture, Vector2 from, Vector2 to, float halfWidth, Color color)
    {
        var length = Vector2.Distance(from, to);
        // Stamps lie at most half a pixel apart, so they overlap and build up opacity; at least
        // one step avoids dividing by zero when both ends meet.
        var steps = Math.Max(1, (int)MathF.Ceiling(length * 2f));
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            for (var y = (int)(p.Y - halfWidth); y <= (int)(p.Y + halfWidth); y++)
            {
                for (var x = (int)(p.X - halfWidth); x <= (int)(p.X + halfWidth); x++)
                {
                    Blend(texture, x, y, color, 0.5f);
                }
            }
        }
    }

    private static void Blend(Texture texture, int x, int y, Color color, float coverage)
    {
        if (x < 0 || y < 0 || x >= texture.width || y >= texture.height || coverage <= 0f)
        {
            return;
        }

        var alpha = coverage * color.a;
        // The colour's alpha only weighs the mix; the target is made opaque so that alpha is not
        // also blended into the pixel.
        texture.SetPixel(x, y, Color.Lerp(texture.GetPixel(x, y), color.WithAlpha(1f), alpha));
    }
}
