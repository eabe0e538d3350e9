/*
 * Checks which window sizes are offered for a monitor, joined into one string so that order and
 * duplicates count too.
 */
using System.Linq;
using Wingshot.Desktop.Hosting;
using Xunit;

namespace Wingshot.Tests.Desktop.Hosting;

public class WindowSizesTests
{
    [Theory]
    [InlineData(1920, 1080, "1280x720 1280x800 1366x768 1440x900 1600x900 1680x1050 1920x1080")]
    [InlineData(1280, 720, "1280x720")]
    [InlineData(1024, 768, "1024x768")]
    [InlineData(3440, 1440, "1280x720 1280x800 1366x768 1440x900 1600x900 1680x1050 1920x1080 1920x1200 2560x1440 3440x1440")]
    public void TheCommonSizesThatFitAndTheMonitorsOwnAreOfferedSmallestFirst(int width, int height, string offered)
    {
        // On 1024x768 no common size fits, leaving the monitor's own; 1920x1080 is both common and
        // the monitor's own, yet listed once.
        var sizes = WindowSizes.Fitting(width, height);

        Assert.Equal(offered, string.Join(" ", sizes.Select(size => $"{size.Width}x{size.Height}")));
    }
}
