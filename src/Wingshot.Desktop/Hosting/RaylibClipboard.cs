/*
 * Puts text on the system clipboard by handing it directly to raylib.
 */
using Raylib_cs;
using Wingshot.Game.Platform;

namespace Wingshot.Desktop.Hosting;

/// <summary>The desktop's system clipboard.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
