using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>A browser for headless runs: it notes the address and opens nothing.</summary>
public sealed class LoggedBrowser : IBrowser
{
    public bool Open(string url)
    {
        Log.Line("Open in browser: " + url);
        return true;
    }
}
