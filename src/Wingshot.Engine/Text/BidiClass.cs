namespace Wingshot.Engine.Text;

/// <summary>The direction classes the line reordering works with, a reduced set of the Unicode ones.</summary>
internal enum BidiClass : byte
{
    /// <summary>Strong right to left: Arabic and Hebrew letters and Arabic punctuation.</summary>
    RightToLeft,

    /// <summary>Strong left to right: every other letter.</summary>
    LeftToRight,

    /// <summary>A digit, Western or Arabic-Indic; numbers read left to right.</summary>
    Number,

    /// <summary>Punctuation that stays inside a number when it stands between two digits (1/3, 2.5, 1,000).</summary>
    NumberSeparator,

    /// <summary>Signs that belong to a number they touch (50%, $5, #3).</summary>
    NumberTerminator,

    /// <summary>Combining mark: takes the class of the character before it.</summary>
    Mark,

    /// <summary>Spaces, brackets and other punctuation: take their direction from the text around them.</summary>
    Neutral,
}
