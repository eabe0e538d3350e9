/*
 * Checks RecordsStore against real files, opening a new store or world over the same folder to
 * prove that the data went through the disk. Unusual contents are handled in three ways. A figure
 * out of range reads as no record and the file stays in place; a file that cannot be read as
 * records is moved aside and a new one begun; a file with a higher version is left untouched while
 * this run's records live in memory.
 */
using System;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Game.Records;
using Wingshot.Game.Round.Report;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Records;

public sealed class RecordsStoreTests
{
    [Fact]
    public void RecordsAreBeatenAndKeptAcrossANewGame()
    {
        using var folder = new TempFolder();
        var firstWorld = new TestWorld(1, dataFolder: folder.Path);
        var first = firstWorld.Context;
        // Each level leaves some figures null, and these must come back as null, not as 0.
        first.Records.Set(2, new LevelRecord(0.5f, 80f, 6, null));
        first.Records.Set(3, new LevelRecord(null, null, null, 41));

        // The frame that changed them writes them, without a save on quit.
        firstWorld.Step();
        var second = new TestWorld(2, dataFolder: folder.Path).Context;
        Assert.Equal(new LevelRecord(0.5f, 80f, 6, null), second.Records.Get(2));

        // Changes one figure of one level, so the third world also shows that a save keeps the
        // level's other figures and the other level.
        second.Records.Set(2, second.Records.Get(2) with { BestAccuracy = 0.75f });
        second.SaveNow();
        var third = new TestWorld(3, dataFolder: folder.Path).Context;
        Assert.Equal(
            (new LevelRecord(0.75f, 80f, 6, null), new LevelRecord(null, null, null, 41), default(LevelRecord)),
            (third.Records.Get(2), third.Records.Get(3), third.Records.Get(1)));
    }

    [Fact]
    public void AStoredCountAboveTwoToThe24ReadsAndShowsWhole()
    {
        using var folder = new TempFolder();
        // 16777217 is 2^24 + 1, which a float cannot hold: it would become 16777216, and 16777219
        // would become 16777220. The counts come back exact only if they never pass through a
        // float.
        File.WriteAllText(folder.File(RecordsStore.FileName), "{ \"int\": { \"version\": 1, \"level-1.most-kills\": 16777217, \"level-1.fewest-bullets\": 16777219 } }");

        var record = RecordsStore.Open(folder.Path).Get(1);

        Assert.Equal((16_777_217, 16_777_219), (record.MostKills, record.FewestBullets));
        Assert.Equal("Kills 16777217  •  Fewest bullets 16777219", FigureText.Records(record, arabic: false, "\n"));
    }

    /// <summary>
    /// The rows lie on both sides of what is accepted: negative figures, an accuracy or a time of
    /// 1e30, and a time or a kill count of 0.
    /// </summary>
    [Theory]
    [InlineData("\"float\": { \"level-1.best-accuracy\": 1e30 }")]
    [InlineData("\"float\": { \"level-1.best-accuracy\": -0.5 }")]
    [InlineData("\"float\": { \"level-1.fastest-win\": 0 }")]
    [InlineData("\"float\": { \"level-1.fastest-win\": -3 }")]
    [InlineData("\"float\": { \"level-1.fastest-win\": 1e30 }")]
    [InlineData("\"int\": { \"version\": 1, \"level-1.most-kills\": -5 }")]
    [InlineData("\"int\": { \"version\": 1, \"level-1.most-kills\": 0 }")]
    [InlineData("\"int\": { \"version\": 1, \"level-1.fewest-bullets\": -1 }")]
    public void AFigureNoRoundCanSetReadsAsNoRecord(string values)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(RecordsStore.FileName), "{ " + values + " }");

        Assert.True(RecordsStore.Open(folder.Path).Get(1).IsEmpty);
        // A bad figure does not make the file corrupt, so nothing may be moved aside.
        Assert.Empty(Directory.GetFiles(folder.Path, RecordsStore.FileName + ".corrupt-*"));
    }

    /// <summary>
    /// Three ways to be corrupt: not JSON at all, JSON whose root is not an object, and a sound
    /// object with text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"int\": { \"level-1.most-kills\": \"many\" } }")]
    public void ACorruptFileIsMovedAsideWithOneLogLineAndTheRecordsStartEmpty(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File(RecordsStore.FileName);
        File.WriteAllText(path, content);

        // Capturing has to begin before Open, which is the call that logs the problem.
        using var log = Log.Capture();
        var store = RecordsStore.Open(folder.Path);

        Assert.True(store.Get(1).IsEmpty);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, RecordsStore.FileName + ".corrupt-*"));
        // The content is moved, not discarded, so the player's file can still be looked into.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.StartsWith("Records unreadable", Assert.Single(log.Lines, line => line.Contains(path, StringComparison.Ordinal)));

        // Moving the file aside must leave the store able to save under the usual name.
        store.Set(1, new LevelRecord(1f, null, null, null));
        store.Save();
        Assert.Equal(1f, RecordsStore.Open(folder.Path).Get(1).BestAccuracy);
    }

    [Fact]
    public void AFileOfANewerFormatIsLeftAsItIsAndThisRunKeepsItsRecordsInMemory()
    {
        using var folder = new TempFolder();
        var path = folder.File(RecordsStore.FileName);
        // Built from Version + 1, so the file stays newer than the code when the version is
        // raised.
        var newer = "{ \"int\": { \"version\": " + (RecordsStore.Version + 1) + ", \"level-1.most-kills\": 9 } }";
        File.WriteAllText(path, newer);

        using var log = Log.Capture();
        var store = RecordsStore.Open(folder.Path);
        store.Set(1, new LevelRecord(0.5f, null, 3, null));
        store.Save();

        Assert.Equal(newer, File.ReadAllText(path));
        // The 3 was set in this run and is held in memory; the file still says 9.
        Assert.Equal(3, store.Get(1).MostKills);
        Assert.Single(log.Lines, line => line.Contains(path, StringComparison.Ordinal));
    }
}
