namespace Wingshot.Game.Data;

/// <summary>The muzzle effect spawned at each shot of a gun.</summary>
public enum MuzzleEffect
{
    Small,
    Wide,
    Long,
    Rapid,
    Large,
}
