using Wingshot.Engine.Core;
using Wingshot.Game.Content.Flow;

namespace Wingshot.Game.Platform;

/// <summary>The desktop's share sheet: the text goes to the clipboard and a toast says so.</summary>
public sealed class ClipboardShareSheet(World world, IClipboard clipboard) : IShareSheet
{
    public const string ToastText = "Copied to clipboard";

    public void Open(ShareRequest request)
    {
        clipboard.SetText(request.Text);
        Toast.Show(world, ToastText);
    }
}
