using System;
using Raylib_cs;

namespace Wingshot.Desktop.Text;

/// <summary>
/// A font's atlas on the GPU with mipmaps and trilinear filtering, so one atlas stays sharp from
/// small labels up to titles at 1080p, and its glyph table for lookups without raylib.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private FontAtlas(Texture2D texture, GlyphTable glyphs)
    {
        Texture = texture;
        Glyphs = glyphs;
    }

    public Texture2D Texture { get; }

    public GlyphTable Glyphs { get; }

    /// <summary>Uploads a rasterised atlas (from the cache or just made).</summary>
    public static FontAtlas Upload(AtlasData data)
    {
        Texture2D texture;
        fixed (byte* pixels = data.Pixels.Span)
        {
            var image = new Image { Data = pixels, Width = data.Width, Height = data.Height, Mipmaps = data.Mipmaps, Format = data.Format };
            texture = Raylib.LoadTextureFromImage(image);
        }

        if (data.Mipmaps == 1)
        {
            Raylib.GenTextureMipmaps(ref texture);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new FontAtlas(texture, data.Table());
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
