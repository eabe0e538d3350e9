/*
 * Checks a file-backed preference store by writing values, saving, and opening a second store on
 * the same path, since the constructor is what loads the file. The tests share no state: those
 * that touch the disk work in a temporary folder of their own, and the rest use the in-memory
 * form. Log lines are matched by the file's path, so unrelated output does not count. Dirty state
 * ties the cases together: a change sets it, a successful save clears it, and a clean store writes
 * nothing.
 */
using System;
using System.IO;
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Engine.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void ValuesSurviveSaveAndReopenWithTheirTypes()
    {
        using var folder = new TempFolder();
        // A folder that does not exist yet, as on a first run.
        string path = Path.Combine(folder.Path, "config", "prefs.json");

        var first = new PreferenceStore(path);
        first.SetInt("Level Count", 7);
        first.SetInt("Negative", int.MinValue);
        // A whole float may look like an integer once written as a number, so its type has to be
        // kept too: it reads back as 3f and is absent through GetInt.
        first.SetFloat("Whole", 3f);
        first.SetFloat("Volume", 0.1f);
        first.SetString("Name", "Ünïcode \"quoted\"");
        first.SetString("Gone", "x");
        first.DeleteKey("Gone");
        first.SetInt("Replaced", 1);
        // One name holds one type at a time: storing text under it drops the integer 1, which is
        // why GetInt falls back to -1 after reopening.
        first.SetString("Replaced", "now text");
        first.Save();

        var second = new PreferenceStore(path);
        Assert.False(second.IsDirty);
        Assert.Equal(7, second.GetInt("Level Count"));
        Assert.Equal(int.MinValue, second.GetInt("Negative"));
        Assert.Equal(3f, second.GetFloat("Whole"));
        Assert.Equal(0.1f, second.GetFloat("Volume"));
        Assert.Equal("Ünïcode \"quoted\"", second.GetString("Name"));
        Assert.Equal("now text", second.GetString("Replaced"));
        Assert.False(second.HasKey("Gone"));

        // A value read as another type is absent for that type.
        Assert.Equal(-1, second.GetInt("Whole", -1));
        Assert.Equal(-1f, second.GetFloat("Level Count", -1f));
        Assert.Equal("none", second.GetString("Level Count", "none"));
        Assert.Equal(-1, second.GetInt("Replaced", -1));
    }

    [Fact]
    public void SaveReplacesTheFileAndLeavesNoTemporaryFile()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("A", 1);
        store.Save();
        store.SetInt("A", 2);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
        Assert.Equal(2, new PreferenceStore(path).GetInt("A"));
    }

    [Fact]
    public void SaveWritesNothingUnlessAValueChanged()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("A", 1);
        store.Save();

        // The marker replaces the saved content behind the store's back; a further write would
        // overwrite it and fail the last assertion.
        const string marker = "left alone";
        File.WriteAllText(path, marker);
        store.Save();
        // Setting the value already held and deleting a missing key both count as no change.
        store.SetInt("A", 1);
        store.DeleteKey("Absent");
        Assert.False(store.IsDirty);
        store.Save();

        Assert.Equal(marker, File.ReadAllText(path));
    }

    [Fact]
    public void CleanSaveAllocatesNothing()
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(folder.File("prefs.json"));
        store.SetInt("A", 1);
        store.Save();
        store.Save();

        // The counter covers the calling thread alone. The second Save above already ran the clean
        // path once, keeping its first-call costs out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++)
        {
            store.SaveInBackground();
            store.Save();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Covers different kinds of damage: cut-off or empty text, a root or section that is an array,
    /// a quoted or fractional integer, 4294967296 (2^32, beyond int), 1e60 (beyond float's roughly
    /// 3.4e38), a null string, one key under two types, and an unknown section. One bad entry
    /// rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ \"int\": { \"A\": 1 ")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"int\": { \"A\": \"1\" } }")]
    [InlineData("{ \"int\": { \"A\": 1.5 } }")]
    [InlineData("{ \"int\": { \"A\": 4294967296 } }")]
    [InlineData("{ \"float\": { \"A\": 1e60 } }")]
    [InlineData("{ \"string\": { \"A\": null } }")]
    [InlineData("{ \"int\": [1] }")]
    [InlineData("{ \"int\": { \"A\": 1 }, \"string\": { \"A\": \"x\" } }")]
    [InlineData("{ \"bool\": { \"A\": true } }")]
    public void CorruptedFileIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, content);

        // Capture starts before the constructor because loading, moving aside and logging happen
        // in it.
        using var cap = Log.Capture();
        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("A"));
        Assert.False(File.Exists(path));
        string aside = Assert.Single(Directory.GetFiles(folder.Path));
        Assert.StartsWith(path + ".corrupt-", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(cap.Lines, line => line.Contains(path, StringComparison.Ordinal));

        store.SetInt("A", 5);
        store.Save();
        Assert.Equal(5, new PreferenceStore(path).GetInt("A"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AFileAboveTheSizeLimitIsMovedAsideUnread(int bytesOverLimit, bool loaded)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        const string content = "{ \"int\": { \"A\": 1 } }";
        // The text is ASCII, so padding to a character count sets the byte count: exactly the
        // limit loads, one byte more does not. Trailing spaces are valid JSON, leaving size as the
        // only difference.
        File.WriteAllText(path, content.PadRight(PreferenceStore.MaxFileBytes + bytesOverLimit));

        using var cap = Log.Capture();
        var store = new PreferenceStore(path);

        Assert.Equal(loaded, store.HasKey("A"));
        Assert.Equal(loaded, File.Exists(path));
        Assert.Equal(loaded ? 0 : 1, cap.Lines.Count(line => line.Contains(path, StringComparison.Ordinal)));
    }

    // Each file's lines name what it holds; a store told nothing keeps the preference file's wording.
    [Theory]
    [InlineData(null, "{ not json", "Preferences unreadable, moved aside to ")]
    [InlineData("Records", "{ not json", "Records unreadable, moved aside to ")]
    [InlineData("Records", null, "Records could not be saved: ")]
    [InlineData(null, null, "Preferences could not be saved: ")]
    public void ALogLineNamesWhatTheFileHolds(string? subject, string? content, string start)
    {
        using var folder = new TempFolder();
        // No content: the file's folder is a file, so the save fails.
        string path = content is null ? Path.Combine(folder.File("not-a-folder"), "store.json") : folder.File("store.json");
        File.WriteAllText(content is null ? folder.File("not-a-folder") : path, content ?? string.Empty);

        using var cap = Log.Capture();
        var store = subject is null ? new PreferenceStore(path) : new PreferenceStore(path, subject);
        store.SetInt("A", 1);
        store.Save();

        // With bad content the constructor logs and the save then succeeds; with no content the
        // constructor is silent and Save logs. One matching line is expected either way.
        Assert.StartsWith(start, Assert.Single(cap.Lines, line => line.Contains(path, StringComparison.Ordinal)));
    }

    [Fact]
    public void FailedSaveLogsOnceStaysDirtyAndDoesNotThrow()
    {
        using var folder = new TempFolder();
        string blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("A", 1);

        using var cap = Log.Capture();
        store.Save();
        // The repeat fails like the first but adds no line; the store stays dirty, so the value is
        // still waiting to be saved.
        store.Save();

        Assert.True(store.IsDirty);
        Assert.Single(cap.Lines, line => line.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void InMemoryStoreKeepsValuesAndSaveOnlyClearsDirty()
    {
        var store = PreferenceStore.InMemory();
        Assert.Null(store.FilePath);
        store.SetInt("A", 3);
        Assert.True(store.IsDirty);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(3, store.GetInt("A"));
        Assert.Equal(9, store.GetInt("Absent", 9));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void NonFiniteFloatIsRejectedAtTheCall(float value)
    {
        var store = PreferenceStore.InMemory();
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("A", value));
        // JSON has no number for NaN or infinity, so the value is refused before the store
        // changes, not later during a save.
        Assert.False(store.IsDirty);
    }
}
