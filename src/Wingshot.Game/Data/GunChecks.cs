using System.Collections.Generic;

namespace Wingshot.Game.Data;

/// <summary>The rules of guns.json.</summary>
internal static class GunChecks
{
    public const float MaxSpread = 3f;

    public static string Describe(int index, GunData gun) =>
        RecordCheck.Invariant($"entry {index + 1} (gunID {gun.gunID})");

    /// <summary>Checks the guns and returns them indexed by gunID.</summary>
    public static IReadOnlyList<GunData> CheckAndIndex(IReadOnlyList<GunData> guns)
    {
        if (guns.Count == 0)
        {
            throw new GameDataException($"{DataFiles.Guns}: must hold at least one gun");
        }

        for (var i = 0; i < guns.Count; i++)
        {
            CheckOne(guns[i], new RecordCheck(DataFiles.Guns, Describe(i, guns[i])));
        }

        return ConsecutiveIds.Index(guns, gun => gun.gunID, nameof(GunData.gunID), DataFiles.Guns, Describe);
    }

    private static void CheckOne(GunData gun, RecordCheck check)
    {
        check.AtLeast(gun.gunID, 0, nameof(gun.gunID));
        check.AtLeast(gun.bulletsPerShot, 1, nameof(gun.bulletsPerShot));
        check.AtLeast(gun.ammoCapacity, 1, nameof(gun.ammoCapacity));

        // A magazine smaller than one shot would show 0 shots per magazine.
        check.AtLeast(gun.ammoCapacity, gun.bulletsPerShot, nameof(gun.ammoCapacity));
        check.AtLeast(gun.fireRate, 0f, nameof(gun.fireRate));
        if (gun.isAutoGun)
        {
            check.Positive(gun.fireRate, nameof(gun.fireRate));
        }

        check.AtLeast(gun.delayBetweenShots, 0f, nameof(gun.delayBetweenShots));

        // The reload bar divides by the reload time.
        check.Positive(gun.reloadDuration, nameof(gun.reloadDuration));
        check.Between(gun.bulitMissRange, 0f, MaxSpread, nameof(gun.bulitMissRange));
        check.Positive(gun.damagePerBullet, nameof(gun.damagePerBullet));
    }
}
