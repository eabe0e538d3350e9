using System;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Game.Platform;

namespace Wingshot.Game.Services;

/// <summary>The network's notifications; each runs on the main thread and writes one log line.</summary>
public sealed partial class AdsManager
{
    private const string FailedToReceive = "HandleFailedToReceiveAd event received with message: ";

    /// <summary>The wait before the first new try after a failed interstitial load; each further failure doubles it.</summary>
    public const float FirstInterstitialRetrySeconds = 1f;

    /// <summary>The longest wait between tries, however often the loads fail.</summary>
    public const float LongestInterstitialRetrySeconds = 60f;

    public void HandleOnAdLoaded(object? sender, EventArgs args) => Log.Line("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) => Log.Line(FailedToReceive + args.Message);

    public void HandleOnAdOpened(object? sender, EventArgs args) => Log.Line("HandleAdOpened event received");

    public void HandleOnAdClosed(object? sender, EventArgs args) => Log.Line("HandleAdClosed event received");

    public void HandleOnAdLeftApplication(object? sender, EventArgs args) => Log.Line("HandleAdLeftApplication event received");

    public void InterstitialHandleOnAdLoaded(object? sender, EventArgs args)
    {
        Log.Line("HandleAdLoaded event received");
        interstitialFailures = 0;
        if (onInitInterstitial)
        {
            onInitInterstitial = false;
            ShowInterstitial();
        }
    }

    // With no fill a new try at once would fail again at once, forever: the tries back off on the
    // unscaled clock, so a paused game keeps trying and a run with a fixed frame time repeats.
    public void InterstitialHandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        var wait = Math.Min(FirstInterstitialRetrySeconds * MathF.Pow(2f, Math.Min(interstitialFailures, 16)), LongestInterstitialRetrySeconds);
        interstitialFailures++;
        interstitialRetryAt = Time.unscaledTimeAsDouble + wait;
        Log.Line(FailedToReceive + args.Message);
    }

    public void InterstitialHandleOnAdOpened(object? sender, EventArgs args) => Log.Line("HandleAdOpened event received");

    public void InterstitialHandleOnAdClosed(object? sender, EventArgs args)
    {
        RequestInterstitial(false);
        Log.Line("HandleAdClosed event received");
    }

    public void InterstitialHandleOnAdLeftApplication(object? sender, EventArgs args)
    {
        RequestInterstitial(false);
        Log.Line("HandleAdLeftApplication event received");
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        Log.Line("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Line("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        Log.Line("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        Log.Line("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoRewarded(object? sender, Reward args)
    {
        Log.Line("HandleRewardBasedVideoRewarded event received for "
            + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
        watchedVideo = true;
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        RequestRewardBasedVideo();
        Log.Line("HandleRewardBasedVideoClosed event received");
        GrantReward();
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args)
    {
        RequestRewardBasedVideo();
        Log.Line("HandleRewardBasedVideoLeftApplication event received");
    }
}
