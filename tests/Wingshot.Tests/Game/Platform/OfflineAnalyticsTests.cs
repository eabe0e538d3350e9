using System.IO;
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Game.Platform;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Platform;

[Collection("Game")]
public sealed class OfflineAnalyticsTests
{
    [Fact]
    public void EventsAreAppendedOneJsonLineEach()
    {
        using var folder = new TempFolder();
        var analytics = new OfflineAnalytics(folder.Path);

        analytics.LogEvent("hunt started");
        analytics.LogEvent("hunt won");

        var lines = File.ReadAllLines(folder.File(OfflineAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("{\"event\":\"hunt won\",\"time\":\"", lines[1]);
    }

    [Fact]
    public void AFileThatCannotBeWrittenCostsOneLogLineAndTheEventsGoOnToTheLog()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File(OfflineAnalytics.FileName));
        var analytics = new OfflineAnalytics(folder.Path);
        using var log = Log.Capture();

        analytics.LogEvent("hunt started");
        analytics.LogEvent("hunt started");
        analytics.LogEvent("hunt lost");

        Assert.Single(log.Lines, line => line.StartsWith("Analytics are no longer written to ", System.StringComparison.Ordinal));
        Assert.Equal(["hunt started", "hunt started", "hunt lost"], log.Lines.Where(line => line.StartsWith("Analytics event: ", System.StringComparison.Ordinal)).Select(line => line["Analytics event: ".Length..]));
    }
}
