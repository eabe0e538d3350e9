using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Wingshot.Desktop.Audio;
using Wingshot.Desktop.Input;
using Wingshot.Desktop.Options;
using Wingshot.Desktop.Rendering;
using Wingshot.Desktop.Text;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.Storage;
using Wingshot.Game;
using Wingshot.Game.Data;
using Wingshot.Game.Replays;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// The desktop game: prepares the data folder, log, settings, world and stores, registers the
/// scenes, then runs the window until it closes, the game quits or the frame count is reached.
/// </summary>
internal sealed partial class DesktopHost
{
    /// <summary>Atlas glyph height: titles (48 reference pixels) are 72 pixels tall at 1080p.</summary>
    public const int FontPixelSize = 72;

    public const string LogFileName = RunLog.FileName;

    /// <summary>The data folder's subfolder of rasterised font atlases.</summary>
    public const string FontCacheFolder = "font-cache";

    private readonly DesktopOptions options;
    private readonly PlayerSettings loadedSettings;
    private readonly string dataFolder;
    private readonly World world;
    private readonly PreferenceStore preferences;
    private readonly CursorPolicy cursor;
    private readonly ScriptPlayer? script;
    private readonly InputState viewerKeys = new();
    private ReplayPlayback? playback;

    private DesktopHost(DesktopOptions options, PlayerSettings loadedSettings, string dataFolder, World world, PreferenceStore preferences, ScriptPlayer? script, CursorPolicy cursor)
    {
        this.options = options;
        this.loadedSettings = loadedSettings;
        this.dataFolder = dataFolder;
        this.world = world;
        this.preferences = preferences;
        this.script = script;
        this.cursor = cursor;
    }

    /// <summary>Whether the window only plays a replay (<c>--replay</c>): leaving it closes the window.</summary>
    private bool ReplayOnly => options.ReplayPath is not null;

    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The game's two fonts at the atlas size, cached in the data folder.</summary>
    public static FontAtlases Fonts(string dataFolder) =>
        new(Path.Combine(AssetsFolder, "fonts"), Path.Combine(dataFolder, FontCacheFolder), FontPixelSize);

    /// <summary>Runs the game; <paramref name="commandLine"/> is what the first line of the log records.</summary>
    public static int Run(DesktopOptions options, IReadOnlyList<string> commandLine)
    {
        // Once, before any thread calls raylib: the font rasteriser lowers it for a moment on its own.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        string dataFolder;
        try
        {
            dataFolder = DataFolder.Prepare(options.DataDirectory);
        }
        catch (StartupRefusal refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return ExitCodes.BadCommandLine;
        }

        // The log opens on its own thread while this one reads the settings the window needs.
        var logOpened = RunLog.OpenBeside(dataFolder, commandLine);
        try
        {
            return Start(options, dataFolder, logOpened);
        }
        catch (Exception error)
        {
            return Refuse(error, logOpened);
        }
        finally
        {
            WaitForLog(logOpened);
            Log.CloseFile();
        }
    }

    /// <summary>The answer to a start that stopped: the log's own refusal first, as when the log opened before anything else.</summary>
    private static int Refuse(Exception error, Task logOpened)
    {
        if (WaitForLog(logOpened) is { } logRefusal)
        {
            Console.Error.WriteLine(logRefusal.Message);
            return ExitCodes.BadCommandLine;
        }

        switch (error)
        {
            case StartupRefusal refusal:
                Console.Error.WriteLine(refusal.Message);
                Log.Record(refusal.Message);
                return ExitCodes.BadCommandLine;
            case GameDataException:
                // Bad designer data or settings: say which file, record and field, and never start half valid.
                Console.Error.WriteLine(error.Message);
                Log.Record(error.Message);
                return ExitCodes.Failure;
            case InvalidDataException:
                Log.Line(error.Message);
                return ExitCodes.Failure;
            default:
                // Faults of the game's components are caught per step; what still gets here is the host's own.
                // The log stamps the line with the time; the console gets the short form.
                Log.Record($"The game stopped on an unexpected error: {error}");
                Console.Error.WriteLine($"Wingshot stopped on an unexpected error ({error.GetType().Name}); the details are in {LogFileName}.");
                return ExitCodes.Failure;
        }
    }

    /// <summary>Waits until the log is open; returns its refusal when it could not be.</summary>
    private static StartupRefusal? WaitForLog(Task logOpened)
    {
        try
        {
            logOpened.GetAwaiter().GetResult();
            return null;
        }
        catch (StartupRefusal refusal)
        {
            return refusal;
        }
    }

    /// <summary>Shows the window created hidden for <paramref name="plan"/> and runs it until it closes.</summary>
    private int RunWindow(WindowPlan plan, FontAtlases fonts, RaylibSoundDevice? audio)
    {
        // A replay plays with the settings it was recorded with; the player's own only shape the window,
        // and nothing it does is written to them.
        var settings = ReplayOnly ? null : AttachSettings();
        Window.Show(plan);
        if (settings is not null)
        {
            var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            settings.WindowSizes = WindowSizes.Fitting(Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        }

        var player = new AudioPlayer(audio ?? (ISoundDevice)new SilentSoundDevice());
        var renderer = new Renderer(fonts)
        {
            Instancing = !options.NoInstancing,
        };
        try
        {
            if (!ReplayOnly)
            {
                world.Scenes.LoadNow(options.Scene);
            }

            Loop(renderer, player, new DeviceInput());
            return ExitCodes.Success;
        }
        finally
        {
            // A round still under way when the window closes is kept as a replay that ends there; a replay
            // being watched from the game goes with its scratch folder.
            if (settings is not null)
            {
                DetachSettings(settings);
                GameContext.For(world).Rounds.EndRound();
                playback?.Dispose();
            }

            // The game hands every frame's change to the background writer; a clean exit waits for the last one.
            preferences.Save();
            audio?.Dispose();

            // The process ends next and takes the window with its GL context and everything the renderer
            // put on it, so nothing is freed one by one. Only exclusive full screen closes the window
            // itself: that gives the monitor its own mode back.
            if (Raylib_cs.Raylib.IsWindowFullscreen())
            {
                Raylib_cs.Raylib.CloseWindow();
            }
        }
    }
}
