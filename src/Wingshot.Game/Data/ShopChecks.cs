using System.Collections.Generic;

namespace Wingshot.Game.Data;

/// <summary>The rules of shop.json: one item per gun, under the gun's ID.</summary>
internal static class ShopChecks
{
    public static string Describe(int index, ShopItemData item) =>
        RecordCheck.Invariant($"entry {index + 1} (itemID {item.itemID})");

    /// <summary>Checks the items against the guns (indexed by gunID) and returns them indexed by itemID.</summary>
    public static IReadOnlyList<ShopItemData> CheckAndIndex(IReadOnlyList<ShopItemData> items, IReadOnlyList<GunData> guns)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var check = new RecordCheck(DataFiles.Shop, Describe(i, item));
            check.That(
                item.itemID >= 0 && item.itemID < guns.Count,
                nameof(item.itemID),
                $"must be the gunID of a gun of {DataFiles.Guns}",
                item.itemID);
            check.AtLeast(item.price, 0, nameof(item.price));

            // A fresh install equips gun 0, which must therefore cost nothing.
            check.That(item.itemID != 0 || item.price == 0, nameof(item.price), "must be 0 for the starting gun (itemID 0)", item.price);
            check.NotBlank(item.itemName, nameof(item.itemName));
            check.NotBlank(item.itemNameArabic, nameof(item.itemNameArabic));
            check.Positive(item.size, nameof(item.size));
        }

        var indexed = ConsecutiveIds.Index(items, item => item.itemID, nameof(ShopItemData.itemID), DataFiles.Shop, Describe);
        if (indexed.Count < guns.Count)
        {
            throw new GameDataException(RecordCheck.Invariant($"{DataFiles.Shop}: gunID {indexed.Count} has no shop item: every gun needs one"));
        }

        return indexed;
    }
}
