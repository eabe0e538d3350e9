using System;
using Wingshot.Engine.UI;

namespace Wingshot.Desktop.UI;

/// <summary>
/// A rounded rectangle as rows of its outline, top to bottom: the top edge, down each top corner's
/// arc, the straight sides, and up the bottom corners' arcs mirrored. Each pair of neighbouring
/// rows bounds one band, so the shape is one quad a band, with no fan centres or overlaps. The arc
/// points are those of a polygon inscribed in each corner's circle.
/// </summary>
internal static class RoundedOutline
{
    /// <summary>Most segments a corner takes: the cost of larger corners is capped at this many.</summary>
    public const int MaxSegments = 8;

    /// <summary>Room for the rows of any outline.</summary>
    public const int MaxRows = 2 * (MaxSegments + 1);

    /// <summary>
    /// Furthest a segment may cut inside its arc, in window pixels. At a quarter pixel only the few
    /// pixels whose centres fall in the cut change, which no eye tells apart, while every further
    /// segment is one more quad to set up: the corners of a sky full of health bars cost more than their fills.
    /// </summary>
    public const float ArcTolerancePixels = 0.25f;

    /// <summary>The fewest segments that keep a corner of this radius within the tolerance of its arc, capped at <see cref="MaxSegments"/>.</summary>
    public static int Segments(float radiusPixels)
    {
        if (radiusPixels <= ArcTolerancePixels)
        {
            return 1;
        }

        // A chord over an angle of 2φ cuts r(1 − cos φ) inside its arc; a quarter circle has π/2 to share out.
        var halfAngle = MathF.Acos(1f - (ArcTolerancePixels / radiusPixels));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / (4f * halfAngle)), 1, MaxSegments);
    }

    /// <summary>
    /// Writes the rows (y down) of a rectangle whose corners have this radius (clamped to half the
    /// shorter side) and returns how many; rows of equal height are written once.
    /// </summary>
    public static int Rows(Rect rect, float radius, int segments, Span<OutlineRow> rows)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.width, rect.height) * 0.5f);
        segments = Math.Clamp(segments, 1, MaxSegments);
        if (radius <= 0f)
        {
            rows[0] = new OutlineRow(rect.yMin, rect.xMin, rect.xMax);
            rows[1] = new OutlineRow(rect.yMax, rect.xMin, rect.xMax);
            return 2;
        }

        var count = 0;
        for (var i = 0; i <= segments; i++)
        {
            rows[count++] = Row(rect, radius, segments, i, top: true);
        }

        for (var i = segments; i >= 0; i--)
        {
            var row = Row(rect, radius, segments, i, top: false);
            if (row.Y > rows[count - 1].Y)
            {
                rows[count++] = row;
            }
        }

        return count;
    }

    /// <summary>The row through the <paramref name="step"/>th arc point of a corner, counted from the top or bottom edge.</summary>
    private static OutlineRow Row(Rect rect, float radius, int segments, int step, bool top)
    {
        var angle = MathF.PI * 0.5f * step / segments;
        var (sin, cos) = MathF.SinCos(angle);
        var inset = radius - (radius * sin);
        var fromEdge = radius - (radius * cos);
        var y = top ? rect.yMin + fromEdge : rect.yMax - fromEdge;
        return new OutlineRow(y, rect.xMin + inset, rect.xMax - inset);
    }
}

/// <summary>One row of an outline: its height and the left and right ends.</summary>
internal readonly record struct OutlineRow(float Y, float Left, float Right);
