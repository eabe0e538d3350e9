using System;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Desktop.Rendering;

/// <summary>Engine colours (floats in [0, 1]) as raylib's 8-bit colours.</summary>
internal static class ColorBytes
{
    public static byte From(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public static Raylib_cs.Color ToRaylib(Color color) => new(From(color.r), From(color.g), From(color.b), From(color.a));

    /// <summary>The colour with its alpha multiplied, for fading whole elements.</summary>
    public static Raylib_cs.Color ToRaylib(Color color, float alphaScale) =>
        new(From(color.r), From(color.g), From(color.b), From(color.a * alphaScale));
}
