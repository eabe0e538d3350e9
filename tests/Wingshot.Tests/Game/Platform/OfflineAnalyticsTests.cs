/*
 * Checks the event file OfflineAnalytics keeps in a folder: its line format, the change to a new
 * file when the current one is full, and the fallback to the log when it cannot be written. Each
 * test prepares its own TempFolder before constructing the analytics, then logs events and reads
 * the files back. The size is judged before an event is appended, not after, so a file may end up
 * larger than MaxFileBytes by part of one event.
 */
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
        // Only the start of the line is compared, because the time after it differs from run to
        // run.
        Assert.StartsWith("{\"event\":\"hunt won\",\"time\":\"", lines[1]);
    }

    /// <summary>A file grown past its size becomes the previous one (replacing the one before it), and the events go on in a new file.</summary>
    [Fact]
    public void AFullFileBecomesThePreviousOneAndTheEventsGoOnInANewFile()
    {
        using var folder = new TempFolder();
        // An older previous file is in the way on purpose: the full file has to replace it, not be
        // added to it.
        File.WriteAllText(folder.File(OfflineAnalytics.PreviousFileName), "older\n");
        // MaxFileBytes - 1 characters and the newline make exactly MaxFileBytes, so a file that
        // just reaches the limit already counts as full.
        var full = new string('x', (int)OfflineAnalytics.MaxFileBytes - 1) + "\n";
        File.WriteAllText(folder.File(OfflineAnalytics.FileName), full);
        var analytics = new OfflineAnalytics(folder.Path);

        analytics.LogEvent("hunt started");
        analytics.LogEvent("hunt won");

        Assert.Equal(full, File.ReadAllText(folder.File(OfflineAnalytics.PreviousFileName)));
        var lines = File.ReadAllLines(folder.File(OfflineAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("{\"event\":\"hunt started\"", lines[0]);
    }

    /// <summary>A file just short of full takes the next event whole, and the one after starts the new file.</summary>
    [Fact]
    public void TheEventThatFillsTheFileIsTheLastOneInIt()
    {
        using var folder = new TempFolder();
        // With the newline this is MaxFileBytes - 10 bytes. The ten left are fewer than the
        // event's line needs, yet the line must go in uncut.
        var nearlyFull = new string('x', (int)OfflineAnalytics.MaxFileBytes - 11) + "\n";
        File.WriteAllText(folder.File(OfflineAnalytics.FileName), nearlyFull);
        var analytics = new OfflineAnalytics(folder.Path);

        analytics.LogEvent("hunt started");
        Assert.False(File.Exists(folder.File(OfflineAnalytics.PreviousFileName)), "a file under its size is kept");
        analytics.LogEvent("hunt won");

        // The last line starts {"event":"hunt started","time":, so the piece before its first
        // comma ends with the quoted event name.
        Assert.EndsWith("\"hunt started\"", File.ReadAllLines(folder.File(OfflineAnalytics.PreviousFileName))[^1].Split(',')[0]);
        Assert.Single(File.ReadAllLines(folder.File(OfflineAnalytics.FileName)));
    }

    [Fact]
    public void AFileThatCannotBeWrittenCostsOneLogLineAndTheEventsGoOnToTheLog()
    {
        using var folder = new TempFolder();
        // A directory under the file's name makes opening that file for writing fail.
        Directory.CreateDirectory(folder.File(OfflineAnalytics.FileName));
        var analytics = new OfflineAnalytics(folder.Path);
        using var log = Log.Capture();

        analytics.LogEvent("hunt started");
        analytics.LogEvent("hunt started");
        analytics.LogEvent("hunt lost");

        // Three events fail to reach the file but only one warning is logged; the events
        // themselves, the repeated one included, all reach the log in order.
        Assert.Single(log.Lines, line => line.StartsWith("Analytics are no longer written to ", System.StringComparison.Ordinal));
        Assert.Equal(["hunt started", "hunt started", "hunt lost"], log.Lines.Where(line => line.StartsWith("Analytics event: ", System.StringComparison.Ordinal)).Select(line => line["Analytics event: ".Length..]));
    }
}
