using System;

namespace Wingshot.Engine.Text;

/// <summary>Turns one line of Arabic in logical order into its joined presentation forms.</summary>
internal static class ArabicJoining
{
    /// <summary>
    /// Writes <paramref name="source"/> into <paramref name="destination"/> without tashkeel and with every
    /// Arabic letter in its contextual form, lam-alef pairs fused into one ligature. Returns the length written,
    /// which is never more than the source length.
    /// </summary>
    public static int Apply(ReadOnlySpan<char> source, Span<char> destination)
    {
        // Marks go first so the letters on either side of them see each other as neighbours.
        int length = 0;
        foreach (char c in source)
        {
            if (!ArabicLetters.IsTashkeel(c))
            {
                destination[length++] = c;
            }
        }

        // Shaped in place: the write position never passes the read position, and only the unread
        // character ahead is looked at, so the original letters are still there when needed.
        Span<char> text = destination[..length];
        int write = 0;
        bool previousJoinsForward = false;
        for (int read = 0; read < text.Length; read++)
        {
            char c = text[read];
            JoiningType joining = ArabicLetters.GetJoiningType(c);
            bool joinsPrevious = previousJoinsForward;
            char next = read + 1 < text.Length ? text[read + 1] : '\0';

            if (c == ArabicLetters.Lam && ArabicLetters.TryGetLamAlef(next, out char ligature))
            {
                // The ligature ends in an alef, which never joins the letter after it.
                text[write++] = joinsPrevious ? (char)(ligature + 1) : ligature;
                read++;
                previousJoinsForward = false;
                continue;
            }

            bool joinsForward = joining is JoiningType.Dual or JoiningType.Causing;
            bool joinsNext = joinsForward && ArabicLetters.GetJoiningType(next) != JoiningType.None;
            text[write++] = ArabicLetters.GetForm(c, joinsPrevious, joinsNext);
            previousJoinsForward = joinsForward;
        }

        return write;
    }
}
