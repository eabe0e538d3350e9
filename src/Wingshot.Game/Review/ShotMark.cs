using System.Numerics;

namespace Wingshot.Game.Review;

/// <summary>
/// One shot of a round: when, where it was aimed, whether it hit, and the bird nearest the aim at
/// that moment with the way that bird was moving across the sky (degrees per second, yaw and pitch).
/// </summary>
public readonly record struct ShotMark(float Seconds, SkyAngles Aim, bool Hit, string? Bird, SkyAngles BirdAt, Vector2 BirdMotion)
{
    /// <summary>The aim less the bird's place (yaw, pitch in degrees): where the shot went relative to the bird.</summary>
    public Vector2 Offset => Aim.Minus(BirdAt);
}
