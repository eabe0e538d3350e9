using System;

namespace Wingshot.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A text label. Text is drawn in the order of its characters, left to right; shaped Arabic is already in display order.</summary>
public sealed class Text : Graphic
{
    // Text set as characters lives in the buffer until someone asks for it as a string.
    private string? value = string.Empty;
    private char[] buffer = [];
    private int length;

    public Text() => raycastTarget = false;

    public string text
    {
        get => value ??= new string(buffer, 0, length);
        set
        {
            var next = value ?? string.Empty;
            if (!characters.SequenceEqual(next))
            {
                this.value = next;
                version++;
            }
        }
    }

    /// <summary>The text's characters, read without building a string.</summary>
    public ReadOnlySpan<char> characters => value is null ? buffer.AsSpan(0, length) : value.AsSpan();

    /// <summary>
    /// Shows <paramref name="next"/>, copied into a buffer the label keeps, so a label that changes often (a number
    /// formatted on the stack) allocates nothing once the buffer is long enough.
    /// </summary>
    public void SetCharacters(ReadOnlySpan<char> next)
    {
        if (characters.SequenceEqual(next))
        {
            return;
        }

        if (buffer.Length < next.Length)
        {
            buffer = new char[Math.Max(next.Length, buffer.Length * 2)];
        }

        next.CopyTo(buffer);
        length = next.Length;
        value = null;
        version++;
    }

    /// <summary>Glyph height in reference pixels.</summary>
    public int fontSize { get; set; } = 28;

    public bool bold { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>
    /// Distance between lines as a multiple of the font's line height. The sign gives the direction
    /// lines advance in: positive downwards, negative upwards (the last line at the top).
    /// </summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Raised when the text changes; the host rebuilds its glyph cache only then.</summary>
    public int version { get; private set; }
}
