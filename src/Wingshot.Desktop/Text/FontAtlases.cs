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
    public void Read(bool arabic)
    {
        var codepoints = FontCharset.Codepoints(arabic);
        read = (arabic, Read(RegularFile, codepoints), Read(BoldFile, codepoints));
    }

    /// <summary>Loads the atlases for a language, unless they are loaded already; returns whether they changed.</summary>
    public bool Use(bool arabic)
    {
        if (regular is not null && arabic == HasArabicForms)
        {
            return false;
        }

        Dispose();
        if (read is not { } ready || ready.Arabic != arabic)
        {
            var codepoints = FontCharset.Codepoints(arabic);
            ready = (arabic, Read(RegularFile, codepoints), Read(BoldFile, codepoints));
        }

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

    private AtlasData Read(string file, int[] codepoints) =>
        FontAtlasCache.Load(Path.Combine(fontsFolder, file), pixelSize, codepoints, cacheFolder, FontRasterizer.Rasterize);
}
