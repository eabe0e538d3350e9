using System.Collections.Generic;

namespace Wingshot.Desktop.Text;

/// <summary>The glyphs of an atlas by codepoint, looked up through a dictionary built once.</summary>
internal sealed class GlyphTable
{
    private readonly Glyph[] glyphs;
    private readonly Dictionary<int, int> byCodepoint;
    private readonly int fallback;

    /// <param name="baseSize">The pixel height the atlas was rasterised at (ascent to descent).</param>
    /// <param name="glyphs">The glyphs in atlas order.</param>
    /// <param name="codepoints">The codepoint of each glyph; glyphs the font lacks are left out of the lookup.</param>
    /// <param name="present">Whether the font has each glyph.</param>
    public GlyphTable(int baseSize, Glyph[] glyphs, int[] codepoints, bool[] present)
    {
        BaseSize = baseSize;
        this.glyphs = glyphs;
        byCodepoint = new Dictionary<int, int>(glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (present[i])
            {
                byCodepoint.TryAdd(codepoints[i], i);
            }
        }

        fallback = byCodepoint.TryGetValue('?', out var question) ? question : 0;
    }

    public int BaseSize { get; }

    public int Count => byCodepoint.Count;

    public ref readonly Glyph this[int index] => ref glyphs[index];

    /// <summary>Whether the atlas holds a glyph for the codepoint.</summary>
    public bool Contains(int codepoint) => byCodepoint.ContainsKey(codepoint);

    /// <summary>The glyph index of a codepoint, or of "?" when the atlas lacks it.</summary>
    public int IndexOf(int codepoint) => byCodepoint.TryGetValue(codepoint, out var index) ? index : fallback;
}
