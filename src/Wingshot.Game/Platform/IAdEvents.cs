using System;

namespace Wingshot.Game.Platform;

/// <summary>The five notifications every kind of ad raises: banners, interstitials and the rewarded video.</summary>
public interface IAdEvents
{
    event EventHandler<EventArgs>? OnAdLoaded;

    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    event EventHandler<EventArgs>? OnAdOpening;

    event EventHandler<EventArgs>? OnAdClosed;

    event EventHandler<EventArgs>? OnAdLeavingApplication;
}
