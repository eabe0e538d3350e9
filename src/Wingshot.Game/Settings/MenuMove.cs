namespace Wingshot.Game.Settings;

/// <summary>A focus move in a menu.</summary>
public enum MenuMove
{
    None,
    Up,
    Down,
    Left,
    Right,

    /// <summary>Tab: the next control in reading order.</summary>
    Next,

    /// <summary>Shift+Tab: the previous control in reading order.</summary>
    Previous,
}
