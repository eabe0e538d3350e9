using System;
using Wingshot.Game.Content.Flow;

namespace Wingshot.Game.Platform;

/// <summary>A full-screen "Advertisement" panel that the player may close after a few seconds.</summary>
internal sealed class OfflineInterstitialAd(OfflineAdNetwork network, string adUnitId) : IInterstitialAd
{
    /// <summary>Seconds before the close button appears.</summary>
    public const float CloseAfterSeconds = 3f;

    private bool loaded;

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    // Nothing on the desktop panel leads out of the game.
    public event EventHandler<EventArgs>? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request) => network.Load(request, filled =>
    {
        if (filled)
        {
            loaded = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }
        else
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill"));
        }
    });

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded)
        {
            return;
        }

        // One load, one showing.
        loaded = false;
        network.World.MakeCurrent();
        AdPanels.Interstitial(network.World, adUnitId, CloseAfterSeconds, () => OnAdClosed?.Invoke(this, EventArgs.Empty));
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }
}
