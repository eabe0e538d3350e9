using System;
using Wingshot.Engine.Core;
using Wingshot.Game.Content.Flow;

namespace Wingshot.Game.Platform;

/// <summary>
/// A panel that counts down a few seconds. Finishing grants the reward and then closes it;
/// closing it earlier grants nothing.
/// </summary>
internal sealed class OfflineRewardedVideoAd(OfflineAdNetwork network) : OfflineFullScreenAd(network), IRewardedVideoAd
{
    /// <summary>Length of the video in seconds.</summary>
    public const float LengthSeconds = 5f;

    private string adUnitId = string.Empty;

    public event EventHandler<EventArgs>? OnAdStarted;

    public event EventHandler<Reward>? OnAdRewarded;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        this.adUnitId = adUnitId;
        Load(request);
    }

    protected override void Open(World world) => AdPanels.RewardedVideo(
        world,
        adUnitId,
        LengthSeconds,
        finished: () => OnAdRewarded?.Invoke(this, new Reward("coins", 1)),
        closed: RaiseClosed);

    protected override void Opened() => OnAdStarted?.Invoke(this, EventArgs.Empty);
}
