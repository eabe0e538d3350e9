using System;
using System.Globalization;
using Wingshot.Engine.Text;

namespace Wingshot.Game.Shell;

/// <summary>
/// Numbers as the player reads them: in Arabic with the same Arabic-Indic digits as the shaped
/// labels beside them, so a wallet, a timer or a price never mixes two kinds of digit on one screen.
/// </summary>
public static class Numerals
{
    /// <summary>A text of numbers and signs ("8 / 8", "01 : 55") in the player's digits; left to right either way.</summary>
    public static string For(bool arabic, string text) => arabic ? ArabicShaper.Shape(text) : text;

    public static string For(bool arabic, int value) => For(arabic, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Turns the Western digits of a formatted number into Arabic-Indic ones in place, in Arabic; allocates nothing.</summary>
    public static void Localise(bool arabic, Span<char> text)
    {
        if (!arabic)
        {
            return;
        }

        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is >= '0' and <= '9')
            {
                text[i] = (char)(text[i] - '0' + '\u0660');
            }
        }
    }
}
