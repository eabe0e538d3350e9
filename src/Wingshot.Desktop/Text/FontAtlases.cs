using System;
using System.IO;

namespace Wingshot.Desktop.Text;

/// <summary>
/// The regular and bold atlases for the game's language: with the Arabic presentation forms only
/// while the game is in Arabic (they are most of the glyphs), read from the cache folder when there.
/// </summary>
internal sealed class FontAtlases : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    // Both languages' sets, the Latin one first: a new atlas of one must not delete the other's.
    private static readonly int[][] glyphSets = [FontCharset.Codepoints(arabicForms: false), FontCharset.Codepoints(arabicForms: true)];

    private readonly string fontsFolder;
    private readonly string cacheFolder;
    private readonly int pixelSize;
    private FontAtlas? regular;
    private FontAtlas? bold;
    private (bool Arabic, AtlasData Regular, AtlasData Bold)? read;

    public FontAtlases(string fontsFolder, string cacheFolder, int pixelSize)
    {
        this.fontsFolder = fontsFolder;
        this.cacheFolder = cacheFolder;
        this.pixelSize = pixelSize;
    }

    public FontAtlas Regular => regular ?? throw new InvalidOperationException("No atlas is loaded yet.");

    public FontAtlas Bold => bold ?? throw new InvalidOperationException("No atlas is loaded yet.");

    public bool HasArabicForms { get; private set; }

    /// <summary>
    /// Reads (or rasterises) the atlases of a language without the GPU, on any thread, for the next
    /// <see cref="Use"/> of that language to upload: the start does this while the window opens.
    /// </summary>
    public void Read(bool arabic) => read = ReadBoth(arabic);

    /// <summary>Loads the atlases for a language, unless they are loaded already; returns whether they changed.</summary>
    public bool Use(bool arabic)
    {
        if (regular is not null && arabic == HasArabicForms)
        {
            return false;
        }

        Dispose();
        var ready = read is { } done && done.Arabic == arabic ? done : ReadBoth(arabic);
        read = null;
        regular = FontAtlas.Upload(ready.Regular);
        bold = FontAtlas.Upload(ready.Bold);
        HasArabicForms = arabic;
        return true;
    }

    public void Dispose()
    {
        regular?.Dispose();
        bold?.Dispose();
        regular = null;
        bold = null;
    }

    private (bool Arabic, AtlasData Regular, AtlasData Bold) ReadBoth(bool arabic)
    {
        var codepoints = glyphSets[arabic ? 1 : 0];
        return (arabic, ReadAtlas(RegularFile, codepoints), ReadAtlas(BoldFile, codepoints));
    }

    private AtlasData ReadAtlas(string file, int[] codepoints) =>
        FontAtlasCache.Load(Path.Combine(fontsFolder, file), pixelSize, codepoints, cacheFolder, FontRasterizer.Rasterize, glyphSets);
}
