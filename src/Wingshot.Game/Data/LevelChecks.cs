/*
 * Adds a finding to a DataReport for each broken rule in the level list, and a single file-level
 * error when the list is empty. Each level gets its own RecordCheck, which ties findings to its
 * label and JSON path. Two rules depend on data from outside the list: the caller passes in the
 * bird names and the number of flight centres.
 */
using System.Collections.Generic;

namespace Wingshot.Game.Data;

/// <summary>The rules of levels.json.</summary>
internal static class LevelChecks
{
    public static string Describe(int index) => RecordCheck.Invariant($"level {index + 1}");

    public static string Describe(int index, LevelData level) =>
        RecordCheck.Invariant($"level {index + 1} (levelID {level.levelID})");

    /// <summary>Checks every level; a bird name is only checked when <paramref name="birdNames"/> (the types of birds.json) could be read.</summary>
    public static void Check(IReadOnlyList<LevelData> levels, JsonLines lines, ISet<string>? birdNames, int flightCentreCount, DataReport report)
    {
        if (levels.Count == 0)
        {
            RecordCheck.File(report, FindingSeverity.Error, DataFiles.Levels, 1, "must hold at least one level");
            return;
        }

        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var check = new RecordCheck(report, DataFiles.Levels, Describe(i, level), RecordCheck.ElementPath(i), lines);
            // The upper bound comes from the caller, so the rule text says what it counts: with 5
            // centres, a count of 6 reads "must be between 1 and 5, the number of flight centres
            // (was 6)".
            check.That(
                level.birdHoldersCount >= 1 && level.birdHoldersCount <= flightCentreCount,
                nameof(level.birdHoldersCount),
                RecordCheck.Invariant($"must be between 1 and {flightCentreCount}, the number of flight centres"),
                level.birdHoldersCount);
            check.InRange(level.birdsCountPerWave, 1, DataLimits.BirdsPerWave, nameof(level.birdsCountPerWave));
            check.InRange(level.wavesCount, 1, DataLimits.Waves, nameof(level.wavesCount));

            // A round of 0 seconds would time out on its first frame.
            check.InRange(level.Time, 1, DataLimits.RoundSeconds, nameof(level.Time));
            // Describing keeps the quotes off, so the finding ends "(was an empty list)". The loop
            // below then has nothing to visit and adds no second finding.
            check.That(level.birdTypes.Count > 0, nameof(level.birdTypes), "must name at least one bird type", RecordCheck.Describing("an empty list"));
            for (var t = 0; t < level.birdTypes.Count; t++)
            {
                var name = level.birdTypes[t];
                // A null birdNames skips the lookup, so an unreadable bird file does not condemn
                // the names here; a null name still fails. The indexed field gives a path such as
                // "$[0].birdTypes[1]", which points at the line of that name.
                check.That(
                    name is not null && (birdNames is null || birdNames.Contains(name)),
                    RecordCheck.Invariant($"{nameof(level.birdTypes)}[{t}]"),
                    $"must name a bird type of {DataFiles.Birds}",
                    name);
            }

            check.InRange(level.timeToNextBird, 0f, DataLimits.SecondsBetweenBirds, nameof(level.timeToNextBird));
            check.InRange(level.bulletAllowance, 1, DataLimits.Bullets, nameof(level.bulletAllowance));
            check.InRange(level.minReward, 0, DataLimits.Coins, nameof(level.minReward));
            check.InRange(level.maxReward, 0, DataLimits.Coins, nameof(level.maxReward));
        }
    }
}
