using System.Collections.Generic;
using System.Linq;

namespace Wingshot.Game.Data;

/// <summary>The rules of levels.json.</summary>
internal static class LevelChecks
{
    public static string Describe(int index) => RecordCheck.Invariant($"level {index + 1}");

    public static string Describe(int index, LevelData level) =>
        RecordCheck.Invariant($"level {index + 1} (levelID {level.levelID})");

    public static void Check(IReadOnlyList<LevelData> levels, IReadOnlyList<BirdData> birds, int flightCentreCount)
    {
        if (levels.Count == 0)
        {
            throw new GameDataException($"{DataFiles.Levels}: must hold at least one level");
        }

        var birdNames = birds.Select(bird => bird.name).ToHashSet(System.StringComparer.Ordinal);
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var check = new RecordCheck(DataFiles.Levels, Describe(i, level));
            check.That(
                level.birdHoldersCount >= 1 && level.birdHoldersCount <= flightCentreCount,
                nameof(level.birdHoldersCount),
                RecordCheck.Invariant($"must be between 1 and {flightCentreCount}, the number of flight centres"),
                level.birdHoldersCount);
            check.AtLeast(level.birdsCountPerWave, 1, nameof(level.birdsCountPerWave));
            check.AtLeast(level.wavesCount, 1, nameof(level.wavesCount));

            // A round of 0 seconds would time out on its first frame.
            check.AtLeast(level.Time, 1, nameof(level.Time));
            check.That(level.birdTypes.Count > 0, nameof(level.birdTypes), "must name at least one bird type", RecordCheck.Describing("an empty list"));
            for (var t = 0; t < level.birdTypes.Count; t++)
            {
                var name = level.birdTypes[t];
                check.That(
                    name is not null && birdNames.Contains(name),
                    RecordCheck.Invariant($"{nameof(level.birdTypes)}[{t}]"),
                    $"must name a bird type of {DataFiles.Birds}",
                    name);
            }

            check.AtLeast(level.timeToNextBird, 0f, nameof(level.timeToNextBird));
            check.AtLeast(level.bulletAllowance, 1, nameof(level.bulletAllowance));
        }
    }
}
