/*
 * Opens web links for buttons: only an address that passes the scheme check reaches the browser,
 * and a failed launch shows a toast.
 */
using System;
using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Game.Content.Flow;

namespace Wingshot.Game.Shell;

public sealed partial class UIGeneralMethods
{
    public const string BrowserFailedText = "Could not open the browser";

    /// <summary>
    /// In typing order, so it needs shaping before display.
    /// </summary>
    public const string BrowserFailedTextArabic = "تعذر فتح المتصفح";

    /// <summary>Opens a web address in the system's browser; anything but http and https is refused.</summary>
    public void LoadURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Line("Refused to open address: " + url);
            return;
        }

        var context = GameContext.For(world);
        if (!context.Browser.Open(url))
        {
            Toast.Show(world, context.IsArabic ? ArabicShaper.Shape(BrowserFailedTextArabic) : BrowserFailedText);
        }
    }

    public void PrivacyPolicyButtonPressed() => LoadURL(GameContext.For(world).Settings.PrivacyPolicyAddress);
}
