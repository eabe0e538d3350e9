/*
 * Keeps a picture as a list of distance functions and makes pixels only in Render. Each drawing
 * call adds one function, negative inside its shape and positive outside, and returns the same
 * object so calls chain. Render takes the smallest distance at each pixel, which merges the shapes
 * into one silhouette whatever their order, then turns it into ink and outline coverage.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Content.Guns;

/// <summary>
/// Draws simple line art (segments, rings, dots and filled shapes) into a square texture with soft
/// edges and a dark outline, so a white mark reads on sky and grass alike. Coordinates run from −1
/// to 1 across the picture, y downward.
/// </summary>
internal sealed class StrokePicture
{
    private readonly List<Func<Vector2, float>> shapes = new();
    private readonly float width;

    /// <param name="strokeWidth">Line width in picture units (the picture is 2 units across).</param>
    public StrokePicture(float strokeWidth) => width = strokeWidth;

    public StrokePicture Line(float x0, float y0, float x1, float y1)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        shapes.Add(p => SegmentDistance(p, a, b) - (width * 0.5f));
        return this;
    }

    public StrokePicture Ring(float radius)
    {
        shapes.Add(p => MathF.Abs(p.Length() - radius) - (width * 0.5f));
        return this;
    }

    public StrokePicture Dot(float x, float y, float radius)
    {
        var c = new Vector2(x, y);
        shapes.Add(p => Vector2.Distance(p, c) - radius);
        return this;
    }

    /// <summary>A filled convex polygon, corners in order.</summary>
    public StrokePicture Polygon(params Vector2[] corners)
    {
        shapes.Add(p => PolygonDistance(p, corners));
        return this;
    }

    /// <summary>An arc of a ring from one angle to another (radians, 0 along +x, growing toward +y).</summary>
    public StrokePicture Arc(float radius, float from, float to)
    {
        shapes.Add(p =>
        {
            var angle = MathF.Atan2(p.Y, p.X);
            var inside = AngleWithin(angle, from, to);
            if (inside)
            {
                return MathF.Abs(p.Length() - radius) - (width * 0.5f);
            }

            // Outside the sweep the nearest point of the arc is one of its ends, which gives round
            // caps.
            var a = new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
            var b = new Vector2(MathF.Cos(to), MathF.Sin(to)) * radius;
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - (width * 0.5f);
        });
        return this;
    }

    public Texture Render(string name, int size, Color ink, Color outline, float outlineWidth)
    {
        var texture = new Texture(size, size, name);
        var pixel = 2f / size;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(((x + 0.5f) * pixel) - 1f, ((y + 0.5f) * pixel) - 1f);
                var distance = float.MaxValue;
                foreach (var shape in shapes)
                {
                    distance = MathF.Min(distance, shape(p));
                }

                var inkAlpha = Coverage(distance, pixel);
                // Subtracting outlineWidth grows the silhouette, and the ink is laid over it. With
                // ink coverage 0.5 over a full outline of alpha 0.55, alpha is 0.5 + 0.55 × 0.5 =
                // 0.775 and ink weighs 0.645 in the colour. The check on alpha avoids 0 / 0.
                var outlineAlpha = Coverage(distance - outlineWidth, pixel) * outline.a;
                var alpha = inkAlpha + (outlineAlpha * (1f - inkAlpha));
                var color = alpha <= 0f ? Color.Clear : Color.Lerp(outline, ink, inkAlpha / alpha).WithAlpha(alpha);
                texture.SetPixel(x, y, color);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Fades over one pixel centred on the edge: distance 0 gives 0.5, half a pixel inside gives 1,
    /// half a pixel outside gives 0.
    /// </summary>
    private static float Coverage(float distance, float pixel) => Mathf.Clamp01(0.5f - (distance / pixel));

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point between a and b, so strokes end round.
        var t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + (ab * t));
    }

    private static float PolygonDistance(Vector2 p, Vector2[] corners)
    {
        var edge = float.MaxValue;
        var inside = true;
        var sign = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            edge = MathF.Min(edge, SegmentDistance(p, a, b));
            var cross = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            // The first non-zero cross product sets the expected side, so corners may wind either
            // way; a point in line with an edge gives 0 and decides nothing.
            if (sign == 0f)
            {
                sign = MathF.Sign(cross);
            }
            else if (MathF.Sign(cross) != sign && cross != 0f)
            {
                inside = false;
            }
        }

        return inside ? -edge : edge;
    }

    /// <summary>
    /// Measures both angles from the start, so a sweep may cross the ±π seam of Atan2. From −1.1 to
    /// 4.0 the span is 5.1: angle −2.5 wraps to 4.88 and is inside, −2 wraps to 5.38 and is not.
    /// </summary>
    private static bool AngleWithin(float angle, float from, float to)
    {
        var span = Repeat(to - from);
        return Repeat(angle - from) <= span;
    }

    private static float Repeat(float radians)
    {
        // The remainder keeps the sign of its dividend, so negative results need a full turn
        // added.
        var r = radians % MathF.Tau;
        return r < 0f ? r + MathF.Tau : r;
    }
}
