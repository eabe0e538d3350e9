using System.Numerics;

namespace Wingshot.Game.Data;

/// <summary>One gun ("New Gun"). In <see cref="GameData.Guns"/> the record at index i has gunID i.</summary>
public sealed class GunData
{
    // General Settings

    /// <summary>The gun's identity: its shop item's itemID and the value stored under "Selected Item".</summary>
    public required int gunID { get; init; }

    /// <summary>The model shown in the player's hands.</summary>
    public required GunModel gunObj { get; init; }

    /// <summary>Muzzle point relative to the gun holder; the shot effect spawns there.</summary>
    public required Vector3 particlePosition { get; init; }

    // (25 units of space in the editor)

    /// <summary>True: fires continuously at <see cref="fireRate"/> while the pointer is held.</summary>
    public required bool isAutoGun { get; init; }

    /// <summary>Kept for the designer; no step reads it.</summary>
    public required bool isAutoReload { get; init; }

    /// <summary>Magazine size in rounds; every pellet uses one round.</summary>
    public required int ammoCapacity { get; init; }

    /// <summary>Automatic shots per second.</summary>
    public required float fireRate { get; init; }

    /// <summary>Shortest gap in seconds between two button shots.</summary>
    public required float delayBetweenShots { get; init; }

    /// <summary>Seconds to reload an empty magazine.</summary>
    public required float reloadDuration { get; init; }

    /// <summary>Spread amplitude of a pellet in degrees, 0 to 3.</summary>
    public required float bulitMissRange { get; init; }

    /// <summary>The gun's crosshair.</summary>
    public required Crosshair aimGraphic { get; init; }

    // VFX Settings

    /// <summary>Muzzle effect spawned at each shot.</summary>
    public required MuzzleEffect effectPrefab { get; init; }

    // Audio & SFX Settings

    /// <summary>Sound of one shot.</summary>
    public required ShotSound shootingClip { get; init; }

    /// <summary>Kept for the designer; no step plays it.</summary>
    public required ReloadSound reloadingClip { get; init; }

    // Bullet Settings

    /// <summary>Pellets per shot; each pellet is one ray and one round.</summary>
    public required int bulletsPerShot { get; init; }

    /// <summary>Damage one pellet deals to a bird it hits.</summary>
    public required float damagePerBullet { get; init; }
}
