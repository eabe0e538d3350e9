/*
 * Holds the context's ad and social services, each built on first read and then kept, so one
 * assigned by a host or test before that read takes the default's place.
 */
using Wingshot.Game.Platform;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    private IAdNetwork? adNetwork;
    private ISecondAdNetwork? secondAdNetwork;
    private ISocialSdk? socialSdk;

    /// <summary>The ad network; the offline one unless a host or test sets another.</summary>
    public IAdNetwork AdNetwork
    {
        // The fill mode is read once, when the default is built.
        get => adNetwork ??= new OfflineAdNetwork(World, Settings.ads.fillMode, ServiceClock.Delay(OfflineAdNetwork.DefaultLoadDelay));
        set => adNetwork = value;
    }

    public ISecondAdNetwork SecondAdNetwork
    {
        get => secondAdNetwork ??= new LoggedSecondAdNetwork();
        set => secondAdNetwork = value;
    }

    public ISocialSdk SocialSdk
    {
        get => socialSdk ??= new LoggedSocialSdk();
        set => socialSdk = value;
    }
}
