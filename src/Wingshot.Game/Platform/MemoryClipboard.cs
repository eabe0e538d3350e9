using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>A clipboard for headless runs: it notes and keeps the text.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text)
    {
        Text = text;
        Log.Line("Copied to clipboard: " + text);
    }
}
