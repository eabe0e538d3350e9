/*
 * Validates the shop's items and writes each broken rule to the shared report. CheckAndIndex first
 * checks every item's own fields, then passes the whole list to ConsecutiveIds.Index for the
 * ordered result, and finally looks the other way, for guns that no item sells. Describe supplies
 * the entry name used by both the field checks and the indexing.
 */
using System.Collections.Generic;
using System.Linq;

namespace Wingshot.Game.Data;

/// <summary>The rules of shop.json: one item per gun, under the gun's ID.</summary>
internal static class ShopChecks
{
    /// <summary>
    /// Counts entries from 1: index 0 with itemID 3 reads "entry 1 (itemID 3)".
    /// </summary>
    public static string Describe(int index, ShopItemData item) =>
        RecordCheck.Invariant($"entry {index + 1} (itemID {item.itemID})");

    /// <summary>Checks the items against <paramref name="gunIds"/> (none when guns.json could not be read) and returns them ordered by itemID.</summary>
    public static IReadOnlyList<ShopItemData> CheckAndIndex(IReadOnlyList<ShopItemData> items, JsonLines lines, ISet<int>? gunIds, DataReport report)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var check = new RecordCheck(report, DataFiles.Shop, Describe(i, item), RecordCheck.ElementPath(i), lines);
            // With gunIds null only a negative ID fails, so an unreadable guns.json does not put
            // an error on every item.
            check.That(
                item.itemID >= 0 && (gunIds is null || gunIds.Contains(item.itemID)),
                nameof(item.itemID),
                $"must be the gunID of a gun of {DataFiles.Guns}",
                item.itemID);
            check.InRange(item.price, 0, DataLimits.Coins, nameof(item.price));

            // A fresh install equips gun 0, which must therefore cost nothing.
            check.That(item.itemID != 0 || item.price == 0, nameof(item.price), "must be 0 for the starting gun (itemID 0)", item.price);
            check.NotBlank(item.itemName, nameof(item.itemName));
            check.NotBlank(item.itemNameArabic, nameof(item.itemNameArabic));
            check.PositiveAtMost(item.size, DataLimits.Size, nameof(item.size));
            check.Between(item.rotationSpeed, -DataLimits.RotationSpeed, DataLimits.RotationSpeed, nameof(item.rotationSpeed));
        }

        var indexed = ConsecutiveIds.Index(items, item => item.itemID, nameof(ShopItemData.itemID), DataFiles.Shop, Describe, lines, report);
        var sold = items.Select(item => item.itemID).ToHashSet();
        // Guns 0, 1, 2 with items 0 and 2 give one error, for gun 1; a null gunIds gives none.
        // Sorting keeps the report's order stable.
        foreach (var gunId in (gunIds ?? new HashSet<int>()).Order().Where(id => !sold.Contains(id)))
        {
            RecordCheck.File(report, FindingSeverity.Error, DataFiles.Shop, 1, RecordCheck.Invariant($"gunID {gunId} has no shop item: every gun needs one"));
        }

        return indexed;
    }
}
