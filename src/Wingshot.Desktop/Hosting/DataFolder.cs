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
    /// <c>~/Library/Application Support/Wingshot</c> on macOS. Throws <see cref="StartupRefusal"/>
    /// when the home folder is needed but unknown or relative, which would put the data in whatever
    /// folder the game happened to start in.
    /// </summary>
    public static string Resolve(string? overridePath, Platform platform, Func<string, string?> environment, string? home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        switch (platform)
        {
            case Platform.Windows:
                var local = environment("LOCALAPPDATA");
                return Path.Combine(string.IsNullOrEmpty(local) ? Path.Combine(Home(home), "AppData", "Local") : local, "Wingshot");
            case Platform.MacOS:
                return Path.Combine(Home(home), "Library", "Application Support", "Wingshot");
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = environment("XDG_DATA_HOME");
                var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(home), ".local", "share");
                return Path.Combine(dataHome, "wingshot");
        }
    }

    /// <summary>Resolves the folder for this process and creates it; throws <see cref="StartupRefusal"/> when that is impossible.</summary>
    public static string Prepare(string? overridePath)
    {
        // The runtime answers an empty profile folder for a relative HOME; the variable itself makes the clearer message.
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var home = string.IsNullOrEmpty(profile) ? Environment.GetEnvironmentVariable("HOME") : profile;
        var folder = Resolve(overridePath, Current, Environment.GetEnvironmentVariable, home);
        if (File.Exists(folder))
        {
            throw new StartupRefusal($"The data folder {folder} is a file: choose a folder with --data-dir.");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupRefusal($"The data folder {folder} cannot be created: {error.Message}", error);
        }

        return folder;
    }

    private static string Home(string? home) =>
        !string.IsNullOrEmpty(home) && Path.IsPathRooted(home)
            ? home
            : throw new StartupRefusal($"The home folder is {(string.IsNullOrEmpty(home) ? "not set" : $"the relative path \"{home}\"")}, so the data folder has no place: set HOME to an absolute path or pass --data-dir.");
}
