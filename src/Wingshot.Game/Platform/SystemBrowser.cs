// A platform service: starting an outside process is allowed here and nowhere else in the game.
#pragma warning disable RS0030
using System;
using System.ComponentModel;
using System.Diagnostics;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>The desktop's default browser, through the shell's handler for web addresses.</summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly Func<ProcessStartInfo, Process?> start;

    public SystemBrowser()
        : this(Process.Start)
    {
    }

    /// <summary>Opens addresses through <paramref name="start"/>, which stands in for the shell.</summary>
    public SystemBrowser(Func<ProcessStartInfo, Process?> start) => this.start = start;

    public bool Open(string url)
    {
        try
        {
            start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // A machine without a handler for web addresses (a bare server, a container) is not a reason to stop the game.
            Log.Line($"Could not open {url} in a browser: {error.Message}");
            return false;
        }
    }
}
