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

    public FontAtlases(string fontsFolder, string cacheFolder, int pixelSize)
    {
        this.fontsFolder = fontsFolder;
        this.cacheFolder = cacheFolder;
        this.pixelSize = pixelSize;
    }

    public FontAtlas Regular => regular ?? throw new InvalidOperationException("No atlas is loaded yet.");

    public FontAtlas Bold => bold ?? throw new InvalidOperationException("No atlas is loaded yet.");

    public bool HasArabicForms { get; private set; }

    /// <summary>Loads the atlases for a language, unless they are loaded already; returns whether they changed.</summary>
    public bool Use(bool arabic)
    {
        if (regular is not null && arabic == HasArabicForms)
        {
            return false;
        }

        Dispose();
        var codepoints = FontCharset.Codepoints(arabic);
        regular = Load(RegularFile, codepoints);
        bold = Load(BoldFile, codepoints);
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

    private FontAtlas Load(string file, int[] codepoints) =>
        FontAtlas.Upload(FontAtlasCache.Load(Path.Combine(fontsFolder, file), pixelSize, codepoints, cacheFolder, FontRasterizer.Rasterize));
}
