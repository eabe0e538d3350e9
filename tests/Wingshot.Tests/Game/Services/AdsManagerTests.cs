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

    private FlowWorld game = new();
    private AdsManager ads = null!;
    private UIGeneralMethods controller = null!;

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
    public void Each_handler_writes_its_line(string handler, string line)
    {
        StartAds();
        using var log = Log.Capture();
        var method = typeof(AdsManager).GetMethod(handler)!;
        var args = method.GetParameters()[1].ParameterType == typeof(Reward) ? new Reward("coins", 2.5)
            : method.GetParameters()[1].ParameterType == typeof(AdFailedToLoadEventArgs) ? new AdFailedToLoadEventArgs("No fill")
            : EventArgs.Empty;
        method.Invoke(ads, new object?[] { null, args });
        Assert.Equal(line, log.Lines[0]);
    }

    [Theory]
    [InlineData(RewardType.SaveMe, true, true)]
    [InlineData(RewardType.SaveMe, false, false)]
    [InlineData(RewardType.DoubleCoins, true, false)]
    public void The_close_grants_a_second_chance_only_for_a_watched_SaveMe_video(RewardType kind, bool rewarded, bool granted)
    {
        StartAds();
        ads.ShowRewardedVideo(kind);
        if (rewarded)
        {
            ads.HandleRewardBasedVideoRewarded(null, new Reward("coins", 1));
        }

        ads.HandleRewardBasedVideoClosed(null, EventArgs.Empty);
        Assert.Equal(granted, controller.IsInvoking("DelayedSecondChanceCompletion"));
        Assert.False(ads.WatchedVideo);
        Assert.Equal(rewarded ? RewardType.None : kind, ads.rewardType);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offline_video_rewards_only_when_watched_to_the_end(bool watchToEnd)
    {
        StartAds();
        ads.ShowRewardedVideo(RewardType.SaveMe);
        game.Step();
        var panel = game.World.FindObjectsOfType<Button>().Single(b => b.name == "Close" && b.transform.root.gameObject.name == "Rewarded Video Ad");
        if (watchToEnd)
        {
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
    public void With_no_video_ready_the_no_ads_popup_shows_and_a_new_video_is_asked_for()
    {
        game = new FlowWorld(fill: AdFillMode.Never);
        StartAds();
        var requests = game.Ads.RequestCount;
        ads.ShowRewardedVideo(RewardType.SaveMe);
        Assert.True(ads.NoAdsPopup!.activeSelf);
        Assert.Equal(requests + 1, game.Ads.RequestCount);
        Assert.Equal(RewardType.SaveMe, ads.rewardType);
    }

    [Fact]
    public void An_interstitial_asked_for_before_it_loaded_is_not_shown_and_one_asked_for_on_init_shows_once()
    {
        using var log = Log.Capture();
        game.Build(_ => ads = RoundParts.Ads(game.World));
        game.Step();
        ads.ShowInterstitial();
        game.Step(4);
        Assert.DoesNotContain(Opened, log.Lines);

        ads.RequestInterstitial(true);
        game.Step(2);
        Assert.Single(log.Lines, Opened);

        game.StepSeconds(3.2f);
        var close = game.World.FindObjectsOfType<Button>().Single(b => b.transform.root.gameObject.name == "Interstitial Ad");
        close.onClick.Invoke();
        game.Step(4);
        Assert.Single(log.Lines, Opened);
        Assert.Contains("HandleAdClosed event received", log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Test_mode_names_the_test_device_on_every_request(bool testMode)
    {
        game.Build(_ =>
        {
            ads = RoundParts.Ads(game.World);
            ads.EnableTestAds = testMode;
        });
        game.Step(4);
        Assert.True(game.Ads.Requests.Count >= 3);
        var expected = testMode ? new[] { game.Context.Settings.ads.testDeviceId } : Array.Empty<string>();
        Assert.All(game.Ads.Requests, r => Assert.Equal(expected, r.TestDevices));
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_its_ads_across_loads()
    {
        StartAds();
        var first = ads;
        game.World.Scenes.Register(5, "Again", _ => RoundParts.Ads(game.World));
        game.World.Scenes.LoadNow(5);
        game.Step();
        Assert.Same(first, AdsManager.For(game.World));
        Assert.Single(game.World.FindObjectsOfType<AdsManager>());
        ads.ShowRewardedVideo(RewardType.SaveMe);
        Assert.False(ads.NoAdsPopup!.activeSelf);
    }

    [Fact]
    public void A_manager_of_another_world_is_not_the_instance()
    {
        StartAds();
        Assert.Same(ads, AdsManager.For(game.World));

        Assert.Null(AdsManager.For(new FlowWorld().World));
    }

    [Fact]
    public void Loads_finished_on_a_worker_thread_reach_the_handlers_on_the_main_thread()
    {
        game.Context.AdNetwork = new OfflineAdNetwork(game.World, AdFillMode.Always, work => ThreadPool.QueueUserWorkItem(_ => work()));
        StartAds(steps: 1);
        using var log = Log.Capture();
        for (var i = 0; i < 3 && !log.Lines.Contains("HandleRewardBasedVideoLoaded event received"); i++)
        {
            SpinWait.SpinUntil(() => game.World.MainThread.Count > 0, TimeSpan.FromSeconds(10));
            game.Step();
        }

        Assert.Contains("HandleRewardBasedVideoLoaded event received", log.Lines);
    }

    [Fact]
    public void A_failed_interstitial_is_tried_again_after_a_wait_that_doubles_up_to_a_minute()
    {
        game = new FlowWorld(fill: AdFillMode.Never);
        using var log = Log.Capture();
        StartAds(steps: 0);
        var failures = new List<float>();
        for (var frame = 0; frame < 240 * 60; frame++)
        {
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
            Assert.InRange(failures[i + 1] - failures[i], waits[i], waits[i] + 0.05f);
        }

        Assert.InRange(game.Ads.RequestCount, waits.Length + 3, waits.Length + 4);
    }

    [Fact]
    public void A_loaded_interstitial_brings_the_wait_back_to_one_second()
    {
        // Loads fill in turn: banner yes, interstitial no, video yes, the first try no, the second yes.
        game = new FlowWorld(fill: AdFillMode.Alternate);
        using var log = Log.Capture();
        StartAds();
        game.StepSeconds(3.5f);
        Assert.Equal(5, game.Ads.RequestCount);
        Assert.Contains("HandleAdLoaded event received", log.Lines);

        // The next one fails; after two earlier failures the wait would be four seconds without the reset.
        ads.RequestInterstitial(false);
        game.Step(2);
        game.StepSeconds(0.9f);
        Assert.Equal(6, game.Ads.RequestCount);
        game.StepSeconds(0.2f);
        Assert.Equal(7, game.Ads.RequestCount);
    }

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
