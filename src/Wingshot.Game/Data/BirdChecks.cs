/*
 * Checks the bird types in one pass, in file order, and adds what it finds to the report, so one
 * run can list problems from several entries. Each entry gets its own RecordCheck, which ties
 * findings to its label and its place in the JSON. Checks joined by && stop at the first failure,
 * so a field isn't reported twice for one bad value.
 */
using System.Collections.Generic;
using System.Text.RegularExpressions;

namespace Wingshot.Game.Data;

/// <summary>The rules of birds.json.</summary>
internal static partial class BirdChecks
{
    /// <summary>
    /// The index counts from 0 but the label from 1, matching the entry numbers in the
    /// duplicate-name message.
    /// </summary>
    public static string Describe(int index, BirdData bird) => $"entry {index + 1} (name \"{bird.name}\")";

    public static void Check(IReadOnlyList<BirdData> birds, JsonLines lines, DataReport report)
    {
        if (birds.Count == 0)
        {
            RecordCheck.File(report, FindingSeverity.Error, DataFiles.Birds, 1, "must hold at least one bird type");
            return;
        }

        var firstByName = new Dictionary<string, int>(System.StringComparer.Ordinal);
        for (var i = 0; i < birds.Count; i++)
        {
            var bird = birds[i];
            var check = new RecordCheck(report, DataFiles.Birds, Describe(i, bird), RecordCheck.ElementPath(i), lines);
            check.NotBlank(bird.name, nameof(bird.name));
            // TryAdd keeps the first index, so every later repeat points to the first use. Ordinal
            // comparison makes names that differ only in case distinct.
            if (!firstByName.TryAdd(bird.name, i))
            {
                check.That(false, nameof(bird.name), RecordCheck.Invariant($"is already used by entry {firstByName[bird.name] + 1}"), bird.name);
            }

            check.PositiveAtMost(bird.health, DataLimits.Health, nameof(bird.health));

            // The flight divides by the speed and by the radius.
            _ = check.That(bird.timePerUnit != 0, nameof(bird.timePerUnit), "must not be 0", bird.timePerUnit)
                && check.Between(bird.timePerUnit, -DataLimits.TimePerUnit, DataLimits.TimePerUnit, nameof(bird.timePerUnit));
            // The product is positive only when both ends share a sign: (-3, 5) gives -15 and (0,
            // 5) gives 0, both refused, while (-5, -3) gives 15 and passes.
            _ = check.Within(bird.distance, DataLimits.Distance, nameof(bird.distance))
                && check.Ordered(bird.distance, nameof(bird.distance))
                && check.That(bird.distance.X * bird.distance.Y > 0, nameof(bird.distance), "must not include 0 (both ends non-zero and of the same sign)", bird.distance);

            check.InRange(bird.scoreValue, 0, DataLimits.Coins, nameof(bird.scoreValue));
            _ = check.Within(bird.initialHeight, DataLimits.Height, nameof(bird.initialHeight))
                && check.Ordered(bird.initialHeight, nameof(bird.initialHeight));
            check.Between(bird.verticalRange, -DataLimits.Height, DataLimits.Height, nameof(bird.verticalRange));
            check.Between(bird.verticalSpeed, -DataLimits.Height, DataLimits.Height, nameof(bird.verticalSpeed));
            check.Between(bird.bonuseTime, -DataLimits.Height, DataLimits.Height, nameof(bird.bonuseTime));
            check.That(HexColor().IsMatch(bird.bodyColor), nameof(bird.bodyColor), "must be a colour \"#RRGGBB\"", bird.bodyColor);
            check.That(HexColor().IsMatch(bird.wingColor), nameof(bird.wingColor), "must be a colour \"#RRGGBB\"", bird.wingColor);
            check.PositiveAtMost(bird.size, DataLimits.Size, nameof(bird.size));
        }
    }

    /// <summary>
    /// Takes six digits of either case, so "#1a2B3c" passes, while the short form "#FFF" and eight
    /// digits with alpha fail.
    /// </summary>
    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColor();
}
