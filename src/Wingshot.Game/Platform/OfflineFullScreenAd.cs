using System;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>
/// What the offline interstitial and rewarded video share: a load through the network's fill rule,
/// one showing per load, and the loaded, failed, opening and closed notifications.
/// </summary>
internal abstract class OfflineFullScreenAd(OfflineAdNetwork network)
{
    private bool loaded;

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    // Nothing on the desktop panel leads out of the game.
    public event EventHandler<EventArgs>? OnAdLeavingApplication { add { } remove { } }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded)
        {
            return;
        }

        // One load, one showing.
        loaded = false;
        Open(network.World);
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        Opened();
    }

    protected void Load(AdRequest request) => network.Load(request, filled =>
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

    /// <summary>Puts the ad's panel on screen.</summary>
    protected abstract void Open(World world);

    /// <summary>Runs after the opening notification.</summary>
    protected virtual void Opened()
    {
    }

    protected void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
