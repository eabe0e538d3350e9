using Wingshot.Game;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

internal sealed partial class DesktopHost
{
    private SettingsService? playerSettings;
    private SettingsFileWriter? settingsFile;
    private PlayerSettings applied = PlayerSettings.Defaults;

    /// <summary>Follows every change of the settings the start handed to the game: the window at once, the file at a frame's end.</summary>
    private SettingsService AttachSettings()
    {
        var service = GameContext.For(world).PlayerSettings;
        applied = service.Current;
        settingsFile = new SettingsFileWriter(dataFolder);
        service.Changed += OnSettingsChanged;
        world.FrameEnded += WriteSettingsWhenDue;
        playerSettings = service;
        return service;
    }

    private void DetachSettings(SettingsService service)
    {
        service.Changed -= OnSettingsChanged;
        world.FrameEnded -= WriteSettingsWhenDue;
        settingsFile!.Flush();
    }

    private void OnSettingsChanged()
    {
        var next = playerSettings!.Current;
        Window.Apply(applied, next);
        applied = next;
        settingsFile!.Changed(next);
    }

    private void WriteSettingsWhenDue() => settingsFile!.FrameEnded(world.Time.unscaledTimeAsDouble);

    /// <summary>F11: borderless full screen and back, kept in the settings like any other change.</summary>
    private void ToggleFullscreenSetting()
    {
        var current = playerSettings!.Current;
        playerSettings.Apply(current with { WindowMode = current.WindowMode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed });
    }
}
