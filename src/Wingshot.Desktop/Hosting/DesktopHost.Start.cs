using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Wingshot.Desktop.Audio;
using Wingshot.Desktop.Bench;
using Wingshot.Desktop.Input;
using Wingshot.Desktop.Options;
using Wingshot.Engine.Core;
using Wingshot.Game.Replays;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

/// <summary>The start: the settings, the script, the worker's preparation beside the hidden window, or a replay or the bench instead.</summary>
internal sealed partial class DesktopHost
{
    private static int Start(DesktopOptions options, string dataFolder, Task logOpened)
    {
        if (!options.Bench && options.ReplayPath is null)
        {
            return StartGame(options, dataFolder, logOpened);
        }

        logOpened.GetAwaiter().GetResult();

        // The bench opens its own fixed window, so only a replay reads the player's settings.
        return options.ReplayPath is { } replayPath
            ? StartReplay(options, LoadSettings(dataFolder), dataFolder, replayPath)
            : BenchMode.Run(options.Seed ?? BenchMode.DefaultSeed, dataFolder, options.BenchBirds, !options.NoInstancing);
    }

    /// <summary>
    /// The game's start: the worker makes the data, scenes, fonts and sound ready while this thread
    /// opens the window hidden; a refusal of the worker stops the start before the window is shown.
    /// The settings are read while the log is still opening, so their lines wait for the worker to write.
    /// </summary>
    private static int StartGame(DesktopOptions options, string dataFolder, Task logOpened)
    {
        var settingsLines = new List<string>();
        var (settings, writeDefaults) = ReadSettings(dataFolder, settingsLines.Add);
        var script = LoadScript(options);

        var cursor = new CursorPolicy();
        var fonts = Fonts(dataFolder);
        var plan = WindowPlan.From(options, settings);
        var preparation = LaunchPreparation.Begin(new LaunchLog(logOpened, settingsLines, plan), options, settings, writeDefaults, dataFolder, cursor, fonts);
        var openBeside = Display.IsReachable();
        if (openBeside)
        {
            Window.Create(plan);
        }

        PreparedLaunch prepared;
        try
        {
            prepared = preparation.GetAwaiter().GetResult();
        }
        catch
        {
            // The refusal is the whole answer: the hidden window goes without having been seen.
            if (Raylib_cs.Raylib.IsWindowReady())
            {
                Raylib_cs.Raylib.CloseWindow();
            }

            throw;
        }

        if (!openBeside)
        {
            Window.Create(plan);
        }

        var host = new DesktopHost(options, settings, dataFolder, prepared.World, prepared.Preferences, script, cursor);
        return host.RunWindow(plan, fonts, prepared.Audio);
    }

    private static ScriptPlayer? LoadScript(DesktopOptions options)
    {
        if (options.ScriptPath is not { } scriptPath)
        {
            return null;
        }

        try
        {
            return new ScriptPlayer(InputScript.Load(scriptPath));
        }
        catch (FormatException error)
        {
            throw new StartupRefusal(error.Message, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupRefusal($"--script {scriptPath}: {error.Message}", error);
        }
    }

    /// <summary>Plays a replay file alone: a refused file stops the start with the refusal, which names the file.</summary>
    private static int StartReplay(DesktopOptions options, PlayerSettings settings, string dataFolder, string path)
    {
        ReplayPlayback playback;
        try
        {
            playback = ReplayPlayback.Start(ReplayFile.Load(path, DesignerDataHash.Of(AssetsFolder)), AssetsFolder);
        }
        catch (ReplayRefusal refusal)
        {
            throw new StartupRefusal("--replay: " + refusal.Message, refusal);
        }

        using (playback)
        {
            var host = new DesktopHost(options, settings, dataFolder, playback.World, playback.Context.Prefs, script: null, new CursorPolicy()) { playback = playback };
            var plan = WindowPlan.From(options, settings);
            Log.Record(RunLog.WindowLine(plan));
            Window.Create(plan);
            return host.RunWindow(plan, Fonts(dataFolder), RaylibSoundDevice.TryOpen());
        }
    }

    private static PlayerSettings LoadSettings(string dataFolder)
    {
        StartupFiles.RefuseFolderAt(Path.Combine(dataFolder, DesktopSettings.FileName), "the desktop settings");
        try
        {
            return DesktopSettings.Load(dataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw SettingsRefusal(dataFolder, error);
        }
    }

    private static (PlayerSettings Settings, bool WriteDefaults) ReadSettings(string dataFolder, Action<string> note)
    {
        StartupFiles.RefuseFolderAt(Path.Combine(dataFolder, DesktopSettings.FileName), "the desktop settings");
        try
        {
            return DesktopSettings.Read(dataFolder, note);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw SettingsRefusal(dataFolder, error);
        }
    }

    /// <summary>Writes the settings a start found missing or broken; the game's start does it on its worker.</summary>
    public static void WriteSettings(string dataFolder, PlayerSettings settings)
    {
        try
        {
            DesktopSettings.Save(dataFolder, settings);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw SettingsRefusal(dataFolder, error);
        }
    }

    private static StartupRefusal SettingsRefusal(string dataFolder, Exception error) =>
        new($"The desktop settings in {dataFolder} cannot be read or written: {error.Message}", error);
}
