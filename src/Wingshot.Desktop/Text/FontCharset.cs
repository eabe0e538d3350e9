using System.Collections.Generic;

namespace Wingshot.Desktop.Text;

/// <summary>
/// The codepoints rasterised into the atlas: Latin, Arabic, a few symbols, and the Arabic
/// presentation forms (the shaped letters Arabic text is drawn with) only when the game is in Arabic.
/// </summary>
internal static class FontCharset
{
    private static readonly (int First, int Last)[] ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 (× included)
        (0x0600, 0x06FF), // Arabic, with the Arabic-Indic digits
        (0x2013, 0x2014), // en and em dash
        (0x2018, 0x201D), // quotation marks
        (0x2022, 0x2022), // bullet
        (0x2026, 0x2026), // ellipsis
        (0x2190, 0x2193), // arrows
        (0x21E6, 0x21EA), // white arrows (share)
        (0x25A0, 0x25FF), // geometric shapes (play, triangles, circles)
        (0x2605, 0x2606), // stars
        (0x2660, 0x266F), // card suits and notes (sound)
        (0x2699, 0x2699), // gear (settings)
        (0x2713, 0x2715), // check and cross marks
    ];

    private static readonly (int First, int Last)[] presentationForms =
    [
        (0xFB50, 0xFDFF), // Arabic presentation forms A
        (0xFE70, 0xFEFF), // Arabic presentation forms B
    ];

    public static int[] Codepoints(bool arabicForms)
    {
        var result = new List<int>();
        Add(result, ranges);
        if (arabicForms)
        {
            Add(result, presentationForms);
        }

        return result.ToArray();
    }

    private static void Add(List<int> result, (int First, int Last)[] blocks)
    {
        foreach (var (first, last) in blocks)
        {
            for (var codepoint = first; codepoint <= last; codepoint++)
            {
                result.Add(codepoint);
            }
        }
    }
}
