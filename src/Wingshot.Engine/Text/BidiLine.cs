using System;
using System.Globalization;

namespace Wingshot.Engine.Text;

/// <summary>
/// Puts one right-to-left line into display order with a reduced form of the Unicode bidirectional
/// algorithm: a single right-to-left paragraph level, no embeddings, no bracket pairing. Runs of
/// left-to-right text and numbers keep their own order; everything else is laid out right to left.
/// </summary>
internal static class BidiLine
{
    /// <summary>
    /// Writes <paramref name="logical"/> into <paramref name="visual"/> in left-to-right display order, with
    /// the brackets that end up in right-to-left context mirrored. <paramref name="classes"/> is scratch
    /// space of the same length as <paramref name="logical"/>.
    /// </summary>
    public static void Reorder(ReadOnlySpan<char> logical, Span<BidiClass> classes, Span<char> visual)
    {
        for (int i = 0; i < logical.Length; i++)
        {
            classes[i] = Classify(logical[i]);
        }

        ResolveMarks(classes);
        ResolveNumberPunctuation(logical, classes);
        ResolveNumbersAfterLatin(classes);
        ResolveNeutrals(classes);
        Write(logical, classes, visual);
    }

    private static BidiClass Classify(char c)
    {
        if (c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9')
        {
            return BidiClass.Number;
        }

        switch (c)
        {
            case '.' or ',' or '/' or ':' or '+' or '-' or '\u060C' or '\u066B' or '\u066C':
                return BidiClass.NumberSeparator;
            case '%' or '#' or '\u00B0' or '\u00B1' or '\u2030' or '\u066A':
                return BidiClass.NumberTerminator;
        }

        if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
        {
            return BidiClass.RightToLeft;
        }

        return char.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => BidiClass.Mark,
            UnicodeCategory.CurrencySymbol => BidiClass.NumberTerminator,
            _ => char.IsLetter(c) ? BidiClass.LeftToRight : BidiClass.Neutral,
        };
    }

    private static void ResolveMarks(Span<BidiClass> classes)
    {
        BidiClass previous = BidiClass.RightToLeft;
        for (int i = 0; i < classes.Length; i++)
        {
            if (classes[i] == BidiClass.Mark)
            {
                classes[i] = previous;
            }

            previous = classes[i];
        }
    }

    private static void ResolveNumberPunctuation(ReadOnlySpan<char> logical, Span<BidiClass> classes)
    {
        // A single separator between two digits keeps the number whole: "1/3" reads as one run.
        for (int i = 1; i < classes.Length - 1; i++)
        {
            if (classes[i] == BidiClass.NumberSeparator
                && classes[i - 1] == BidiClass.Number
                && classes[i + 1] == BidiClass.Number)
            {
                classes[i] = BidiClass.Number;
            }
        }

        // A sign that starts a number ("-5", "+3") is part of it, so it stays on the number's left.
        for (int i = 0; i < classes.Length - 1; i++)
        {
            if (logical[i] is '-' or '+' or '\u2212'
                && classes[i + 1] == BidiClass.Number
                && (i == 0 || char.IsWhiteSpace(logical[i - 1])))
            {
                classes[i] = BidiClass.Number;
            }
        }

        // A unit sign set one space after its number ("60 °", "100 %", as the settings write
        // percentages) belongs to that number as much as one written against it, and keeps its place
        // on the number's right instead of crossing to its left in a right-to-left line.
        for (int i = 2; i < classes.Length; i++)
        {
            if (classes[i] == BidiClass.NumberTerminator
                && logical[i - 1] == ' '
                && classes[i - 2] == BidiClass.Number
                && (i + 1 == classes.Length || classes[i + 1] != BidiClass.Number))
            {
                classes[i - 1] = BidiClass.Number;
                classes[i] = BidiClass.Number;
            }
        }

        // Signs next to a number join it; all remaining number punctuation is plain neutral.
        int start = 0;
        while (start < classes.Length)
        {
            if (classes[start] == BidiClass.NumberSeparator)
            {
                classes[start++] = BidiClass.Neutral;
                continue;
            }

            if (classes[start] != BidiClass.NumberTerminator)
            {
                start++;
                continue;
            }

            int end = start;
            while (end < classes.Length && classes[end] == BidiClass.NumberTerminator)
            {
                end++;
            }

            bool touchesNumber = (start > 0 && classes[start - 1] == BidiClass.Number)
                || (end < classes.Length && classes[end] == BidiClass.Number);
            classes[start..end].Fill(touchesNumber ? BidiClass.Number : BidiClass.Neutral);
            start = end;
        }
    }

    private static void ResolveNumbersAfterLatin(Span<BidiClass> classes)
    {
        // A number whose nearest strong letter before it is Latin belongs to that Latin text ("Level 2").
        BidiClass lastStrong = BidiClass.RightToLeft;
        for (int i = 0; i < classes.Length; i++)
        {
            switch (classes[i])
            {
                case BidiClass.RightToLeft or BidiClass.LeftToRight:
                    lastStrong = classes[i];
                    break;
                case BidiClass.Number when lastStrong == BidiClass.LeftToRight:
                    classes[i] = BidiClass.LeftToRight;
                    break;
            }
        }
    }

    private static void ResolveNeutrals(Span<BidiClass> classes)
    {
        // Neutrals between two left-to-right letters stay with them ("Start Game"); all others follow the
        // line's right-to-left direction. Numbers count as right to left here, so the spaces in "1 / 3"
        // separate two numbers read right to left.
        int start = 0;
        while (start < classes.Length)
        {
            if (classes[start] != BidiClass.Neutral)
            {
                start++;
                continue;
            }

            int end = start;
            while (end < classes.Length && classes[end] == BidiClass.Neutral)
            {
                end++;
            }

            bool betweenLatin = start > 0 && classes[start - 1] == BidiClass.LeftToRight
                && end < classes.Length && classes[end] == BidiClass.LeftToRight;
            classes[start..end].Fill(betweenLatin ? BidiClass.LeftToRight : BidiClass.RightToLeft);
            start = end;
        }
    }

    private static void Write(ReadOnlySpan<char> logical, ReadOnlySpan<BidiClass> classes, Span<char> visual)
    {
        int position = 0;
        int i = logical.Length - 1;
        while (i >= 0)
        {
            if (classes[i] == BidiClass.RightToLeft)
            {
                visual[position++] = Mirror(logical[i--]);
                continue;
            }

            int runEnd = i;
            while (i >= 0 && classes[i] != BidiClass.RightToLeft)
            {
                i--;
            }

            ReadOnlySpan<char> run = logical[(i + 1)..(runEnd + 1)];
            run.CopyTo(visual[position..]);
            position += run.Length;
        }
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        _ => c,
    };
}
