using System.Collections.Generic;
using System.Text.RegularExpressions;

namespace Wingshot.Game.Data;

/// <summary>The rules of birds.json.</summary>
internal static partial class BirdChecks
{
    public static string Describe(int index, BirdData bird) => $"entry {index + 1} (name \"{bird.name}\")";

    public static void Check(IReadOnlyList<BirdData> birds)
    {
        if (birds.Count == 0)
        {
            throw new GameDataException($"{DataFiles.Birds}: must hold at least one bird type");
        }

        var firstByName = new Dictionary<string, int>(System.StringComparer.Ordinal);
        for (var i = 0; i < birds.Count; i++)
        {
            var bird = birds[i];
            var check = new RecordCheck(DataFiles.Birds, Describe(i, bird));
            check.NotBlank(bird.name, nameof(bird.name));
            if (!firstByName.TryAdd(bird.name, i))
            {
                throw check.Broken(nameof(bird.name), RecordCheck.Invariant($"is already used by entry {firstByName[bird.name] + 1}"), bird.name);
            }

            check.Positive(bird.health, nameof(bird.health));

            // The flight divides by the speed and by the radius.
            check.That(bird.timePerUnit != 0, nameof(bird.timePerUnit), "must not be 0", bird.timePerUnit);
            check.Ordered(bird.distance, nameof(bird.distance));
            check.That(bird.distance.X * bird.distance.Y > 0, nameof(bird.distance), "must not include 0 (both ends non-zero and of the same sign)", bird.distance);

            check.AtLeast(bird.scoreValue, 0, nameof(bird.scoreValue));
            check.Ordered(bird.initialHeight, nameof(bird.initialHeight));
            check.That(HexColor().IsMatch(bird.bodyColor), nameof(bird.bodyColor), "must be a colour \"#RRGGBB\"", bird.bodyColor);
            check.That(HexColor().IsMatch(bird.wingColor), nameof(bird.wingColor), "must be a colour \"#RRGGBB\"", bird.wingColor);
            check.Positive(bird.size, nameof(bird.size));
        }
    }

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColor();
}
