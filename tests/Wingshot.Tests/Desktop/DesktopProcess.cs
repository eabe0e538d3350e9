using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Wingshot.Tests.Desktop;

/// <summary>Runs the built desktop executable (next to the test assembly, or in the desktop project's output).</summary>
internal static class DesktopProcess
{
    private const string Assembly = "Wingshot.dll";

    /// <summary>Whether a window can open here: a desktop system, or an X display whose socket exists.</summary>
    public static bool DisplayReachable(out string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            reason = "a desktop system";
            return true;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }

        // ":N" or ":N.S" is a local display with a socket; "host:N" goes over the network and is assumed reachable.
        if (display.StartsWith(':'))
        {
            var socket = $"/tmp/.X11-unix/X{display[1..].Split('.')[0]}";
            if (!File.Exists(socket))
            {
                reason = $"DISPLAY={display} but {socket} does not exist";
                return false;
            }
        }

        reason = $"display {display}";
        return true;
    }

    /// <summary>Whether the environment demands a display (CI sets WINGSHOT_REQUIRE_DISPLAY=1).</summary>
    public static bool DisplayRequired => Environment.GetEnvironmentVariable("WINGSHOT_REQUIRE_DISPLAY") == "1";

    /// <summary>The folder of the built program with its assets, to copy for a run over altered data.</summary>
    public static string BuiltFolder => Path.GetDirectoryName(FindAssembly())!;

    /// <summary>Copies the built program with its assets into <paramref name="folder"/>, for a run over an altered install.</summary>
    public static void CopyBuiltFolderTo(string folder)
    {
        var from = BuiltFolder;
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(folder, Path.GetRelativePath(from, directory)));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(folder, Path.GetRelativePath(from, file)));
        }
    }

    public static (int ExitCode, string Output, string Errors) Run(TimeSpan timeout, params string[] args) =>
        Run(timeout, new Dictionary<string, string?>(), null, args);

    /// <summary>
    /// Runs the program in <paramref name="folder"/> (the built one when none) with the variables of
    /// <paramref name="environment"/> set, or removed where their value is null.
    /// </summary>
    public static (int ExitCode, string Output, string Errors) Run(TimeSpan timeout, IReadOnlyDictionary<string, string?> environment, string? folder, params string[] args)
    {
        using var process = Start(environment, folder, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop process ran longer than {timeout.TotalSeconds} s.");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the built program with its output redirected; the caller reads, waits for or kills it.</summary>
    public static Process Start(params string[] args) => Start(new Dictionary<string, string?>(), null, args);

    private static Process Start(IReadOnlyDictionary<string, string?> environment, string? folder, string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        start.ArgumentList.Add(folder is null ? FindAssembly() : Path.Combine(folder, Assembly));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The desktop process did not start.");
    }

    private static string FindAssembly()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, Assembly);
        if (File.Exists(beside))
        {
            return beside;
        }

        // tests/Wingshot.Tests/bin/<configuration>/<framework>/ → src/Wingshot.Desktop/bin/<configuration>/<framework>/
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!;
        var root = configuration.Parent!.Parent!.Parent!.Parent!.FullName;
        var built = Path.Combine(root, "src", "Wingshot.Desktop", "bin", configuration.Name, framework.Name, Assembly);
        return File.Exists(built) ? built : throw new FileNotFoundException("The desktop executable is not built.", built);
    }
}
