using System.Numerics;

namespace Wingshot.Game.Content.Guns;

/// <summary>How the pieces of a <see cref="ParticleBurst"/> fly, turn, grow and fade.</summary>
internal sealed record BurstSettings
{
    public required float Lifetime { get; init; }

    /// <summary>Greatest starting speed; each piece draws a direction in the unit sphere scaled by it.</summary>
    public required float Speed { get; init; }

    /// <summary>Added to every starting velocity (a puff rises, a flash stays put).</summary>
    public Vector3 Lift { get; init; }

    public Vector3 Gravity { get; init; }

    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; init; }

    public float StartScale { get; init; } = 1f;

    public float EndScale { get; init; }

    /// <summary>Greatest spin in degrees per second about a random axis.</summary>
    public float Spin { get; init; }
}
