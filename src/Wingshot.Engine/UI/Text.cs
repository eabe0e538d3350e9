namespace Wingshot.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>At the top, against the left edge.</summary>
    UpperLeft,

    /// <summary>At the top, centred across.</summary>
    UpperCenter,

    /// <summary>At the top, against the right edge.</summary>
    UpperRight,

    /// <summary>Centred down, against the left edge.</summary>
    MiddleLeft,

    /// <summary>Centred both ways.</summary>
    MiddleCenter,

    /// <summary>Centred down, against the right edge.</summary>
    MiddleRight,

    /// <summary>At the bottom, against the left edge.</summary>
    LowerLeft,

    /// <summary>At the bottom, centred across.</summary>
    LowerCenter,

    /// <summary>At the bottom, against the right edge.</summary>
    LowerRight,
}

/// <summary>A text label. Text is drawn in the order of its characters, left to right; shaped Arabic is already in display order.</summary>
public sealed class Text : Graphic
{
    private string value = string.Empty;

    /// <summary>An empty label that lets the pointer through, since captions sit on the controls that take it.</summary>
    public Text() => raycastTarget = false;

    /// <summary>The characters shown; null reads as empty.</summary>
    public string text
    {
        get => value;
        set
        {
            var next = value ?? string.Empty;
            if (!string.Equals(next, this.value, System.StringComparison.Ordinal))
            {
                this.value = next;
                version++;
            }
        }
    }

    /// <summary>Glyph height in reference pixels.</summary>
    public int fontSize { get; set; } = 28;

    /// <summary>Whether the bold face is used.</summary>
    public bool bold { get; set; }

    /// <summary>Where the text sits in the element's rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>
    /// Distance between lines as a multiple of the font's line height. The sign gives the direction
    /// lines advance in: positive downwards, negative upwards (the last line at the top).
    /// </summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Raised when the text changes; the host rebuilds its glyph cache only then.</summary>
    public int version { get; private set; }
}
