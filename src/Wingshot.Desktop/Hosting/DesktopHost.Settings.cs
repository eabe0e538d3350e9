using System;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Game;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

internal sealed partial class DesktopHost
{
    /// <summary>
    /// Real seconds between two writes of desktop.json: a slider dragged changes the settings every
    /// frame, and each write waits for the disk. The last change is always written, at the latest on exit.
    /// </summary>
    public const double SettingsWriteInterval = 0.5;

    private SettingsService? playerSettings;
    private double lastSettingsWrite = double.NegativeInfinity;
    private PlayerSettings applied = PlayerSettings.Defaults;
    private bool settingsChanged;
    private bool settingsSaveFailed;

    /// <summary>Hands the loaded settings to the game and follows every later change: the window at once, the file at the frame's end.</summary>
    private SettingsService AttachSettings()
    {
        var service = GameContext.For(world).PlayerSettings;
        service.Apply(loadedSettings);
        if (options.Language is { } language)
        {
            // --lang speaks for this run only; the stored choice stays as the player left it.
            world.Input.systemLanguage = language;
        }

        applied = service.Current;
        service.Changed += OnSettingsChanged;
        world.FrameEnded += SaveSettingsWhenDue;
        playerSettings = service;
        return service;
    }

    private void DetachSettings(SettingsService service)
    {
        service.Changed -= OnSettingsChanged;
        world.FrameEnded -= SaveSettingsWhenDue;
        SaveChangedSettings();
    }

    private void OnSettingsChanged()
    {
        var next = playerSettings!.Current;
        Window.Apply(applied, next);
        applied = next;
        settingsChanged = true;
    }

    /// <summary>F11: borderless full screen and back, kept in the settings like any other change.</summary>
    private void ToggleFullscreenSetting()
    {
        var current = playerSettings!.Current;
        playerSettings.Apply(current with { WindowMode = current.WindowMode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed });
    }

    private void SaveSettingsWhenDue()
    {
        if (world.Time.unscaledTimeAsDouble - lastSettingsWrite >= SettingsWriteInterval)
        {
            SaveChangedSettings();
        }
    }

    private void SaveChangedSettings()
    {
        if (!settingsChanged)
        {
            return;
        }

        settingsChanged = false;
        lastSettingsWrite = world.Time.unscaledTimeAsDouble;
        try
        {
            DesktopSettings.Save(dataFolder, applied);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game goes on with the new settings; the player hears of the lost write once.
            if (!settingsSaveFailed)
            {
                settingsSaveFailed = true;
                Log.Line($"{Path.Combine(dataFolder, DesktopSettings.FileName)} cannot be written ({error.Message}); changed settings last until the game closes");
            }
        }
    }
}
