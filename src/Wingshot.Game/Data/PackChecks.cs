/*
 * Compares the coin packs with the keys in CoinPackProductIds and adds a finding to a DataReport
 * for each broken rule. A wrong number of packs is reported against the file and does not end the
 * check, so the entries are still examined. Repeated keys are found in the same loop, from the
 * keys met so far.
 */
using System.Collections.Generic;
using System.Linq;

namespace Wingshot.Game.Data;

/// <summary>The rules of packs.json: the five coin packs, one per product setting.</summary>
internal static class PackChecks
{
    public static string Describe(int index, CoinPackData pack) => $"entry {index + 1} (productKey \"{pack.productKey}\")";

    public static void Check(IReadOnlyList<CoinPackData> packs, JsonLines lines, DataReport report)
    {
        if (packs.Count != CoinPackProductIds.Keys.Count)
        {
            RecordCheck.File(report, FindingSeverity.Error, DataFiles.Packs, 1, RecordCheck.Invariant(
                $"must hold {CoinPackProductIds.Keys.Count} coin packs, one per product (holds {packs.Count})"));
        }

        // Maps each key to the index of its first entry; ordinal comparison keeps keys that differ
        // only in case apart.
        var firstByKey = new Dictionary<string, int>(System.StringComparer.Ordinal);
        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            var check = new RecordCheck(report, DataFiles.Packs, Describe(i, pack), RecordCheck.ElementPath(i), lines);
            check.That(
                CoinPackProductIds.Keys.Contains(pack.productKey),
                nameof(pack.productKey),
                "must be one of " + string.Join(", ", CoinPackProductIds.Keys),
                pack.productKey);
            // A failed TryAdd leaves the first index stored, so if entries 1, 3 and 4 share a key,
            // both later ones report entry 1.
            if (!firstByKey.TryAdd(pack.productKey, i))
            {
                check.That(false, nameof(pack.productKey), RecordCheck.Invariant($"is already used by entry {firstByKey[pack.productKey] + 1}"), pack.productKey);
            }

            check.InRange(pack.coins, 1, DataLimits.Coins, nameof(pack.coins));
            check.NotBlank(pack.priceText, nameof(pack.priceText));
        }
    }
}
