using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Threading;
using System.Threading.Tasks;
using Wingshot.Engine.Core;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// The log of one run: the previous run's log is kept beside it as <see cref="PreviousFileName"/>,
/// the current one starts empty, and its first line says what ran, where and with which options.
/// </summary>
internal static class RunLog
{
    public const string FileName = "wingshot.log";

    public const string PreviousFileName = "wingshot.1.log";

    /// <summary>The version the build stamps on the program (with the source revision when known).</summary>
    public static string Version { get; } =
        typeof(RunLog).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>
    /// Opens the log on a thread of its own: the task ends once the first line is written, or with
    /// the <see cref="StartupRefusal"/> of <see cref="Open"/>.
    /// </summary>
    public static Task OpenBeside(string dataFolder, IReadOnlyList<string> commandLine) =>
        Task.Factory.StartNew(() => Open(dataFolder, commandLine), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Opens the log in <paramref name="dataFolder"/>; throws <see cref="StartupRefusal"/> when it cannot be written.</summary>
    public static void Open(string dataFolder, IReadOnlyList<string> commandLine)
    {
        var path = Path.Combine(dataFolder, FileName);
        StartupFiles.RefuseFolderAt(path, "the log");
        var kept = KeepPrevious(path, Path.Combine(dataFolder, PreviousFileName));
        try
        {
            Log.OpenFile(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupRefusal($"The log {path} cannot be written: {error.Message}", error);
        }

        Log.Record(FirstLine(commandLine));
        if (kept is not null)
        {
            Log.Record(kept);
        }
    }

    /// <summary>
    /// The line that says which window the start asked for. The first line cannot: it is written
    /// while the settings that shape the window are still being read.
    /// </summary>
    public static string WindowLine(WindowPlan plan)
    {
        var shape = plan.Mode switch
        {
            WindowMode.Fullscreen => "full screen at the monitor's resolution",
            WindowMode.Borderless => "borderless over the whole monitor",
            _ => string.Create(CultureInfo.InvariantCulture, $"{plan.Width}x{plan.Height} windowed"),
        };
        var cap = plan.FrameRateCap == 0 ? "no frame rate cap" : string.Create(CultureInfo.InvariantCulture, $"frame rate cap {plan.FrameRateCap}");
        return $"Window: {shape}, vsync {(plan.VSync ? "on" : "off")}, {cap}";
    }

    /// <summary>The first line of a run's log.</summary>
    private static string FirstLine(IReadOnlyList<string> commandLine)
    {
        var arguments = commandLine.Count == 0 ? "none" : string.Join(' ', commandLine);
        return $"Wingshot {Version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}, options: {arguments}";
    }

    /// <summary>Moves the last run's log aside; returns a line for the new log when that failed, else none.</summary>
    private static string? KeepPrevious(string path, string previous)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            File.Move(path, previous, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Losing the old log is no reason to refuse the game; the new log says so.
            return $"The previous log could not be kept as {PreviousFileName}: {error.Message}";
        }
    }
}
