using Wingshot.Game.Platform;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    private IBrowser? browser;
    private IClipboard? clipboard;
    private IShareSheet? shareSheet;
    private IPushService? push;

    /// <summary>The system browser; headless runs only note the address.</summary>
    public IBrowser Browser
    {
        get => browser ??= new LoggedBrowser();
        set => browser = value;
    }

    /// <summary>The system clipboard; the desktop host sets its own.</summary>
    public IClipboard Clipboard
    {
        get => clipboard ??= new MemoryClipboard();
        set => clipboard = value;
    }

    public IShareSheet ShareSheet
    {
        get => shareSheet ??= new ClipboardShareSheet(World, Clipboard);
        set => shareSheet = value;
    }

    public IPushService Push
    {
        get => push ??= new LoggedPushService();
        set => push = value;
    }
}
