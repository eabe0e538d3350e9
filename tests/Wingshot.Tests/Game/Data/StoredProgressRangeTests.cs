/*
 * Stores a level and score out of range, then starts two more worlds on the same folder. The first
 * must clamp the values and log it; the second shows that the clamped values were saved.
 */
using System;
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Data;

[Collection("Game")]
public sealed class StoredProgressRangeTests
{
    /// <summary>
    /// The last column counts corrected values: level -5 with score -1000 gives 2, and values in
    /// range give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, 10, 1)]
    [InlineData(-5, 10, 1, 10, 1)]
    [InlineData(420, 10, -1, 10, 1)]
    [InlineData(3, -1000, 3, 0, 1)]
    [InlineData(-5, -1000, 1, 0, 2)]
    [InlineData(3, 10, 3, 10, 0)]
    [InlineData(-1, 0, -1, 0, 0)]
    public void AForgedLevelOrWalletIsClampedAtStartAndStoredAgain(int level, int score, int expectedLevel, int expectedScore, int lines)
    {
        using var folder = new TempFolder();
        var forged = new TestWorld(1, dataFolder: folder.Path).Context;
        int levelCount = forged.Data.Levels.Count;
        // -1 stands for the last level, whose number comes from the shipped data.
        level = level == -1 ? levelCount : level;
        expectedLevel = expectedLevel == -1 ? levelCount : expectedLevel;
        forged.Write(PrefKeys.LevelCount, level);
        forged.Write(PrefKeys.Score, score);
        forged.SaveNow();

        // Capture starts after the forged save and spans both later starts, so a second correction
        // in the last world would raise the count.
        using var cap = Log.Capture();
        var started = new TestWorld(2, dataFolder: folder.Path).Context;
        // Without this save the third world could not show what was stored.
        started.SaveNow();
        var again = new TestWorld(3, dataFolder: folder.Path).Context;

        Assert.Equal((expectedLevel, expectedScore), (started.Read(PrefKeys.LevelCount), started.Read(PrefKeys.Score)));
        Assert.Equal((expectedLevel, expectedScore), (again.Read(PrefKeys.LevelCount), again.Read(PrefKeys.Score)));
        Assert.Equal(lines, cap.Lines.Count(line => line.StartsWith("Stored \"", StringComparison.Ordinal)));
    }
}
