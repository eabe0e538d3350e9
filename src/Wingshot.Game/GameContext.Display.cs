using Wingshot.Game.Settings;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    // The language the system reported before the player chose one, so "system" can go back to it.
    private string? systemLanguage;

    /// <summary>The monitor's size in pixels, which bounds the window sizes offered; the desktop host sets it.</summary>
    public WindowSize MonitorSize { get; set; } = new(1920, 1080);

    /// <summary>Makes the interface language the player's choice; the screens built after this read it.</summary>
    public void ApplyLanguage(LanguageChoice choice)
    {
        systemLanguage ??= World.Input.systemLanguage;
        World.Input.systemLanguage = choice switch
        {
            LanguageChoice.English => "en",
            LanguageChoice.Arabic => "ar",
            _ => systemLanguage,
        };
    }
}
