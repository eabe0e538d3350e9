/*
 * Drives a SettingsFileWriter with a hand-set clock and a delegate in place of the real file, so
 * timing and failures are exact. Changed hands over new settings, FrameEnded gives the writer a
 * chance to save, and Flush saves what is still waiting.
 */
using System.Collections.Generic;
using System.IO;
using Wingshot.Desktop.Hosting;
using Wingshot.Engine.Core;
using Wingshot.Game.Settings;
using Xunit;

namespace Wingshot.Tests.Desktop.Hosting;

public class SettingsFileWriterTests
{
    private readonly List<(double At, int Volume)> writes = new();
    private double now;

    [Fact]
    public void ChangesEveryFrameAreWrittenAtMostTwiceASecondAndTheLastOneOnExit()
    {
        var writer = Writer();
        for (var frame = 0; frame < 60; frame++)
        {
            now = frame / 60.0;
            writer.Changed(PlayerSettings.Defaults with { MasterVolume = frame });
            writer.FrameEnded(now);
        }

        writer.Flush();

        // Frame 0 is written at once, frame 30 half a second later. Frame 59 comes only 29/60 s
        // after that, so it waits for Flush.
        Assert.Equal([(0.0, 0), (30 / 60.0, 30), (59 / 60.0, 59)], writes);
    }

    [Fact]
    public void NothingChangedIsNeverWritten()
    {
        var writer = Writer();

        writer.FrameEnded(1.0);
        writer.Flush();

        Assert.Empty(writes);
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceAndTheNextChangeIsTriedAgain()
    {
        var tries = 0;
        var writer = new SettingsFileWriter("folder", (_, _) =>
        {
            tries++;
            throw new IOException("the disk is full");
        });
        using var cap = Log.CaptureThisThread();

        writer.Changed(PlayerSettings.Defaults with { MasterVolume = 1 });
        writer.FrameEnded(0.0);
        writer.Changed(PlayerSettings.Defaults with { MasterVolume = 2 });
        writer.FrameEnded(1.0);

        // Both writes fail, one second apart: two tries, yet a single log line.
        Assert.Equal(2, tries);
        Assert.Single(cap.Lines, line => line.Contains("the disk is full", System.StringComparison.Ordinal));
    }

    private SettingsFileWriter Writer() => new("folder", (_, settings) => writes.Add((now, settings.MasterVolume)));
}
