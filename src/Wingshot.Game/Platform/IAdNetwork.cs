using System;

namespace Wingshot.Game.Platform;

/// <summary>
/// The ad network. Its notifications may arrive on any thread; the ads manager passes them to the
/// main thread before acting on them.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>A full-width banner at the bottom of the screen.</summary>
    IBannerAd CreateBanner(string adUnitId);

    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The one rewarded video shared by every caller.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}
