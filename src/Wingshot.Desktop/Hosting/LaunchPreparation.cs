using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;
using Wingshot.Desktop.Audio;
using Wingshot.Desktop.Options;
using Wingshot.Desktop.Text;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;
using Wingshot.Game;
using Wingshot.Game.Records;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

/// <summary>What the start made ready beside the window: the world, the plain store and the audio device, when one opened.</summary>
internal sealed record PreparedLaunch(World World, PreferenceStore Preferences, RaylibSoundDevice? Audio);

/// <summary>The log being opened beside the start, the lines the main thread's settings read left for it, and the window they ask for.</summary>
internal sealed record LaunchLog(Task Opened, IReadOnlyList<string> SettingsLines, WindowPlan Window);

/// <summary>
/// The part of the start that needs no window: the defaults written in place of a missing or broken
/// settings file, the plain store, the designer data and the scenes, the player's settings handed to
/// the game, the font atlases read for the language they give, and the audio device. It runs on a
/// worker thread while the main thread opens the window (every call that draws stays there); the
/// window is created hidden and shown only once this has reported, so bad data or a refused option
/// still stops the start with its one sentence before any window is seen.
/// </summary>
internal static class LaunchPreparation
{
    /// <summary>
    /// Starts the work; the task ends with what it made ready, or with the
    /// refusal. <paramref name="writeSettings"/>: the settings file was missing or broken, and
    /// <paramref name="settings"/> (the defaults) are written in its place first.
    /// </summary>
    public static Task<PreparedLaunch> Begin(LaunchLog log, DesktopOptions options, PlayerSettings settings, bool writeSettings, string dataFolder, CursorPolicy cursor, FontAtlases fonts) =>
        Task.Factory.StartNew(() => Prepare(log, options, settings, writeSettings, dataFolder, cursor, fonts), TaskCreationOptions.LongRunning);

    private static PreparedLaunch Prepare(LaunchLog log, DesktopOptions options, PlayerSettings settings, bool writeSettings, string dataFolder, CursorPolicy cursor, FontAtlases fonts)
    {
        // Everything here may log: the log's first line comes first, then what the settings read found and the window they give.
        log.Opened.GetAwaiter().GetResult();
        foreach (var line in log.SettingsLines)
        {
            Log.Line(line);
        }

        Log.Record(RunLog.WindowLine(log.Window));

        if (writeSettings)
        {
            DesktopHost.WriteSettings(dataFolder, settings);
        }

        // Its frames run on the main thread once this has reported; waiting for the task hands it over whole.
        var world = new World(options.Seed ?? Environment.TickCount);
        world.Input.systemLanguage = options.Language ?? SystemLanguage();
        world.Input.isMobilePlatform = false;
        var preferencesPath = Path.Combine(dataFolder, GameBootstrap.PreferenceFileName);
        StartupFiles.RefuseFolderAt(preferencesPath, "the preferences");

        // The game would play on and lose every record or credited-late purchase at its first write.
        StartupFiles.RefuseFolderAt(Path.Combine(dataFolder, RecordsStore.FileName), "the level records");
        StartupFiles.RefuseFolderAt(Path.Combine(dataFolder, GameBootstrap.PurchaseJournalFileName), "the purchase journal");
        var preferences = new PreferenceStore(preferencesPath);
        SceneRegistration.Register(new LaunchContext(world, preferences, dataFolder, DesktopHost.AssetsFolder, options, cursor));
        if (!world.Scenes.IsRegistered(options.Scene))
        {
            throw new StartupRefusal($"--scene {options.Scene}: no scene is registered under this build index.");
        }

        // Refused here, after everything the data may refuse and before the sound device opens.
        Display.RequireNamed();
        GameContext.For(world).PlayerSettings.Apply(settings);
        if (options.Language is { } language)
        {
            // --lang speaks for this run only; the stored choice stays as the player left it.
            world.Input.systemLanguage = language;
        }

        fonts.Read(world.Input.IsArabic);
        return new PreparedLaunch(world, preferences, RaylibSoundDevice.TryOpen());
    }

    private static string SystemLanguage()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(name) ? "en" : name;
    }
}
