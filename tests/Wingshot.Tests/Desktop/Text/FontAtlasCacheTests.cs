/*
 * Exercises the on-disk cache of rasterised font atlases: when a stored file is reused, when it is
 * rebuilt and which files are cleaned up. Each test makes a Rig in a temporary folder, which hands
 * FontAtlasCache.Load a fake rasteriser and counts how often it is called. An unchanged count
 * means the atlas came from disk. The key is made from the font's bytes, the pixel size and the
 * codepoints, so changing the font file or the glyph set leads to another cache file.
 */
using System;
using System.IO;
using System.Linq;
using Raylib_cs;
using Wingshot.Desktop.Text;
using Wingshot.Engine.Core;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Desktop.Text;

public class FontAtlasCacheTests
{
    private const int PixelSize = 72;
    private static readonly int[] latin = [0x41, 0x42];
    /// <summary>
    /// Spreads latin, so it must stay declared below it: static fields are initialised in textual
    /// order. Its extra codepoint is the one Rasterize marks as not present.
    /// </summary>
    private static readonly int[] arabic = [.. latin, 0xFB50];

    [Fact]
    public void AStoredAtlasIsReadBackWithoutRasterisingAgain()
    {
        using var folder = new TempFolder();
        var rig = new Rig(folder);

        var first = rig.Load(latin);
        var second = rig.Load(latin);

        Assert.Equal(1, rig.Rasterised);
        AssertSame(first, second);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("a pixel flipped")]
    [InlineData("a glyph flipped")]
    [InlineData("not an atlas")]
    public void ABadCacheIsRasterisedAgainAndRewritten(string damage)
    {
        using var folder = new TempFolder();
        var rig = new Rig(folder);
        var good = rig.Load(latin);
        var file = Directory.GetFiles(rig.CacheFolder).Single();
        var bytes = File.ReadAllBytes(file);
        // The two flips leave the file's length unchanged, so only a check of the contents can
        // reject them; the other cases change the length as well.
        switch (damage)
        {
            case "empty":
                bytes = [];
                break;
            case "cut short":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "a pixel flipped":
                bytes[^12] ^= 0x40;
                break;
            case "a glyph flipped":
                bytes[40] ^= 0x01;
                break;
            default:
                bytes = "this is not an atlas"u8.ToArray();
                break;
        }

        File.WriteAllBytes(file, bytes);

        var rebuilt = rig.Load(latin);
        var again = rig.Load(latin);

        // One call for the first load and one for the damaged file. The third load must read the
        // rewritten file, or the count would be 3.
        Assert.Equal(2, rig.Rasterised);
        AssertSame(good, rebuilt);
        AssertSame(good, again);
    }

    [Fact]
    public void AFolderInPlaceOfTheAtlasLeavesNothingBehindAndTheAtlasIsStillMade()
    {
        using var folder = new TempFolder();
        var rig = new Rig(folder);
        // A directory on the atlas's exact path makes the file impossible to write there. It also
        // creates the cache folder itself, which the listings below need.
        Directory.CreateDirectory(rig.PathOf(latin));
        using var log = Log.Capture();

        var atlas = rig.Load(latin);
        var again = rig.Load(latin);

        AssertSame(atlas, again);
        // Nothing could be stored, so both loads rasterise.
        Assert.Equal((2, latin), (rig.Rasterised, atlas.Codepoints));
        // An empty listing shows that no partly written or temporary file stays after the failed
        // write.
        Assert.Empty(Directory.GetFiles(rig.CacheFolder));
        Assert.Equal(new[] { rig.PathOf(latin) }, Directory.GetDirectories(rig.CacheFolder));
        Assert.Contains(log.Lines, line => line.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void AnotherGlyphSetOrFontFileIsAnotherAtlas()
    {
        using var folder = new TempFolder();
        var rig = new Rig(folder);
        rig.Load(latin);

        rig.Load(arabic);
        Assert.Equal(2, rig.Rasterised);

        // Changes the font's bytes but not its path, so the key must depend on the contents for
        // the third rasterisation to happen.
        File.AppendAllText(rig.FontPath, "a newer font");
        rig.Load(latin);
        Assert.Equal(3, rig.Rasterised);
    }

    [Fact]
    public void ANewAtlasDeletesTheAtlasesNoGlyphSetReadsAgainAndKeepsTheOthers()
    {
        using var folder = new TempFolder();
        var rig = new Rig(folder);
        // Shares the cache folder and the same font bytes with rig, so both have the same key for
        // latin and only the font's name in the path keeps their atlases apart.
        var bold = new Rig(folder, "Test-Bold.ttf");
        bold.Load(latin);
        rig.Load(latin);
        rig.Load(arabic);
        // One question mark stands for one character of the key, so the longer names that begin
        // with Test-Bold do not match.
        var oldFont = Directory.GetFiles(rig.CacheFolder, "Test-????????????????????????????????.atlas");
        Assert.Equal(2, oldFont.Length);
        // A leftover temporary file must go along with the old atlases, while the notes file,
        // which only shares the prefix, must stay.
        File.WriteAllText(oldFont[0] + ".tmp", "half an atlas from a crash");
        File.WriteAllText(Path.Combine(rig.CacheFolder, "Test-notes.txt"), "not an atlas");

        File.AppendAllText(rig.FontPath, "a newer font");
        rig.Load(latin);

        var names = Directory.GetFiles(rig.CacheFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        // PathOf reads the font again, so these are the paths for the changed bytes. Both atlases
        // of the old bytes are gone, and the other font's atlas is untouched.
        Assert.Equal(
            new[] { Path.GetFileName(bold.PathOf(latin)), "Test-notes.txt", Path.GetFileName(rig.PathOf(latin)) }.Order(StringComparer.Ordinal),
            names);

        // The other language's atlas of the same font file stays when this one is rewritten.
        rig.Load(arabic);
        File.Delete(rig.PathOf(latin));
        rig.Load(latin);
        Assert.True(File.Exists(rig.PathOf(arabic)));
        // Two loads with the old font, two with the new one, and one after the deletion; bold
        // counts its own calls.
        Assert.Equal(5, rig.Rasterised);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ThePresentationFormsAreInTheGlyphSetOnlyForArabic(bool arabic, bool hasForms)
    {
        var codepoints = FontCharset.Codepoints(arabic);

        Assert.Contains('A', codepoints);
        Assert.Contains(0x0627, codepoints); // alef: Arabic words can still be named in any language
        Assert.Equal(hasForms, codepoints.Contains(0xFE8D)); // alef, isolated form
        Assert.Equal(hasForms, codepoints.Contains(0xFB50));
    }

    /// <summary>
    /// Compares the contents piece by piece, because an atlas read from disk has arrays of its own.
    /// </summary>
    private static void AssertSame(AtlasData expected, AtlasData actual)
    {
        Assert.Equal((expected.BaseSize, expected.Width, expected.Height, expected.Format, expected.Mipmaps), (actual.BaseSize, actual.Width, actual.Height, actual.Format, actual.Mipmaps));
        Assert.Equal(expected.Glyphs, actual.Glyphs);
        Assert.Equal(expected.Codepoints, actual.Codepoints);
        Assert.Equal(expected.Present, actual.Present);
        Assert.Equal(expected.Pixels.ToArray(), actual.Pixels.ToArray());
    }

    /// <summary>A font file and a rasteriser that counts its calls and makes a small atlas from the glyph set.</summary>
    private sealed class Rig
    {
        public Rig(TempFolder folder, string fontFile = "Test.ttf")
        {
            FontPath = folder.File(fontFile);
            File.WriteAllText(FontPath, "font bytes");
            CacheFolder = folder.File("cache");
        }

        public string FontPath { get; }

        public string CacheFolder { get; }

        public int Rasterised { get; private set; }

        /// <summary>
        /// The last argument lists the glyph sets still in use; atlases of the current font for
        /// either set survive the cleanup.
        /// </summary>
        public AtlasData Load(int[] codepoints) => FontAtlasCache.Load(FontPath, PixelSize, codepoints, CacheFolder, Rasterize, [latin, arabic]);

        public string PathOf(int[] codepoints) =>
            FontAtlasCache.PathFor(CacheFolder, FontPath, FontAtlasCache.Key(File.ReadAllBytes(FontPath), PixelSize, codepoints));

        private AtlasData Rasterize(string path, byte[] fontFile, int pixelSize, int[] codepoints)
        {
            Rasterised++;
            // Values vary with the index, so glyphs stored in the wrong order or mixed up would
            // not compare equal.
            var glyphs = codepoints.Select((c, i) => new Glyph(30f + i, 1f, 2f, i * 8f, 0f, 8f, 4f)).ToArray();
            // Two bytes for each of 8 × 4 pixels. The cast wraps past 255, so i = 37 gives 3.
            var top = Enumerable.Range(0, 8 * 4 * 2).Select(i => (byte)(i * 7)).ToArray();
            var pixels = MipChain.Build(top, 8, 4, 2);
            return new AtlasData(pixelSize, glyphs, codepoints, codepoints.Select(c => c != 0xFB50).ToArray(), 8, 4, PixelFormat.UncompressedGrayAlpha, MipChain.Levels(8, 4), pixels);
        }
    }
}
