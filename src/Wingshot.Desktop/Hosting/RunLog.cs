using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Threading;
using System.Threading.Tasks;
using Wingshot.Desktop.Options;
using Wingshot.Engine.Core;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// The log of one run: the previous run's log is kept beside it as <see cref="PreviousFileName"/>,
/// the current one starts empty, and its first line says what ran, where and how.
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
    public static Task OpenBeside(string dataFolder, DesktopOptions options, IReadOnlyList<string> commandLine) =>
        Task.Factory.StartNew(() => Open(dataFolder, options, commandLine), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Opens the log in <paramref name="dataFolder"/>; throws <see cref="StartupRefusal"/> when it cannot be written.</summary>
    public static void Open(string dataFolder, DesktopOptions options, IReadOnlyList<string> commandLine)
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

        Log.Record(FirstLine(options, commandLine));
        if (kept is not null)
        {
            Log.Record(kept);
        }
    }

    /// <summary>The first line of a run's log.</summary>
    private static string FirstLine(DesktopOptions options, IReadOnlyList<string> commandLine)
    {
        var window = options.Fullscreen ? "fullscreen" : $"window {options.Width}x{options.Height}";
        var arguments = commandLine.Count == 0 ? "none" : string.Join(' ', commandLine);
        return $"Wingshot {Version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}, {window}, options: {arguments}";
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
