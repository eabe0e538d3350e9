using System;
using System.Numerics;

namespace Wingshot.Game.Review;

/// <summary>A direction as the player sees it: yaw in degrees (−180..180, clockwise from +Z) and pitch in degrees above the horizon.</summary>
public readonly record struct SkyAngles(float Yaw, float Pitch)
{
    public static SkyAngles Of(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        return new SkyAngles(MathF.Atan2(d.X, d.Z) * (180f / MathF.PI), MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * (180f / MathF.PI));
    }

    /// <summary>This direction less <paramref name="other"/>, the yaw taken the short way round.</summary>
    public Vector2 Minus(SkyAngles other) => new(Wrap(Yaw - other.Yaw), Pitch - other.Pitch);

    /// <summary>The angle into −180..180.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = (degrees + 180f) % 360f;
        return (wrapped < 0f ? wrapped + 360f : wrapped) - 180f;
    }
}
