/*
 * Exercises a disk cache of rendered sound samples through a recipe that counts how often it is
 * rendered. Tests load a recipe, then load an equal one with a fresh counter, so the count tells a
 * render from a read of the file. The cases cover reuse, a path that depends on the recipe text,
 * repair of a damaged file and a folder that cannot be created. Test cases work in their own
 * temporary folder, which Dispose removes.
 */
using System;
using System.IO;
using Wingshot.Game.Content.Sounds;
using Xunit;

namespace Wingshot.Tests.Game.Content.Sounds;

public sealed class PcmCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wingshot-pcm-" + Guid.NewGuid().ToString("N"));

    public enum Damage
    {
        Empty,
        Truncated,
        FlippedSample,
        ForeignTag,
        CountTooLarge,
    }

    /// <summary>A recipe that counts its renders.</summary>
    private sealed class Counted(string recipe) : ISoundRecipe
    {
        public int Renders { get; private set; }

        public string Name => "Counted";

        /// <summary>
        /// The text given to the constructor is what sets two recipes apart here, since Name is the
        /// same for both.
        /// </summary>
        public string Recipe => recipe;

        public float[] Render()
        {
            Renders++;
            // The same 500 values come out of each render, so samples from a file can be compared
            // exactly with rendered ones.
            var samples = new float[500];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = MathF.Sin(i * 0.1f);
            }

            return samples;
        }
    }

    public void Dispose()
    {
        // A test that only asks for paths may leave no folder behind, and deleting a missing one
        // throws.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ARecipeRendersOnceThenItsSamplesComeFromTheFile()
    {
        var recipe = new Counted("tone v1");

        var first = PcmCache.Load(folder, recipe);
        var second = PcmCache.Load(folder, new Counted("tone v1"));

        Assert.Equal(1, recipe.Renders);
        Assert.Equal(first, second);
        Assert.True(File.Exists(PcmCache.PathOf(folder, recipe)));
    }

    [Fact]
    public void AChangedRecipeHasItsOwnFile()
    {
        Assert.NotEqual(PcmCache.PathOf(folder, new Counted("tone v1")), PcmCache.PathOf(folder, new Counted("tone v2")));
    }

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.FlippedSample)]
    [InlineData(Damage.ForeignTag)]
    [InlineData(Damage.CountTooLarge)]
    public void ADamagedFileIsRenderedAgainAndMended(Damage damage)
    {
        var good = PcmCache.Load(folder, new Counted("tone v1"));
        var path = PcmCache.PathOf(folder, new Counted("tone v1"));
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Empty:
                bytes = [];
                break;
            case Damage.Truncated:
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case Damage.FlippedSample:
                // Flips one bit and keeps the length, so only a check of the content can notice.
                // The offsets 0, 8 and 40 used here depend on the cache's file layout and must
                // follow it.
                bytes[40] ^= 0x10;
                break;
            case Damage.ForeignTag:
                bytes[0] = (byte)'X';
                break;
            case Damage.CountTooLarge:
                bytes[8] = 0xFF;
                break;
        }

        File.WriteAllBytes(path, bytes);
        var again = new Counted("tone v1");
        var read = PcmCache.Load(folder, again);
        // A third load with its own counter: zero renders shows that the second load also wrote a
        // good file back, rather than only returning fresh samples.
        var after = new Counted("tone v1");
        PcmCache.Load(folder, after);

        Assert.Equal(1, again.Renders);
        Assert.Equal(good, read);
        Assert.Equal(0, after.Renders);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenStillGivesTheSamples()
    {
        Directory.CreateDirectory(folder);
        // A plain file holds this path, so no directory can be made there. Its parent is created
        // first because WriteAllText does not create folders.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder would be");
        var recipe = new Counted("tone v1");

        var samples = PcmCache.Load(blocked, recipe);

        Assert.Equal(500, samples.Length);
        Assert.Equal(1, recipe.Renders);
    }
}
