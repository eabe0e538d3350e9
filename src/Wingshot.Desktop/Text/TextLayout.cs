using System;
using System.Text;
using Wingshot.Engine.UI;

namespace Wingshot.Desktop.Text;

/// <summary>
/// Places the glyphs of a label in its rectangle: lines split at line breaks (text is already in
/// display order, so there is no wrapping), each line aligned on its own, the block aligned
/// vertically. Line spacing is a multiple of the line height whose sign gives the direction lines
/// advance in: positive downwards, negative upwards (the first line at the bottom). The line
/// height is the font size, which the atlas maps to ascent plus descent.
/// </summary>
internal sealed class TextLayout
{
    private const int MaxLines = 64;
    private GlyphQuad[] quads = new GlyphQuad[16];

    public int Count { get; private set; }

    public ReadOnlySpan<GlyphQuad> Quads => quads.AsSpan(0, Count);

    public void Build(ReadOnlySpan<char> text, GlyphTable glyphs, float fontSize, TextAnchor alignment, float lineSpacing, float rectWidth, float rectHeight)
    {
        Count = 0;
        var scale = fontSize / glyphs.BaseSize;
        Span<float> widths = stackalloc float[MaxLines];
        var lineCount = MeasureLines(text, glyphs, scale, widths);
        var step = MathF.Abs(lineSpacing) * fontSize;
        var blockHeight = fontSize + ((lineCount - 1) * step);
        var blockTop = Vertical(alignment) switch
        {
            0 => 0f,
            1 => (rectHeight - blockHeight) * 0.5f,
            _ => rectHeight - blockHeight,
        };

        var line = 0;
        var pen = LineStart(alignment, rectWidth, widths[0]);
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            if (rune.Value == '\n')
            {
                line = Math.Min(line + 1, lineCount - 1);
                pen = LineStart(alignment, rectWidth, widths[line]);
                continue;
            }

            if (rune.Value == '\r')
            {
                continue;
            }

            var index = glyphs.IndexOf(rune.Value);
            ref readonly var glyph = ref glyphs[index];
            if (glyph.IsVisible)
            {
                var top = blockTop + ((lineSpacing < 0f ? lineCount - 1 - line : line) * step);
                Add(new GlyphQuad(index, pen + (glyph.OffsetX * scale), top + (glyph.OffsetY * scale), glyph.Width * scale, glyph.Height * scale));
            }

            pen += glyph.Advance * scale;
        }
    }

    /// <summary>Fills the width of each line (lines past the limit join the last) and returns the line count.</summary>
    private static int MeasureLines(ReadOnlySpan<char> text, GlyphTable glyphs, float scale, Span<float> widths)
    {
        var lines = 1;
        widths[0] = 0f;
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            if (rune.Value == '\n')
            {
                if (lines < widths.Length)
                {
                    widths[lines++] = 0f;
                }
            }
            else if (rune.Value != '\r')
            {
                widths[lines - 1] += glyphs[glyphs.IndexOf(rune.Value)].Advance * scale;
            }
        }

        return lines;
    }

    private static int Vertical(TextAnchor alignment) => (int)alignment / 3;

    private static float LineStart(TextAnchor alignment, float rectWidth, float lineWidth) => ((int)alignment % 3) switch
    {
        0 => 0f,
        1 => (rectWidth - lineWidth) * 0.5f,
        _ => rectWidth - lineWidth,
    };

    private void Add(GlyphQuad quad)
    {
        if (Count == quads.Length)
        {
            Array.Resize(ref quads, quads.Length * 2);
        }

        quads[Count++] = quad;
    }
}
