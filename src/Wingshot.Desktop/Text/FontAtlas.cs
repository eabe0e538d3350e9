using System;
using System.IO;
using Raylib_cs;

namespace Wingshot.Desktop.Text;

/// <summary>
/// A font rasterised once into a texture with mipmaps and trilinear filtering, so one atlas stays
/// sharp from small labels up to titles at 1080p, and its glyph table for lookups without raylib.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private Font font;

    private FontAtlas(Font font, GlyphTable glyphs)
    {
        this.font = font;
        Glyphs = glyphs;
    }

    public Texture2D Texture => font.Texture;

    public GlyphTable Glyphs { get; }

    public static FontAtlas Load(string path, int pixelSize)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The font {path} is missing.", path);
        }

        var codepoints = FontCharset.Codepoints();

        // A few tall Arabic letters overhang the line box; raylib warns about each, which helps nobody.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.GlyphCount != codepoints.Length || font.Texture.Id == 0)
        {
            throw new InvalidDataException($"The font {path} could not be loaded.");
        }

        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontAtlas(font, ReadGlyphs(font));
    }

    public void Dispose() => Raylib.UnloadFont(font);

    private static GlyphTable ReadGlyphs(Font font)
    {
        var count = font.GlyphCount;
        var glyphs = new Glyph[count];
        var codepoints = new int[count];
        var present = new bool[count];
        var padding = font.GlyphPadding;
        for (var i = 0; i < count; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            codepoints[i] = info.Value;

            // raylib keeps a slot with no picture and no advance for codepoints the font lacks.
            present[i] = info.AdvanceX > 0 || rec.Width > 0;
            var visible = rec.Width > 0 && rec.Height > 0;
            glyphs[i] = visible
                ? new Glyph(info.AdvanceX, info.OffsetX - padding, info.OffsetY - padding, rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding))
                : new Glyph(info.AdvanceX, 0f, 0f, 0f, 0f, 0f, 0f);
        }

        return new GlyphTable(font.BaseSize, glyphs, codepoints, present);
    }
}
