/*
 * Exercises OfflineAdNetwork with AdFillMode.Never, so loads go unfilled. One test overfills the
 * request history, the other takes each kind of ad through the shared IAdEvents interface. The
 * network's last constructor argument receives the completions: the first test drops them, the
 * second runs them at once.
 */
using System;
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Platform;

public sealed class OfflineAdNetworkTests
{
    [Fact]
    public void TheRequestHistoryKeepsOnlyTheLatestRequests()
    {
        var network = new OfflineAdNetwork(new World(1), AdFillMode.Never, _ => { });
        var banner = network.CreateBanner("unit");
        // Forty more than the history holds, so the first forty must drop out.
        var sent = Enumerable.Range(0, OfflineAdNetwork.RequestHistory + 40)
            .Select(_ => new AdRequest.Builder().Build())
            .ToArray();
        foreach (var request in sent)
        {
            banner.LoadAd(request);
        }

        // The count covers all requests sent, while the history keeps the newest ones, oldest
        // first.
        Assert.Equal(sent.Length, network.RequestCount);
        Assert.Equal(sent[^OfflineAdNetwork.RequestHistory..], network.Requests);
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    [InlineData("rewarded video")]
    public void EveryKindOfAdReportsAnUnfilledLoadThroughTheSharedNotifications(string kind)
    {
        var host = new TestHost(1);
        var network = new OfflineAdNetwork(host.World, AdFillMode.Never, completion => completion());
        var request = new AdRequest.Builder().Build();
        IAdEvents ad;
        Action load;
        // The rewarded video takes its unit when loading, the others when created, so each case
        // wraps its own call in load and the rest of the test is shared.
        switch (kind)
        {
            case "banner":
                var banner = network.CreateBanner("unit");
                (ad, load) = (banner, () => banner.LoadAd(request));
                break;
            case "interstitial":
                var interstitial = network.CreateInterstitial("unit");
                (ad, load) = (interstitial, () => interstitial.LoadAd(request));
                break;
            default:
                (ad, load) = (network.RewardedVideo, () => network.RewardedVideo.LoadAd(request, "unit"));
                break;
        }

        var failures = 0;
        var loads = 0;
        // Subscribed before load() runs, since a failure raised during the call would otherwise be
        // missed.
        ad.OnAdFailedToLoad += (_, _) => failures++;
        ad.OnAdLoaded += (_, _) => loads++;
        load();
        host.Step();

        Assert.Equal((1, 0), (failures, loads));
    }
}
