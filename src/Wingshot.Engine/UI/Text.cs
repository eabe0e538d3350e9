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
    private string value = string.Empty;

    public Text() => raycastTarget = false;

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
