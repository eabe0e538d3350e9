/*
 * Checks Display.IsReachable with a platform, a DISPLAY value and a socket check supplied by the
 * test, so no real display is needed. Only Linux depends on DISPLAY.
 */
using System;
using Wingshot.Desktop.Hosting;
using Xunit;

namespace Wingshot.Tests.Desktop.Hosting;

public class DisplayTests
{
    [Theory]
    [InlineData(nameof(DataFolder.Platform.Linux), null, false, false)]
    [InlineData(nameof(DataFolder.Platform.Linux), "", false, false)]
    [InlineData(nameof(DataFolder.Platform.Linux), ":0", true, true)]
    [InlineData(nameof(DataFolder.Platform.Linux), ":0", false, false)]
    [InlineData(nameof(DataFolder.Platform.Linux), ":12.0", true, true)]
    [InlineData(nameof(DataFolder.Platform.Linux), "remote:0", false, true)]
    [InlineData(nameof(DataFolder.Platform.Windows), null, false, true)]
    [InlineData(nameof(DataFolder.Platform.MacOS), null, false, true)]
    public void AWindowIsAskedForBesideTheStartOnlyWhereADisplayAnswers(string platform, string? display, bool socketExists, bool reachable)
    {
        // Stays null unless the socket check is called, so the path can be compared afterwards.
        string? asked = null;

        var answer = Display.IsReachable(Enum.Parse<DataFolder.Platform>(platform), name => name == "DISPLAY" ? display : null, path =>
        {
            asked = path;
            return socketExists;
        });

        Assert.Equal(reachable, answer);
        // The pattern is false for null and empty too. For ":12.0" the screen number is cut off
        // and the path must end in X12; "remote:0" has no local socket to compare.
        if (display is [':', ..])
        {
            Assert.Equal($"/tmp/.X11-unix/X{display[1..].Split('.')[0]}", asked);
        }
    }
}
