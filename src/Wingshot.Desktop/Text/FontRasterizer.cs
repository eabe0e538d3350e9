using System;
using System.IO;
using Raylib_cs;

namespace Wingshot.Desktop.Text;

/// <summary>Rasterises a font's glyphs with raylib and packs them into one atlas picture, on the CPU.</summary>
internal static unsafe class FontRasterizer
{
    /// <summary>raylib's padding around each glyph of a TTF atlas, so filtering does not bleed neighbours in.</summary>
    private const int Padding = 4;

    public static AtlasData Rasterize(string path, byte[] fontFile, int pixelSize, int[] codepoints)
    {
        // A few tall Arabic letters overhang the line box; raylib warns about each, which helps nobody.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        GlyphInfo* infos;
        fixed (byte* file = fontFile)
        fixed (int* wanted = codepoints)
        {
            infos = Raylib.LoadFontData(file, fontFile.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (infos is null)
        {
            throw new InvalidDataException($"The font {path} could not be loaded.");
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, pixelSize, Padding, 0);
        try
        {
            if (image.Data is null || recs is null)
            {
                throw new InvalidDataException($"The font {path} could not be packed into an atlas.");
            }

            var count = codepoints.Length;
            var glyphs = new Glyph[count];
            var values = new int[count];
            var present = new bool[count];
            for (var i = 0; i < count; i++)
            {
                var info = infos[i];
                var rec = recs[i];
                values[i] = info.Value;

                // raylib keeps a slot with no picture and no advance for codepoints the font lacks.
                present[i] = info.AdvanceX > 0 || rec.Width > 0;
                glyphs[i] = rec.Width > 0 && rec.Height > 0
                    ? new Glyph(info.AdvanceX, info.OffsetX - Padding, info.OffsetY - Padding, rec.X - Padding, rec.Y - Padding, rec.Width + (2 * Padding), rec.Height + (2 * Padding))
                    : new Glyph(info.AdvanceX, 0f, 0f, 0f, 0f, 0f, 0f);
            }

            var top = new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format));
            var bytesPerPixel = MipChain.BytesPerPixel(image.Format);
            return bytesPerPixel == 0
                ? new AtlasData(pixelSize, glyphs, values, present, image.Width, image.Height, image.Format, 1, top.ToArray())
                : new AtlasData(pixelSize, glyphs, values, present, image.Width, image.Height, image.Format, MipChain.Levels(image.Width, image.Height), MipChain.Build(top, image.Width, image.Height, bytesPerPixel));
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }
}
