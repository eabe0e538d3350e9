using System;
using System.IO;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// Whether a window can be asked for at all. raylib ends the process when it finds no display, so the
/// start opens its window beside the rest of its work only when one is there; otherwise the window
/// waits until everything that may refuse the start has answered, as it always did.
/// </summary>
internal static class Display
{
    public static bool IsReachable() =>
        IsReachable(DataFolder.Current, Environment.GetEnvironmentVariable, File.Exists);

    /// <summary>
    /// Refuses the start when no display is named at all, which raylib would otherwise answer by
    /// ending the process. A named display that turns out not to answer is still left to raylib.
    /// </summary>
    public static void RequireNamed()
    {
        if (DataFolder.Current == DataFolder.Platform.Linux
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new StartupRefusal("There is no display to open the game's window on: DISPLAY is not set.");
        }
    }

    /// <summary>
    /// Desktop systems always have one; elsewhere an X display must be named, and a local one
    /// (":N" or ":N.S") must have its socket. A remote one is assumed to answer.
    /// </summary>
    public static bool IsReachable(DataFolder.Platform platform, Func<string, string?> environment, Func<string, bool> fileExists)
    {
        if (platform != DataFolder.Platform.Linux)
        {
            return true;
        }

        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return false;
        }

        return !display.StartsWith(':') || fileExists($"/tmp/.X11-unix/X{display[1..].Split('.')[0]}");
    }
}
