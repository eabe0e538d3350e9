/*
 * Checks that progress stored out of range is brought back into range when the game starts, and
 * that the corrected values are what gets saved. Three games start in turn on one temporary
 * folder: the first writes the bad values, the second must correct them and save, and the third
 * must read them back already corrected.
 */
using System;
using System.IO;
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Game;
using Wingshot.Game.Data;
using Wingshot.Tests.Storage;
using Xunit;

namespace Wingshot.Tests.Data;

[Collection("Game")]
public sealed class StoredProgressRangeTests
{
    private static readonly string assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Levels run from 1 to the level count and scores start at 0. The last column counts the
    /// corrections logged: one per value changed, so two for (-5, -1000) and none for values in
    /// range.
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
        var forged = GameBootstrap.Create(new GameHost(1).World, assets, folder.Path);
        int levelCount = forged.Data.Levels.Count;
        // -1 stands for the last level, whose number comes from the shipped data.
        level = level == -1 ? levelCount : level;
        expectedLevel = expectedLevel == -1 ? levelCount : expectedLevel;
        forged.Write(PrefKeys.LevelCount, level);
        forged.Write(PrefKeys.Score, score);
        forged.SaveNow();

        // Capture begins after the bad values are saved and spans both later starts, so a third
        // start that had to correct again would raise the count.
        using var cap = Log.Capture();
        var started = GameBootstrap.Create(new GameHost(2).World, assets, folder.Path);
        started.SaveNow();
        var again = GameBootstrap.Create(new GameHost(3).World, assets, folder.Path);

        Assert.Equal((expectedLevel, expectedScore), (started.Read(PrefKeys.LevelCount), started.Read(PrefKeys.Score)));
        Assert.Equal((expectedLevel, expectedScore), (again.Read(PrefKeys.LevelCount), again.Read(PrefKeys.Score)));
        Assert.Equal(lines, cap.Lines.Count(line => line.StartsWith("Stored \"", StringComparison.Ordinal)));
    }
}
