using System;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// The sky's geometry: a unit sphere around the camera whose rings of constant height are spaced
/// evenly in the gradient's parameter (|height|^0.6 above the horizon, |height|^0.5 below), so
/// colours computed per vertex and interpolated between rings follow the curve closely even at the
/// horizon, where it is steepest. Along a ring the colour is constant, so the segments only bound
/// how far a chord sags inside the sphere.
/// </summary>
internal static class SkyDome
{
    public const float AboveExponent = 0.6f;
    public const float BelowExponent = 0.5f;

    /// <summary>Ring heights from −1 to 1, <paramref name="ringsPerHalf"/> steps of equal blend on each side of the horizon.</summary>
    public static float[] RingHeights(int ringsPerHalf)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(ringsPerHalf, 1);
        var heights = new float[(2 * ringsPerHalf) + 1];
        for (var k = 0; k <= ringsPerHalf; k++)
        {
            var blend = k / (float)ringsPerHalf;
            heights[ringsPerHalf + k] = MathF.Pow(blend, 1f / AboveExponent);
            heights[ringsPerHalf - k] = -MathF.Pow(blend, 1f / BelowExponent);
        }

        return heights;
    }

    /// <summary>
    /// The sphere's positions (x, y, z per vertex; each ring repeats its first vertex to close) and
    /// its triangles' indices, ring by ring.
    /// </summary>
    public static (float[] Positions, ushort[] Indices) Build(int ringsPerHalf, int segments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var heights = RingHeights(ringsPerHalf);
        var perRing = segments + 1;
        if (heights.Length * perRing > ushort.MaxValue + 1)
        {
            throw new ArgumentOutOfRangeException(nameof(segments), "The sky dome needs more vertices than 16-bit indices reach.");
        }

        var positions = new float[heights.Length * perRing * 3];
        for (var ring = 0; ring < heights.Length; ring++)
        {
            var y = heights[ring];
            var radius = MathF.Sqrt(MathF.Max(1f - (y * y), 0f));
            for (var s = 0; s < perRing; s++)
            {
                var angle = s * MathF.Tau / segments;
                var at = ((ring * perRing) + s) * 3;
                positions[at] = radius * MathF.Cos(angle);
                positions[at + 1] = y;
                positions[at + 2] = radius * MathF.Sin(angle);
            }
        }

        var indices = new ushort[(heights.Length - 1) * segments * 6];
        var i = 0;
        for (var ring = 0; ring < heights.Length - 1; ring++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = (ushort)((ring * perRing) + s);
                var b = (ushort)(a + 1);
                var c = (ushort)(a + perRing);
                var d = (ushort)(c + 1);
                (indices[i], indices[i + 1], indices[i + 2]) = (a, c, b);
                (indices[i + 3], indices[i + 4], indices[i + 5]) = (b, c, d);
                i += 6;
            }
        }

        return (positions, indices);
    }
}
