using Wingshot.Engine.Core;
using Wingshot.Game.Hud;

namespace Wingshot.Game.Round;

/// <summary>A bird's health: takes the damage of every pellet that hits it.</summary>
public sealed class BirdHealth : Behaviour
{
    /// <summary>Health left.</summary>
    public float health { get; set; }

    /// <summary>The floating points text; the gun sets it before every hit.</summary>
    public PointsDisplayHandler? scorePoint { get; set; }

    /// <summary>Takes the damage of one pellet.</summary>
    public void healthController(float damage) => health -= damage;
}
