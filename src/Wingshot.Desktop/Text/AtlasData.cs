using System;
using Raylib_cs;

namespace Wingshot.Desktop.Text;

/// <summary>
/// A rasterised atlas on the CPU: the glyph table's inputs (base size, glyphs in atlas order, their
/// codepoints and whether the font has them) and the atlas picture's pixels in raylib's format,
/// followed by its smaller mipmap levels when <see cref="Mipmaps"/> is above 1 (read from the cache,
/// a part of the file's own bytes rather than a copy).
/// </summary>
internal sealed record AtlasData(
    int BaseSize,
    Glyph[] Glyphs,
    int[] Codepoints,
    bool[] Present,
    int Width,
    int Height,
    PixelFormat Format,
    int Mipmaps,
    ReadOnlyMemory<byte> Pixels)
{
    public GlyphTable Table() => new(BaseSize, Glyphs, Codepoints, Present);
}
