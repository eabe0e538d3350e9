using System;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Services;

/// <summary>
/// The game's one advertising component, kept for the whole run: the banner, the interstitials
/// that end some rounds and the rewarded video that buys a second chance. The network may report
/// on any thread; every notification is moved to the main thread before its handler runs.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    private IBannerAd? bannerView;
    private IRewardedVideoAd? rewardBasedVideo;
    private IInterstitialAd? interstitialAd;
    private bool onInitInterstitial;
    private bool watchedVideo;
    private int interstitialFailures;
    private double? interstitialRetryAt;
    private int mainThreadId;
    private MainThreadQueue? mainThread;

    /// <summary>The world's registered manager, or none once it is destroyed.</summary>
    public static AdsManager? For(World world) => world.Instances.Registered<AdsManager>();

    public string iOSAppID = string.Empty;
    public string iOSBannerAdUnitID = string.Empty;
    public string iOSIntersitialAdUnitID = string.Empty;
    public string iOSRewardedAdUnitID = string.Empty;
    public string AndroidAppID = string.Empty;
    public string AndroidBannerAdUnitID = string.Empty;
    public string AndroidIntersitialAdUnitID = string.Empty;
    public string AndroidRewardedAdUnitID = string.Empty;

    /// <summary>Test-device mode: every request names the test device.</summary>
    public bool EnableTestAds;

    /// <summary>The kind of the rewarded video last asked for.</summary>
    public RewardType rewardType = RewardType.None;

    /// <summary>Shown when a rewarded video is asked for and none is ready.</summary>
    public GameObject? NoAdsPopup;

    /// <summary>Whether the video on screen has granted its reward (cleared by its close).</summary>
    public bool WatchedVideo => watchedVideo;

    private AdSettings Settings => GameContext.For(world).Settings.ads;

    protected override void Awake()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        mainThread = world.MainThread;

        world.Instances.Claim(this);
        GameContext.For(world).SocialSdk.Initialize();
    }

    protected override void Start()
    {
        // A copy that found a manager already registered is on its way out.
        if (For(world) != this)
        {
            return;
        }

        DontDestroyOnLoad(gameObject);
        var context = GameContext.For(world);
        context.SecondAdNetwork.Initialize(Settings.secondNetworkGameId, false);
        context.AdNetwork.Initialize(() => RunOnMain(OnNetworkInitialized));
    }

    protected override void Update()
    {
        if (interstitialRetryAt is { } due && Time.unscaledTimeAsDouble >= due)
        {
            RequestInterstitial(false);
        }
    }

    public void ShowInterstitial()
    {
        if (interstitialAd is not null && interstitialAd.IsLoaded())
        {
            interstitialAd.Show();
        }
        else
        {
            RequestInterstitial(false);
        }
    }

    public void ShowRewardedVideo(RewardType _rt)
    {
        rewardType = _rt;
        if (rewardBasedVideo is not null && rewardBasedVideo.IsLoaded())
        {
            rewardBasedVideo.Show();
        }
        else
        {
            NoAdsPopup?.SetActive(true);
            RequestRewardBasedVideo();
        }
    }

    public void RequestBanner()
    {
        bannerView = GameContext.For(world).AdNetwork.CreateBanner(AndroidBannerAdUnitID);
        bannerView.OnAdLoaded += OnMain<EventArgs>(HandleOnAdLoaded);
        bannerView.OnAdFailedToLoad += OnMain<AdFailedToLoadEventArgs>(HandleOnAdFailedToLoad);
        bannerView.OnAdOpening += OnMain<EventArgs>(HandleOnAdOpened);
        bannerView.OnAdClosed += OnMain<EventArgs>(HandleOnAdClosed);
        bannerView.OnAdLeavingApplication += OnMain<EventArgs>(HandleOnAdLeftApplication);
        bannerView.LoadAd(BuildRequest());
    }

    public void RequestInterstitial(bool _onInit = false)
    {
        interstitialAd = GameContext.For(world).AdNetwork.CreateInterstitial(AndroidIntersitialAdUnitID);
        interstitialAd.OnAdLoaded += OnMain<EventArgs>(InterstitialHandleOnAdLoaded);
        interstitialAd.OnAdFailedToLoad += OnMain<AdFailedToLoadEventArgs>(InterstitialHandleOnAdFailedToLoad);
        interstitialAd.OnAdOpening += OnMain<EventArgs>(InterstitialHandleOnAdOpened);
        interstitialAd.OnAdClosed += OnMain<EventArgs>(InterstitialHandleOnAdClosed);
        interstitialAd.OnAdLeavingApplication += OnMain<EventArgs>(InterstitialHandleOnAdLeftApplication);
        onInitInterstitial = _onInit;

        // A fresh request takes the place of a retry still waiting.
        interstitialRetryAt = null;
        interstitialAd.LoadAd(BuildRequest());
    }

    public void HideBanner() => bannerView?.Hide();

    private void OnNetworkInitialized()
    {
        rewardBasedVideo = GameContext.For(world).AdNetwork.RewardedVideo;
        rewardBasedVideo.OnAdLoaded += OnMain<EventArgs>(HandleRewardBasedVideoLoaded);
        rewardBasedVideo.OnAdFailedToLoad += OnMain<AdFailedToLoadEventArgs>(HandleRewardBasedVideoFailedToLoad);
        rewardBasedVideo.OnAdOpening += OnMain<EventArgs>(HandleRewardBasedVideoOpened);
        rewardBasedVideo.OnAdStarted += OnMain<EventArgs>(HandleRewardBasedVideoStarted);
        rewardBasedVideo.OnAdRewarded += OnMain<Reward>(HandleRewardBasedVideoRewarded);
        rewardBasedVideo.OnAdClosed += OnMain<EventArgs>(HandleRewardBasedVideoClosed);
        rewardBasedVideo.OnAdLeavingApplication += OnMain<EventArgs>(HandleRewardBasedVideoLeftApplication);
        RequestBanner();
        RequestInterstitial(false);
        RequestRewardBasedVideo();
    }

    private void RequestRewardBasedVideo() => rewardBasedVideo?.LoadAd(BuildRequest(), AndroidRewardedAdUnitID);

    private AdRequest BuildRequest()
    {
        var builder = new AdRequest.Builder();
        if (EnableTestAds)
        {
            builder.AddTestDevice(Settings.testDeviceId);
        }

        return builder.Build();
    }

    /// <summary>The grant at the close of a rewarded video.</summary>
    private void GrantReward()
    {
        if (!watchedVideo)
        {
            return;
        }

        if (rewardType == RewardType.SaveMe)
        {
            UIGeneralMethods.For(world)?.SecondChanceCompletion();
        }

        watchedVideo = false;
        rewardType = RewardType.None;
    }

    private EventHandler<T> OnMain<T>(Action<object?, T> handler) => (sender, args) => RunOnMain(() => handler(sender, args));

    private void RunOnMain(Action action)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
        {
            action();
        }
        else
        {
            mainThread!.Post(action);
        }
    }
}
