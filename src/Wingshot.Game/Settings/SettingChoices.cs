namespace Wingshot.Game.Settings;

/// <summary>How the desktop window is shown.</summary>
public enum WindowMode
{
    Windowed,
    Fullscreen,
    Borderless,
}

/// <summary>The crosshair the HUD draws; <see cref="Gun"/> keeps each gun's own design.</summary>
public enum CrosshairShape
{
    Gun,
    Cross,
    Dot,
    Circle,
    None,
}

/// <summary>The interface language: the system's, or one chosen.</summary>
public enum LanguageChoice
{
    System,
    English,
    Arabic,
}

/// <summary>The parts of the settings that reset to their defaults together.</summary>
public enum SettingsSection
{
    Sound,
    Aim,
    Screen,
    Game,
    Accessibility,
    Controls,
}
