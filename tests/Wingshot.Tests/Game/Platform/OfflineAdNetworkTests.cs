using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Xunit;

namespace Wingshot.Tests.Game.Platform;

public sealed class OfflineAdNetworkTests
{
    [Fact]
    public void The_request_history_keeps_only_the_latest_requests()
    {
        var network = new OfflineAdNetwork(new World(1), AdFillMode.Never, _ => { });
        var banner = network.CreateBanner("unit");
        var sent = Enumerable.Range(0, OfflineAdNetwork.RequestHistory + 40)
            .Select(_ => new AdRequest.Builder().Build())
            .ToArray();
        foreach (var request in sent)
        {
            banner.LoadAd(request);
        }

        Assert.Equal(sent.Length, network.RequestCount);
        Assert.Equal(sent[^OfflineAdNetwork.RequestHistory..], network.Requests);
    }
}
