using System;
using Wingshot.Engine.Core;
using Wingshot.Game.Content.Flow;

namespace Wingshot.Game.Platform;

/// <summary>A strip at the bottom of the screen that appears once loaded.</summary>
internal sealed class OfflineBannerAd(OfflineAdNetwork network, string adUnitId) : IBannerAd
{
    private GameObject? strip;

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    // The desktop banner is a picture only: it never opens, closes or leaves the game.
    public event EventHandler<EventArgs>? OnAdOpening { add { } remove { } }

    public event EventHandler<EventArgs>? OnAdClosed { add { } remove { } }

    public event EventHandler<EventArgs>? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request) => network.Load(request, filled =>
    {
        if (!filled)
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
            return;
        }

        if (strip is null)
        {
            strip = AdPanels.Banner(network.World);
            Log.Line($"Offline banner shown for unit {adUnitId}");
        }

        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    });

    public void Hide()
    {
        if (EngineObject.IsAlive(strip))
        {
            strip!.SetActive(false);
        }
    }
}
