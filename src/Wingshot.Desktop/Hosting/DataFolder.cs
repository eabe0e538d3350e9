using System;
using System.IO;

namespace Wingshot.Desktop.Hosting;

/// <summary>Where the preferences and the log live, by the conventions of each system.</summary>
internal static class DataFolder
{
    /// <summary>The systems with their own convention.</summary>
    public enum Platform
    {
        Linux,
        Windows,
        MacOS,
    }

    public static Platform Current =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>
    /// The folder: the override when given; else <c>$XDG_DATA_HOME/wingshot</c> (or
    /// <c>~/.local/share/wingshot</c>) on Linux, <c>%LOCALAPPDATA%\Wingshot</c> on Windows and
    /// <c>~/Library/Application Support/Wingshot</c> on macOS.
    /// </summary>
    public static string Resolve(string? overridePath, Platform platform, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        switch (platform)
        {
            case Platform.Windows:
                var local = environment("LOCALAPPDATA");
                return Path.Combine(string.IsNullOrEmpty(local) ? Path.Combine(home, "AppData", "Local") : local, "Wingshot");
            case Platform.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Wingshot");
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = environment("XDG_DATA_HOME");
                var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(dataHome, "wingshot");
        }
    }

    /// <summary>Resolves the folder for this process and creates it.</summary>
    public static string Prepare(string? overridePath)
    {
        var folder = Resolve(overridePath, Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
