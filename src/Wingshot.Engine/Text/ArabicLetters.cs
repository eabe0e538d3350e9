using System;
using System.Globalization;

namespace Wingshot.Engine.Text;

/// <summary>
/// Joining behaviour and presentation forms of the Arabic letters the shaper knows.
/// The forms of one letter are consecutive code points in the order isolated, final,
/// initial, medial, so only the isolated form is stored.
/// </summary>
internal static class ArabicLetters
{
    public const char Lam = '\u0644';

    private const int BlockStart = 0x0600;
    private const int BlockSize = 0x100;

    private static readonly Letter[] letters = BuildTable();

    /// <summary>Joining behaviour of <paramref name="c"/>; <see cref="JoiningType.None"/> for anything unknown.</summary>
    public static JoiningType GetJoiningType(char c) =>
        c - BlockStart is >= 0 and < BlockSize ? letters[c - BlockStart].Joining : JoiningType.None;

    /// <summary>
    /// The presentation form of <paramref name="c"/> for its connections to the previous and the next
    /// letter (a letter that cannot make a connection ignores it); characters without presentation forms
    /// come back unchanged.
    /// </summary>
    public static char GetForm(char c, bool joinsPrevious, bool joinsNext)
    {
        if (c - BlockStart is < 0 or >= BlockSize)
        {
            return c;
        }

        Letter letter = letters[c - BlockStart];
        int offset = letter.Joining switch
        {
            JoiningType.Dual => (joinsPrevious, joinsNext) switch
            {
                (false, false) => 0,
                (true, false) => 1,
                (false, true) => 2,
                (true, true) => 3,
            },
            JoiningType.Right => joinsPrevious ? 1 : 0,
            _ => 0,
        };
        return letter.Isolated == '\0' ? c : (char)(letter.Isolated + offset);
    }

    /// <summary>
    /// The isolated lam-alef ligature for a lam followed by <paramref name="alef"/>; the final form is the
    /// next code point. False when <paramref name="alef"/> is not one of the four alefs that form one.
    /// </summary>
    public static bool TryGetLamAlef(char alef, out char isolatedLigature)
    {
        isolatedLigature = alef switch
        {
            '\u0622' => '\uFEF5', // alef with madda above
            '\u0623' => '\uFEF7', // alef with hamza above
            '\u0625' => '\uFEF9', // alef with hamza below
            '\u0627' => '\uFEFB', // alef
            _ => '\0',
        };
        return isolatedLigature != '\0';
    }

    /// <summary>Whether <paramref name="c"/> is a letter of the Arabic script, base or presentation form.</summary>
    public static bool IsArabicLetter(char c) =>
        IsInArabicBlocks(c) && char.GetUnicodeCategory(c) == UnicodeCategory.OtherLetter;

    /// <summary>Whether any character of <paramref name="text"/> is an Arabic letter.</summary>
    public static bool ContainsArabicLetter(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (IsArabicLetter(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="c"/> is a tashkeel mark (a vowel sign or Quranic annotation).</summary>
    public static bool IsTashkeel(char c) =>
        c is >= '\u064B' and <= '\u065F'
            or '\u0670'
            or >= '\u0610' and <= '\u061A'
            or >= '\u06D6' and <= '\u06ED';

    private static bool IsInArabicBlocks(char c) =>
        c is >= '\u0600' and <= '\u06FF'
            or >= '\u0750' and <= '\u077F'
            or >= '\u08A0' and <= '\u08FF'
            or >= '\uFB50' and <= '\uFDFF'
            or >= '\uFE70' and <= '\uFEFF';

    private static Letter[] BuildTable()
    {
        var table = new Letter[BlockSize];
        void Add(char letter, char isolated, JoiningType joining) => table[letter - BlockStart] = new Letter(isolated, joining);

        Add('\u0621', '\uFE80', JoiningType.None); // hamza
        Add('\u0622', '\uFE81', JoiningType.Right); // alef with madda above
        Add('\u0623', '\uFE83', JoiningType.Right); // alef with hamza above
        Add('\u0624', '\uFE85', JoiningType.Right); // waw with hamza above
        Add('\u0625', '\uFE87', JoiningType.Right); // alef with hamza below
        Add('\u0626', '\uFE89', JoiningType.Dual); // yeh with hamza above
        Add('\u0627', '\uFE8D', JoiningType.Right); // alef
        Add('\u0628', '\uFE8F', JoiningType.Dual); // beh
        Add('\u0629', '\uFE93', JoiningType.Right); // teh marbuta
        Add('\u062A', '\uFE95', JoiningType.Dual); // teh
        Add('\u062B', '\uFE99', JoiningType.Dual); // theh
        Add('\u062C', '\uFE9D', JoiningType.Dual); // jeem
        Add('\u062D', '\uFEA1', JoiningType.Dual); // hah
        Add('\u062E', '\uFEA5', JoiningType.Dual); // khah
        Add('\u062F', '\uFEA9', JoiningType.Right); // dal
        Add('\u0630', '\uFEAB', JoiningType.Right); // thal
        Add('\u0631', '\uFEAD', JoiningType.Right); // reh
        Add('\u0632', '\uFEAF', JoiningType.Right); // zain
        Add('\u0633', '\uFEB1', JoiningType.Dual); // seen
        Add('\u0634', '\uFEB5', JoiningType.Dual); // sheen
        Add('\u0635', '\uFEB9', JoiningType.Dual); // sad
        Add('\u0636', '\uFEBD', JoiningType.Dual); // dad
        Add('\u0637', '\uFEC1', JoiningType.Dual); // tah
        Add('\u0638', '\uFEC5', JoiningType.Dual); // zah
        Add('\u0639', '\uFEC9', JoiningType.Dual); // ain
        Add('\u063A', '\uFECD', JoiningType.Dual); // ghain
        Add('\u0640', '\0', JoiningType.Causing); // tatweel
        Add('\u0641', '\uFED1', JoiningType.Dual); // feh
        Add('\u0642', '\uFED5', JoiningType.Dual); // qaf
        Add('\u0643', '\uFED9', JoiningType.Dual); // kaf
        Add('\u0644', '\uFEDD', JoiningType.Dual); // lam
        Add('\u0645', '\uFEE1', JoiningType.Dual); // meem
        Add('\u0646', '\uFEE5', JoiningType.Dual); // noon
        Add('\u0647', '\uFEE9', JoiningType.Dual); // heh
        Add('\u0648', '\uFEED', JoiningType.Right); // waw
        Add('\u0649', '\uFEEF', JoiningType.Right); // alef maksura
        Add('\u064A', '\uFEF1', JoiningType.Dual); // yeh

        // Persian and Urdu letters, from Presentation Forms-A.
        Add('\u0671', '\uFB50', JoiningType.Right); // alef wasla
        Add('\u0679', '\uFB66', JoiningType.Dual); // tteh
        Add('\u067E', '\uFB56', JoiningType.Dual); // peh
        Add('\u0686', '\uFB7A', JoiningType.Dual); // tcheh
        Add('\u0688', '\uFB88', JoiningType.Right); // ddal
        Add('\u0691', '\uFB8C', JoiningType.Right); // rreh
        Add('\u0698', '\uFB8A', JoiningType.Right); // jeh
        Add('\u06A9', '\uFB8E', JoiningType.Dual); // keheh
        Add('\u06AF', '\uFB92', JoiningType.Dual); // gaf
        Add('\u06BE', '\uFBAA', JoiningType.Dual); // heh doachashmee
        Add('\u06C1', '\uFBA6', JoiningType.Dual); // heh goal
        Add('\u06CC', '\uFBFC', JoiningType.Dual); // farsi yeh
        Add('\u06D2', '\uFBAE', JoiningType.Right); // yeh barree
        return table;
    }

    private readonly record struct Letter(char Isolated, JoiningType Joining);
}
