using System;
using Wingshot.Game.Content.Flow;

namespace Wingshot.Game.Platform;

/// <summary>
/// A panel that counts down a few seconds. Finishing grants the reward and then closes it;
/// closing it earlier grants nothing.
/// </summary>
internal sealed class OfflineRewardedVideoAd(OfflineAdNetwork network) : IRewardedVideoAd
{
    /// <summary>Length of the video in seconds.</summary>
    public const float LengthSeconds = 5f;

    private bool loaded;
    private string adUnitId = string.Empty;

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdStarted;

    public event EventHandler<Reward>? OnAdRewarded;

    public event EventHandler<EventArgs>? OnAdClosed;

    // Nothing on the desktop panel leads out of the game.
    public event EventHandler<EventArgs>? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        this.adUnitId = adUnitId;
        network.Load(request, filled =>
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
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded)
        {
            return;
        }

        loaded = false;
        network.World.MakeCurrent();
        AdPanels.RewardedVideo(
            network.World,
            adUnitId,
            LengthSeconds,
            finished: () => OnAdRewarded?.Invoke(this, new Reward("coins", 1)),
            closed: () => OnAdClosed?.Invoke(this, EventArgs.Empty));
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        OnAdStarted?.Invoke(this, EventArgs.Empty);
    }
}
