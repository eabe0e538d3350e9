/*
 * Exercises how a preference store writes: SaveInBackground hands the current values over and
 * clears the dirty flag at once, while Save also waits for the outcome, so a failed write makes
 * the store dirty again. Tests therefore call Save before they inspect the file, except where a
 * second store is opened on purpose while writes may be pending. Reopening the path shows what
 * reached the disk, and folder listings show that no temporary file remains.
 */
using System;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Engine.Storage;

public class PreferenceStoreWriteTests
{
    private const string KeyText = "WingshotKey12345";
    private static readonly byte[] keyVector = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];

    [Fact]
    public void HandingAChangeToTheWriterEveryFrameAllocatesNothingOnceWarm()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var plain = new PreferenceStore(path);
        plain.SetString("Name", "hunter");
        int frame = 0;
        long bytes;
        using (var secure = new EncryptedPreferenceStore(plain, KeyText, keyVector))
        {
            // A plain counter and an encrypted value (rewritten in the store's own characters) change every frame.
            void Frames()
            {
                for (int i = 0; i < 500; i++)
                {
                    frame++;
                    plain.SetInt("Frame", frame);
                    secure.SetInt("Score", frame);
                    plain.SaveInBackground();
                }
            }

            // Runs once unmeasured so that one-time allocations are not counted. The frame
            // variable keeps counting across runs, so the final check compares with it and not
            // with a fixed total.
            Frames();
            bytes = SteadyAllocation.Bytes(Frames);
            plain.Save();
        }

        Assert.Equal(0, bytes);
        var reopened = new PreferenceStore(path);
        using var reread = new EncryptedPreferenceStore(reopened, KeyText, keyVector);
        Assert.Equal((frame, frame, "hunter"), (reopened.GetInt("Frame"), reread.GetInt("Score"), reopened.GetString("Name")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALinkPlantedAtTheTemporaryPathIsReplacedNotFollowed(bool targetExists)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        string target = folder.File("victim");
        const string victim = "must stay untouched";
        if (targetExists)
        {
            File.WriteAllText(target, victim);
        }

        // The link sits at the temporary name used on the way to replacing the file. Writing
        // through it would change the target, or create it when it does not exist, so both cases
        // are checked.
        File.CreateSymbolicLink(path + ".tmp", target);
        var store = new PreferenceStore(path);
        store.SetInt("A", 7);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(targetExists, File.Exists(target));
        if (targetExists)
        {
            Assert.Equal(victim, File.ReadAllText(target));
        }

        Assert.False(File.Exists(path + ".tmp") || new FileInfo(path + ".tmp").LinkTarget is not null);
        // Had the link itself been moved into place, the preference file would now be a link.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(7, new PreferenceStore(path).GetInt("A"));
    }

    [Fact]
    public void SaveWaitsForTheLastOfManyBackgroundWrites()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var store = new PreferenceStore(path);
        for (int frame = 1; frame <= 200; frame++)
        {
            store.SetInt("Frame", frame);
            store.SaveInBackground();
            // The flag is down as soon as the values are handed over, whether or not they are on
            // disk yet.
            Assert.False(store.IsDirty);
        }

        store.Save();

        Assert.Equal(200, new PreferenceStore(path).GetInt("Frame"));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AFailedBackgroundWriteIsRetriedWithoutAFurtherChange()
    {
        using var folder = new TempFolder();
        string blocker = folder.File("data");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("A", 3);
        store.SaveInBackground();
        store.Save();
        Assert.True(store.IsDirty);

        File.Delete(blocker);
        // No value is set in between: the dirty state left by the failure is enough to trigger the
        // write, which now also has to create the folder whose name the blocker occupied.
        store.SaveInBackground();
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(3, new PreferenceStore(path).GetInt("A"));
    }

    [Fact]
    public void AStoreOpenedWhileAWriteIsInFlightReadsWhatWasHandedOver()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var first = new PreferenceStore(path);
        for (int frame = 1; frame <= 50; frame++)
        {
            first.SetInt("Frame", frame);
            first.SaveInBackground();
        }

        // No Save comes first, so opening the store must itself take pending writes for this path
        // into account; otherwise it could read an older frame or find no file.
        Assert.Equal(50, new PreferenceStore(path).GetInt("Frame"));
    }

    [Fact]
    public void TwoStoresOverOneFileTakeTurnsAndTheLastHandedOverWins()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var one = new PreferenceStore(path);
        var other = new PreferenceStore(path);

        using var cap = Log.Capture();
        for (int frame = 1; frame <= 100; frame++)
        {
            one.SetInt("One", frame);
            one.SaveInBackground();
            other.SetInt("Other", frame);
            other.SaveInBackground();
        }

        one.Save();
        other.Save();

        var reopened = new PreferenceStore(path);
        // A store writes its own full set of values without merging, so the file holds what the
        // second store handed over last and nothing from the first.
        Assert.Equal((100, false), (reopened.GetInt("Other"), reopened.HasKey("One")));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
        Assert.DoesNotContain(cap.Lines, line => line.Contains(path, StringComparison.Ordinal));
    }
}
