using System.Numerics;

namespace Wingshot.Game.Data;

/// <summary>One bird type ("New Bird"); levels name it by <see cref="name"/>.</summary>
public sealed class BirdData
{
    // General Settings

    /// <summary>The type's name, unique in birds.json.</summary>
    public required string name { get; init; }

    /// <summary>Full health; each pellet's damage is subtracted from it.</summary>
    public required float health { get; init; }

    /// <summary>
    /// Speed parameter: the path speed is π² ÷ (3 × timePerUnit) units per second on any radius,
    /// so a larger value is a slower bird.
    /// </summary>
    public required float timePerUnit { get; init; }

    /// <summary>Kept for the designer; no step reads it.</summary>
    public required float bonuseTime { get; init; }

    /// <summary>Coins paid when a bird of this type dies.</summary>
    public required int scoreValue { get; init; }

    /// <summary>Range (minimum, maximum) of the flight radius; a circling bird uses a third of the drawn value.</summary>
    public required Vector2 distance { get; init; }

    // Vertical Movement Settings

    /// <summary>Kept for the designer; no step reads it.</summary>
    public required float verticalSpeed { get; init; }

    /// <summary>Amplitude of the up-and-down motion.</summary>
    public required float verticalRange { get; init; }

    /// <summary>Range (minimum, maximum) of the height at which a new bird is placed.</summary>
    public required Vector2 initialHeight { get; init; }

    // Look Settings

    /// <summary>Body colour as "#RRGGBB".</summary>
    public required string bodyColor { get; init; }

    /// <summary>Wing colour as "#RRGGBB".</summary>
    public required string wingColor { get; init; }

    /// <summary>Uniform scale of the bird model.</summary>
    public required float size { get; init; }
}
