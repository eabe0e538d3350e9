using System;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Shell;

public sealed partial class UIGeneralMethods
{
    /// <summary>Opens a web address in the system's browser; anything but http and https is refused.</summary>
    public void LoadURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Line("Refused to open address: " + url);
            return;
        }

        GameContext.For(world).Browser.Open(url);
    }

    public void PrivacyPolicyButtonPressed() => LoadURL(GameContext.For(world).Settings.PrivacyPolicyAddress);
}
