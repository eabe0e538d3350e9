/*
 * Checks how PreferenceStore gets its values to disk: through a temporary file beside the target,
 * either at once with Save or through SaveInBackground. Save also waits for background writes,
 * which is why the tests call it before looking at the disk. Results are read back through a
 * second store on the same path, so they come from the file and not from memory.
 */
using System.IO;
using Wingshot.Engine.Storage;
using Xunit;

namespace Wingshot.Tests.Storage;

public class PreferenceStoreWriteTests
{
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

        // Without a target file the link dangles, and a write that followed it would create the
        // target; with one, it would overwrite its text.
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
            Assert.False(store.IsDirty);
        }

        store.Save();

        Assert.Equal(200, new PreferenceStore(path).GetInt("Frame"));
        // The folder holds the preference file alone, so no temporary file outlives the 200
        // writes.
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AFailedBackgroundWriteIsRetriedWithoutAFurtherChange()
    {
        using var folder = new TempFolder();
        string blocker = folder.File("data");
        // A plain file stands where the store needs a folder, which makes the write fail.
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("A", 3);
        store.SaveInBackground();
        store.Save();
        Assert.True(store.IsDirty);

        File.Delete(blocker);
        // Nothing is set in between: the value 3 is still pending from the failed write.
        store.SaveInBackground();
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(3, new PreferenceStore(path).GetInt("A"));
    }
}
