using System;
using System.Buffers;

namespace Wingshot.Engine.Text;

/// <summary>
/// Turns Arabic text in logical (typing) order into the form a plain left-to-right text renderer can
/// draw: letters in their contextual joining forms, each line in right-to-left display order.
/// </summary>
public static class ArabicShaper
{
    /// <summary>
    /// Shapes <paramref name="logicalText"/> for display. The text is split at "\r\n", "\n" and "\r";
    /// each line is shaped on its own and the lines are joined again with "\n" in their original order.
    /// Every line gets its Western digits replaced by Arabic-Indic digits, so a number reads the same on
    /// a line of its own as inside a sentence. A line holding at least one Arabic letter also gets its
    /// tashkeel removed, its letters replaced by their joining forms (lam-alef as one ligature) and its
    /// characters put into right-to-left display order, with Latin text and numbers kept left to right and
    /// brackets mirrored; a line without Arabic letters keeps its order. A text with neither Arabic
    /// letters nor Western digits is returned as the same instance.
    /// </summary>
    /// <param name="logicalText">The text in the order it is typed.</param>
    /// <returns>The text in display order, ready for a left-to-right renderer.</returns>
    public static string Shape(string logicalText)
    {
        ArgumentNullException.ThrowIfNull(logicalText);
        if (!ArabicLetters.ContainsArabicLetter(logicalText) && !logicalText.AsSpan().ContainsAnyInRange('0', '9'))
        {
            return logicalText;
        }

        // Shaping never makes a line longer, so buffers of the input length hold every step.
        int length = logicalText.Length;
        char[] output = ArrayPool<char>.Shared.Rent(length);
        char[] line = ArrayPool<char>.Shared.Rent(length);
        BidiClass[] classes = ArrayPool<BidiClass>.Shared.Rent(length);
        try
        {
            int written = 0;
            ReadOnlySpan<char> rest = logicalText;
            while (true)
            {
                int lineBreak = rest.IndexOfAny('\r', '\n');
                ReadOnlySpan<char> current = lineBreak < 0 ? rest : rest[..lineBreak];
                written += ShapeLine(current, line, classes, output.AsSpan(written));
                if (lineBreak < 0)
                {
                    break;
                }

                output[written++] = '\n';
                bool crlf = rest[lineBreak] == '\r' && lineBreak + 1 < rest.Length && rest[lineBreak + 1] == '\n';
                rest = rest[(lineBreak + (crlf ? 2 : 1))..];
            }

            return new string(output, 0, written);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(output);
            ArrayPool<char>.Shared.Return(line);
            ArrayPool<BidiClass>.Shared.Return(classes);
        }
    }

    private static int ShapeLine(ReadOnlySpan<char> source, Span<char> scratch, Span<BidiClass> classes, Span<char> destination)
    {
        if (!ArabicLetters.ContainsArabicLetter(source))
        {
            source.CopyTo(destination);
            ToArabicIndicDigits(destination[..source.Length]);
            return source.Length;
        }

        int length = ArabicJoining.Apply(source, scratch);
        Span<char> shaped = scratch[..length];
        ToArabicIndicDigits(shaped);
        BidiLine.Reorder(shaped, classes[..length], destination);
        return length;
    }

    private static void ToArabicIndicDigits(Span<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] is >= '0' and <= '9')
            {
                text[i] = (char)(text[i] - '0' + '\u0660');
            }
        }
    }
}
