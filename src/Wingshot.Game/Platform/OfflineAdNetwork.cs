using System;
using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;

namespace Wingshot.Game.Platform;

/// <summary>
/// The desktop build's ad network. Loads finish after a delay on the schedule it is given (the
/// game's <see cref="ServiceClock"/>) and are posted to the main thread, as a real network's
/// callbacks would be; the ads themselves are panels of the engine's UI. The fill mode decides
/// whether a load finds an ad.
/// </summary>
public sealed class OfflineAdNetwork : IAdNetwork
{
    /// <summary>How long a load takes on the game's service clock.</summary>
    public static readonly TimeSpan DefaultLoadDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>How many of the latest requests <see cref="Requests"/> keeps.</summary>
    public const int RequestHistory = 64;

    private readonly AdFillMode fillMode;
    private readonly Action<Action> schedule;
    private readonly Queue<AdRequest> requests = new(RequestHistory);
    private readonly OfflineRewardedVideoAd rewardedVideo;
    private bool nextAlternateFills = true;

    /// <param name="world">The world whose main thread receives the completions.</param>
    /// <param name="fillMode">Whether loads find an ad.</param>
    /// <param name="schedule">
    /// Runs a load's completion later, on any thread; the completion posts itself to the main thread.
    /// </param>
    public OfflineAdNetwork(World world, AdFillMode fillMode, Action<Action> schedule)
    {
        ArgumentNullException.ThrowIfNull(schedule);
        World = world;
        this.fillMode = fillMode;
        this.schedule = schedule;
        rewardedVideo = new OfflineRewardedVideoAd(this);
    }

    public World World { get; }

    /// <summary>The latest requests received (at most <see cref="RequestHistory"/>), oldest first, for every kind of ad.</summary>
    public IReadOnlyCollection<AdRequest> Requests => requests;

    /// <summary>Every request received since the network was made.</summary>
    public int RequestCount { get; private set; }

    public IRewardedVideoAd RewardedVideo => rewardedVideo;

    public void Initialize(Action onInitialized)
    {
        Log.Line("Offline ad network initialised");
        Later(onInitialized);
    }

    public IBannerAd CreateBanner(string adUnitId) => new OfflineBannerAd(this, adUnitId);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new OfflineInterstitialAd(this, adUnitId);

    /// <summary>Records a request and, after the load delay, reports on the main thread whether it filled.</summary>
    internal void Load(AdRequest request, Action<bool> completed)
    {
        // A long session asks again and again; only the latest requests are worth keeping.
        if (requests.Count == RequestHistory)
        {
            requests.Dequeue();
        }

        requests.Enqueue(request);
        RequestCount++;
        var filled = NextFill();
        Later(() => completed(filled));
    }

    private void Later(Action onMainThread) => schedule(() => World.MainThread.Post(onMainThread));

    private bool NextFill()
    {
        switch (fillMode)
        {
            case AdFillMode.Always:
                return true;
            case AdFillMode.Never:
                return false;
            default:
                var fills = nextAlternateFills;
                nextAlternateFills = !nextAlternateFills;
                return fills;
        }
    }
}
