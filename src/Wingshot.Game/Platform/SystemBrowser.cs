using System.Diagnostics;

namespace Wingshot.Game.Platform;

/// <summary>The desktop's default browser, through the shell's handler for web addresses.</summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(string url) => Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
}
