/*
 * Checks how ads are requested, shown, rewarded and retried. StartAds builds the AdsManager beside
 * a shell controller and steps until the first loads are done; a test that needs another fill mode
 * replaces the world or its ad network before that. Results are read from the captured log lines,
 * the network's request count and whether the controller has a second chance scheduled. Some tests
 * call the event handlers directly, others let the offline network raise them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Services;
using Wingshot.Game.Shell;
using Xunit;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Game.Services;

[Collection("Game")]
public sealed class AdsManagerTests
{
    private const string Opened = "HandleAdOpened event received";

    /// <summary>
    /// Not readonly, because some tests put in a world with another fill mode before they call
    /// StartAds.
    /// </summary>
    private FlowWorld game = new();
    private AdsManager ads = null!;
    private UIGeneralMethods controller = null!;

    /// <summary>
    /// Pairs each handler with the first line it must log; the amounts and messages in the lines
    /// come from the arguments built in the test below.
    /// </summary>
    public static TheoryData<string, string> HandlerLines() => new()
    {
        { nameof(AdsManager.HandleOnAdLoaded), "HandleAdLoaded event received" },
        { nameof(AdsManager.HandleOnAdFailedToLoad), "HandleFailedToReceiveAd event received with message: No fill" },
        { nameof(AdsManager.HandleOnAdOpened), Opened },
        { nameof(AdsManager.HandleOnAdClosed), "HandleAdClosed event received" },
        { nameof(AdsManager.HandleOnAdLeftApplication), "HandleAdLeftApplication event received" },
        { nameof(AdsManager.InterstitialHandleOnAdFailedToLoad), "HandleFailedToReceiveAd event received with message: No fill" },
        { nameof(AdsManager.InterstitialHandleOnAdLeftApplication), "HandleAdLeftApplication event received" },
        { nameof(AdsManager.HandleRewardBasedVideoLoaded), "HandleRewardBasedVideoLoaded event received" },
        { nameof(AdsManager.HandleRewardBasedVideoFailedToLoad), "HandleRewardBasedVideoFailedToLoad event received with message: No fill" },
        { nameof(AdsManager.HandleRewardBasedVideoOpened), "HandleRewardBasedVideoOpened event received" },
        { nameof(AdsManager.HandleRewardBasedVideoStarted), "HandleRewardBasedVideoStarted event received" },
        { nameof(AdsManager.HandleRewardBasedVideoRewarded), "HandleRewardBasedVideoRewarded event received for 2.5 coins" },
        { nameof(AdsManager.HandleRewardBasedVideoClosed), "HandleRewardBasedVideoClosed event received" },
        { nameof(AdsManager.HandleRewardBasedVideoLeftApplication), "HandleRewardBasedVideoLeftApplication event received" },
    };

    [Theory]
    [MemberData(nameof(HandlerLines))]
    public void EachHandlerWritesItsLine(string handler, string line)
    {
        // The manager starts before the log is captured, so lines from its own first loads do not
        // come ahead of the handler's.
        StartAds();
        using var log = Log.Capture();
        var method = typeof(AdsManager).GetMethod(handler)!;
        // The type of the handler's second parameter decides which arguments it gets; a wrong type
        // would make Invoke throw.
        var args = method.GetParameters()[1].ParameterType == typeof(Reward) ? new Reward("coins", 2.5)
            : method.GetParameters()[1].ParameterType == typeof(AdFailedToLoadEventArgs) ? new AdFailedToLoadEventArgs("No fill")
            : EventArgs.Empty;
        method.Invoke(ads, new object?[] { null, args });
        // Only the first line is compared, since a handler may go on to log more.
        Assert.Equal(line, log.Lines[0]);
    }

    [Theory]
    [InlineData(RewardType.SaveMe, true, true)]
    [InlineData(RewardType.SaveMe, false, false)]
    [InlineData(RewardType.DoubleCoins, true, false)]
    public void TheCloseGrantsASecondChanceOnlyForAWatchedSaveMeVideo(RewardType kind, bool rewarded, bool granted)
    {
        StartAds();
        ads.ShowRewardedVideo(kind);
        if (rewarded)
        {
            ads.HandleRewardBasedVideoRewarded(null, new Reward("coins", 1));
        }

        ads.HandleRewardBasedVideoClosed(null, EventArgs.Empty);
        // The close only schedules the second chance, so the test looks for a pending call and not
        // for its effect.
        Assert.Equal(granted, controller.IsInvoking("DelayedSecondChanceCompletion"));
        Assert.False(ads.WatchedVideo);
        // A reward uses up the requested kind and leaves None; closing without one keeps the kind.
        Assert.Equal(rewarded ? RewardType.None : kind, ads.rewardType);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOfflineVideoRewardsOnlyWhenWatchedToTheEnd(bool watchToEnd)
    {
        StartAds();
        ads.ShowRewardedVideo(RewardType.SaveMe);
        game.Step();
        // Buttons on other panels may also be named Close, so the root object's name is checked
        // too.
        var panel = game.World.FindObjectsOfType<Button>().Single(b => b.name == "Close" && b.transform.root.gameObject.name == "Rewarded Video Ad");
        if (watchToEnd)
        {
            // Nothing is clicked in this case: after 5.1 seconds the video has ended and closes by
            // itself. The other case closes it at 4 seconds, too early for the reward.
            game.StepSeconds(5.1f);
        }
        else
        {
            game.StepSeconds(4f);
            panel.onClick.Invoke();
        }

        game.Step();
        Assert.Equal(watchToEnd, controller.IsInvoking("DelayedSecondChanceCompletion"));
        Assert.True(panel.gameObject.IsDestroyed);
    }

    [Fact]
    public void WithNoVideoReadyTheNoAdsPopupShowsAndANewVideoIsAskedFor()
    {
        game = new FlowWorld(fill: AdFillMode.Never);
        StartAds();
        // Counted after the start, so the one extra request must come from the failed attempt to
        // show a video.
        var requests = game.Ads.RequestCount;
        ads.ShowRewardedVideo(RewardType.SaveMe);
        Assert.True(ads.NoAdsPopup!.activeSelf);
        Assert.Equal(requests + 1, game.Ads.RequestCount);
        Assert.Equal(RewardType.SaveMe, ads.rewardType);
    }

    [Fact]
    public void AnInterstitialAskedForBeforeItLoadedIsNotShownAndOneAskedForOnInitShowsOnce()
    {
        using var log = Log.Capture();
        game.Build(_ => ads = RoundParts.Ads(game.World));
        game.Step();
        // One frame after the build the ad has not loaded. The call is dropped and not kept for
        // later, so the load that finishes in the next frames opens nothing.
        ads.ShowInterstitial();
        game.Step(4);
        Assert.DoesNotContain(Opened, log.Lines);

        // With true, the ad opens as soon as it has loaded.
        ads.RequestInterstitial(true);
        game.Step(2);
        Assert.Single(log.Lines, Opened);

        game.StepSeconds(3.2f);
        var close = game.World.FindObjectsOfType<Button>().Single(b => b.transform.root.gameObject.name == "Interstitial Ad");
        close.onClick.Invoke();
        // The wish to show applies to one load only, so closing the ad and stepping on must not
        // open another.
        game.Step(4);
        Assert.Single(log.Lines, Opened);
        Assert.Contains("HandleAdClosed event received", log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TestModeNamesTheTestDeviceOnEveryRequest(bool testMode)
    {
        game.Build(_ =>
        {
            ads = RoundParts.Ads(game.World);
            // Set during the build, before the first step, so that even the first requests carry
            // it.
            ads.EnableTestAds = testMode;
        });
        game.Step(4);
        // Banner, interstitial and video make at least three requests; without this check an empty
        // list would pass the next one.
        Assert.True(game.Ads.Requests.Count >= 3);
        var expected = testMode ? new[] { game.Context.Settings.ads.testDeviceId } : Array.Empty<string>();
        Assert.All(game.Ads.Requests, r => Assert.Equal(expected, r.TestDevices));
    }

    [Fact]
    public void ASecondManagerDestroysItselfAndTheFirstKeepsItsAdsAcrossLoads()
    {
        StartAds();
        var first = ads;
        game.World.Scenes.Register(5, "Again", _ => RoundParts.Ads(game.World));
        // This load replaces the scene, so the first manager has to outlive it while the new one
        // removes itself.
        game.World.Scenes.LoadNow(5);
        game.Step();
        Assert.Same(first, AdsManager.For(game.World));
        Assert.Single(game.World.FindObjectsOfType<AdsManager>());
        // The video loaded before the scene change is still ready, so the popup stays hidden.
        ads.ShowRewardedVideo(RewardType.SaveMe);
        Assert.False(ads.NoAdsPopup!.activeSelf);
    }

    [Fact]
    public void AManagerOfAnotherWorldIsNotTheInstance()
    {
        StartAds();
        Assert.Same(ads, AdsManager.For(game.World));

        Assert.Null(AdsManager.For(new FlowWorld().World));
    }

    [Fact]
    public void LoadsFinishedOnAWorkerThreadReachTheHandlersOnTheMainThread()
    {
        // Loads finish on a pool thread here, and their results wait in the world's main-thread
        // queue until a step runs them.
        game.Context.AdNetwork = new OfflineAdNetwork(game.World, AdFillMode.Always, work => ThreadPool.QueueUserWorkItem(_ => work()));
        StartAds(steps: 1);
        using var log = Log.Capture();
        for (var i = 0; i < 3 && !log.Lines.Contains("HandleRewardBasedVideoLoaded event received"); i++)
        {
            // Waits for real time, at most ten seconds a round, until something is queued. A
            // timeout does not throw; the final assertion then fails instead.
            SpinWait.SpinUntil(() => game.World.MainThread.Count > 0, TimeSpan.FromSeconds(10));
            game.Step();
        }

        Assert.Contains("HandleRewardBasedVideoLoaded event received", log.Lines);
    }

    [Fact]
    public void AFailedInterstitialIsTriedAgainAfterAWaitThatDoublesUpToAMinute()
    {
        game = new FlowWorld(fill: AdFillMode.Never);
        using var log = Log.Capture();
        // No steps yet, so the first failure falls inside the measured loop.
        StartAds(steps: 0);
        var failures = new List<float>();
        // 240 seconds of frames: the listed waits add up to 183, and one more minute would end at
        // 243, so exactly nine failures fit.
        for (var frame = 0; frame < 240 * 60; frame++)
        {
            // Only lines added by this step are searched, and a frame counts once even when two
            // ads fail in it.
            var lines = log.Lines.Count;
            game.Step();
            if (log.Lines.Skip(lines).Contains("HandleFailedToReceiveAd event received with message: No fill"))
            {
                failures.Add(game.World.Time.unscaledTime);
            }
        }

        // The banner fails once with the first interstitial; every later failure is a new try.
        float[] waits = [1f, 2f, 4f, 8f, 16f, 32f, 60f, 60f];
        Assert.Equal(waits.Length + 1, failures.Count);
        for (var i = 0; i < waits.Length; i++)
        {
            // The margin of 0.05 seconds is three frames.
            Assert.InRange(failures[i + 1] - failures[i], waits[i], waits[i] + 0.05f);
        }

        // Nine interstitial tries plus one banner and one video make 11 requests; the range allows
        // one more.
        Assert.InRange(game.Ads.RequestCount, waits.Length + 3, waits.Length + 4);
    }

    [Fact]
    public void ALoadedInterstitialBringsTheWaitBackToOneSecond()
    {
        // Loads fill in turn: banner yes, interstitial no, video yes, the first try no, the second yes.
        game = new FlowWorld(fill: AdFillMode.Alternate);
        using var log = Log.Capture();
        StartAds();
        // The waits of one and two seconds end within 3.5 seconds, bringing the three first
        // requests to five.
        game.StepSeconds(3.5f);
        Assert.Equal(5, game.Ads.RequestCount);
        Assert.Contains("HandleAdLoaded event received", log.Lines);

        // The next one fails; after two earlier failures the wait would be four seconds without the reset.
        ads.RequestInterstitial(false);
        // The sixth load fails in turn. The retry must come between 0.9 and 1.1 seconds later,
        // which only a one-second wait allows.
        game.Step(2);
        game.StepSeconds(0.9f);
        Assert.Equal(6, game.Ads.RequestCount);
        game.StepSeconds(0.2f);
        Assert.Equal(7, game.Ads.RequestCount);
    }

    /// <summary>
    /// Four frames let the first loads finish; tests that watch the loading itself pass fewer.
    /// </summary>
    private void StartAds(int steps = 4)
    {
        game.Build(_ =>
        {
            ads = RoundParts.Ads(game.World);
            controller = ShellParts.Controller(game.World);
        });
        game.Step(steps);
    }
}
