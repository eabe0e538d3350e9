/*
 * Adds a finding to a DataReport for each broken rule in the gun list. An empty list gets one
 * file-level error and is returned as it came. Otherwise CheckOne tests the guns one by one
 * through a RecordCheck that carries the gun's label and JSON path, and ConsecutiveIds.Index then
 * looks at the ids across the whole list and supplies the returned list.
 */
using System.Collections.Generic;

namespace Wingshot.Game.Data;

/// <summary>The rules of guns.json.</summary>
internal static class GunChecks
{
    public const float MaxSpread = 3f;

    /// <summary>
    /// The position is counted from 1 for the reader: index 0 with gunID 0 gives "entry 1 (gunID
    /// 0)".
    /// </summary>
    public static string Describe(int index, GunData gun) =>
        RecordCheck.Invariant($"entry {index + 1} (gunID {gun.gunID})");

    /// <summary>Checks the guns and returns them ordered by gunID (indexed by it when no identity is broken).</summary>
    public static IReadOnlyList<GunData> CheckAndIndex(IReadOnlyList<GunData> guns, JsonLines lines, DataReport report)
    {
        if (guns.Count == 0)
        {
            RecordCheck.File(report, FindingSeverity.Error, DataFiles.Guns, 1, "must hold at least one gun");
            return guns;
        }

        for (var i = 0; i < guns.Count; i++)
        {
            CheckOne(guns[i], new RecordCheck(report, DataFiles.Guns, Describe(i, guns[i]), RecordCheck.ElementPath(i), lines));
        }

        return ConsecutiveIds.Index(guns, gun => gun.gunID, nameof(GunData.gunID), DataFiles.Guns, Describe, lines, report);
    }

    private static void CheckOne(GunData gun, RecordCheck check)
    {
        check.AtLeast(gun.gunID, 0, nameof(gun.gunID));
        check.Within(gun.particlePosition, DataLimits.MuzzleOffset, nameof(gun.particlePosition));
        check.InRange(gun.bulletsPerShot, 1, DataLimits.PelletsPerShot, nameof(gun.bulletsPerShot));
        // The && stops at the first failure, so a capacity of 0 gets the range finding alone and
        // is not also compared with bulletsPerShot.
        _ = check.InRange(gun.ammoCapacity, 1, DataLimits.Magazine, nameof(gun.ammoCapacity))

            // A magazine smaller than one shot would show 0 shots per magazine.
            && check.AtLeast(gun.ammoCapacity, gun.bulletsPerShot, nameof(gun.ammoCapacity));
        check.InRange(gun.fireRate, 0f, DataLimits.ShotsPerSecond, nameof(gun.fireRate));
        // The range above lets 0 through, which only a gun that is not automatic may have.
        if (gun.isAutoGun)
        {
            check.Positive(gun.fireRate, nameof(gun.fireRate));
        }

        check.InRange(gun.delayBetweenShots, 0f, DataLimits.GunSeconds, nameof(gun.delayBetweenShots));

        // The reload bar divides by the reload time.
        check.PositiveAtMost(gun.reloadDuration, DataLimits.GunSeconds, nameof(gun.reloadDuration));
        check.Between(gun.bulitMissRange, 0f, MaxSpread, nameof(gun.bulitMissRange));
        check.PositiveAtMost(gun.damagePerBullet, DataLimits.Damage, nameof(gun.damagePerBullet));
    }
}
