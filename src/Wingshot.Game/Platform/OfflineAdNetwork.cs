using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;

namespace Wingshot.Game.Platform;

/// <summary>
/// The desktop build's ad network. Loads finish after a short delay on a worker thread and are
/// posted to the main thread, as a real network's callbacks would be; the ads themselves are
/// panels of the engine's UI. The fill mode decides whether a load finds an ad.
/// </summary>
public sealed class OfflineAdNetwork : IAdNetwork
{
    /// <summary>How long a load takes unless a caller chooses otherwise.</summary>
    public static readonly TimeSpan DefaultLoadDelay = TimeSpan.FromSeconds(0.5);

    private readonly AdFillMode fillMode;
    private readonly Action<Action> schedule;
    private readonly List<AdRequest> requests = new();
    private readonly OfflineRewardedVideoAd rewardedVideo;
    private bool nextAlternateFills = true;

    /// <param name="world">The world whose main thread receives the completions.</param>
    /// <param name="fillMode">Whether loads find an ad.</param>
    /// <param name="schedule">
    /// Runs a load's completion later on some thread; by default after <see cref="DefaultLoadDelay"/>
    /// on the thread pool. The completion posts itself to the main thread.
    /// </param>
    public OfflineAdNetwork(World world, AdFillMode fillMode, Action<Action>? schedule = null)
    {
        World = world;
        this.fillMode = fillMode;
        this.schedule = schedule ?? (work => Task.Delay(DefaultLoadDelay).ContinueWith(_ => work(), TaskScheduler.Default));
        rewardedVideo = new OfflineRewardedVideoAd(this);
    }

    public World World { get; }

    /// <summary>Every request received, in order, for every kind of ad.</summary>
    public IReadOnlyList<AdRequest> Requests => requests;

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
        requests.Add(request);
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
