using System;

namespace Wingshot.Game.Content.Environment;

/// <summary>
/// Smooth two-dimensional value noise in [0, 1]: random values at the integer lattice, blended
/// with a smooth step, two octaves. Coherent over a few units, so it paints patches, not speckle.
/// </summary>
internal static class ValueNoise
{
    public static float Sample(float x, float y, int seed) =>
        (Octave(x, y, seed) * 0.7f) + (Octave((x * 2.1f) + 17.3f, (y * 2.1f) - 5.9f, seed + 1) * 0.3f);

    private static float Octave(float x, float y, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var top = Lerp(Lattice(x0, y0, seed), Lattice(x0 + 1, y0, seed), fx);
        var bottom = Lerp(Lattice(x0, y0 + 1, seed), Lattice(x0 + 1, y0 + 1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Lattice(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 144665));
            h = (h ^ (h >> 13)) * 1274126177u;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }
}
