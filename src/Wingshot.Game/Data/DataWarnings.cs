/*
 * Looks through data that has already passed the error rules for repeated level IDs and item
 * names, birds too slow to finish a circle within a round that uses them, and guns that a cheaper
 * one equals or beats. Check runs the four passes in a fixed order, and each adds what it finds to
 * the shared report. The passes lean on the earlier checks: they take the file values without a
 * null test and look up prices by gunID, so they must not run while an error stands.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Wingshot.Game.Data;

/// <summary>What is legal but likely a designer's mistake: the game plays it, the checker warns.</summary>
internal static class DataWarnings
{
    /// <summary>Runs on data without errors, with every list in file order.</summary>
    public static void Check(DataFileSet files, DataReport report)
    {
        DuplicateLevelIds(files.Levels.Value!, files.Levels.Lines, report);
        DuplicateItemNames(files.Shop.Value!, files.Shop.Lines, report);
        SlowBirds(files.Birds.Value!, files.Levels.Value!, files.Birds.Lines, report);
        OutclassedGuns(files.Guns.Value!, files.Shop.Value!, files.Guns.Lines, report);
    }

    /// <summary>How long a bird takes once round its widest circle: the path speed is π² ÷ (3 × |timePerUnit|).</summary>
    public static float LapSeconds(BirdData bird)
    {
        // Simplified, the lap is 2 × the larger distance × |timePerUnit| ÷ π. Distances of 30 and
        // 12 with a timePerUnit of 10 give a radius of 10, a speed of about 0.33 and a lap of
        // about 191 seconds.
        var radius = Math.Max(Math.Abs(bird.distance.X), Math.Abs(bird.distance.Y)) / 3f;
        var speed = MathF.PI * MathF.PI / (3f * Math.Abs(bird.timePerUnit));
        return 2f * MathF.PI * radius / speed;
    }

    private static void DuplicateLevelIds(IReadOnlyList<LevelData> levels, JsonLines lines, DataReport report)
    {
        var first = new Dictionary<int, int>();
        for (var i = 0; i < levels.Count; i++)
        {
            // TryAdd keeps the first index, so one ID at indexes 0, 2 and 4 warns on 2 and 4, and
            // both messages name level 1.
            if (!first.TryAdd(levels[i].levelID, i))
            {
                Check(report, DataFiles.Levels, LevelChecks.Describe(i, levels[i]), i, lines)
                    .Warn(false, nameof(LevelData.levelID), RecordCheck.Invariant($"is also the levelID of level {first[levels[i].levelID] + 1}"), levels[i].levelID);
            }
        }
    }

    private static void DuplicateItemNames(IReadOnlyList<ShopItemData> items, JsonLines lines, DataReport report)
    {
        foreach (var (field, name) in new (string, Func<ShopItemData, string>)[]
                 {
                     (nameof(ShopItemData.itemName), item => item.itemName),
                     (nameof(ShopItemData.itemNameArabic), item => item.itemNameArabic),
                 })
        {
            // A new dictionary for each field keeps the two languages apart, so one item can be
            // warned about twice. Ordinal comparison treats names that differ only in case as
            // different.
            var first = new Dictionary<string, ShopItemData>(StringComparer.Ordinal);
            foreach (var item in items)
            {
                if (!first.TryAdd(name(item), item))
                {
                    Check(report, DataFiles.Shop, ShopChecks.Describe(IndexOf(items, item), item), IndexOf(items, item), lines)
                        .Warn(false, field, RecordCheck.Invariant($"is also the name of itemID {first[name(item)].itemID}"), name(item));
                }
            }
        }
    }

    private static void SlowBirds(IReadOnlyList<BirdData> birds, IReadOnlyList<LevelData> levels, JsonLines lines, DataReport report)
    {
        for (var i = 0; i < birds.Count; i++)
        {
            var bird = birds[i];
            var rounds = levels.Where(level => level.birdTypes.Contains(bird.name)).Select(level => level.Time).ToArray();
            // Max throws on an empty array, so a bird that no level uses has to be skipped before
            // the comparison.
            if (rounds.Length == 0)
            {
                continue;
            }

            var lap = LapSeconds(bird);
            Check(report, DataFiles.Birds, BirdChecks.Describe(i, bird), i, lines).Warn(
                lap <= rounds.Max(),
                nameof(BirdData.timePerUnit),
                RecordCheck.Invariant($"is so slow that one lap of its widest circle ({lap:0} s) outlasts the longest round of the levels that use it ({rounds.Max()} s)"),
                bird.timePerUnit);
        }
    }

    private static void OutclassedGuns(IReadOnlyList<GunData> guns, IReadOnlyList<ShopItemData> items, JsonLines lines, DataReport report)
    {
        var price = items.ToDictionary(item => item.itemID, item => item.price);
        for (var a = 0; a < guns.Count; a++)
        {
            var gun = guns[a];
            // The strictly lower price also keeps a gun from matching itself. Of several cheaper
            // guns that qualify, the one with the lowest gunID is named.
            var cheaper = guns
                .Where(other => price[other.gunID] < price[gun.gunID] && NoBetter(gun, other))
                .OrderBy(other => other.gunID)
                .FirstOrDefault();
            if (cheaper is not null)
            {
                Check(report, DataFiles.Guns, GunChecks.Describe(a, gun), a, lines).Warn(
                    false,
                    nameof(GunData.gunID),
                    RecordCheck.Invariant($"is no better than the cheaper gunID {cheaper.gunID} in damage per shot, shots per second, shots per magazine or reload time"),
                    gun.gunID);
            }
        }
    }

    /// <summary>
    /// Matches by reference, so an item with the same contents as an earlier one still gets its own
    /// index and line.
    /// </summary>
    private static int IndexOf<T>(IReadOnlyList<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Ties count as no better, and a single better figure spares the gun. The reload comparison is
    /// reversed because a longer reload is worse.
    /// </summary>
    private static bool NoBetter(GunData gun, GunData other) =>
        DamagePerShot(gun) <= DamagePerShot(other)
        && ShotsPerSecond(gun) <= ShotsPerSecond(other)
        && ShotsPerMagazine(gun) <= ShotsPerMagazine(other)
        && gun.reloadDuration >= other.reloadDuration;

    private static float DamagePerShot(GunData gun) => gun.damagePerBullet * gun.bulletsPerShot;

    /// <summary>
    /// A delay of 0.25 s gives 4 shots per second. The floor of 1/60 s holds the rate to 60 and
    /// keeps a zero delay from dividing by zero.
    /// </summary>
    private static float ShotsPerSecond(GunData gun) =>
        gun.isAutoGun ? gun.fireRate : 1f / Math.Max(gun.delayBetweenShots, 1f / 60f);

    /// <summary>
    /// Integer division drops a partial shot: 7 rounds at 2 per shot count as 3.
    /// </summary>
    private static int ShotsPerMagazine(GunData gun) => gun.ammoCapacity / gun.bulletsPerShot;

    /// <summary>
    /// The index becomes the path used to find the line, so it must be the record's place in the
    /// file, not its ID.
    /// </summary>
    private static RecordCheck Check(DataReport report, string file, string record, int index, JsonLines lines) =>
        new(report, file, record, RecordCheck.ElementPath(index), lines);
}
