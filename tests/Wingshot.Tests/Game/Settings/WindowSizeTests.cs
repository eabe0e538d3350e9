/*
 * Checks the list of window sizes offered for a monitor: common sizes that fit in both width and
 * height, then the monitor's own size, then the current size, the last two only if not already
 * listed.
 */
using System.Linq;
using Wingshot.Game.Settings;
using Xunit;

namespace Wingshot.Tests.Game.Settings;

public class WindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720, "1024 × 576,1280 × 720,1366 × 768,1440 × 900,1600 × 900,1920 × 1080")]
    [InlineData(1366, 768, 1280, 720, "1024 × 576,1280 × 720,1366 × 768")] // the monitor's own size once, last
    [InlineData(1280, 1024, 1280, 720, "1024 × 576,1280 × 720,1280 × 1024")]
    [InlineData(1920, 1080, 1000, 700, "1024 × 576,1280 × 720,1366 × 768,1440 × 900,1600 × 900,1920 × 1080,1000 × 700")] // a stored size not offered stays choosable
    public void TheCommonSizesThatFitTheMonitorAreOfferedThenItsOwn(int monitorWidth, int monitorHeight, int width, int height, string offered)
    {
        // The monitor comes first and the current size second. On 1280 × 1024, 1366 × 768 is
        // dropped for its width alone.
        var sizes = WindowSize.Offered(new WindowSize(monitorWidth, monitorHeight), new WindowSize(width, height));

        Assert.Equal(offered, string.Join(",", sizes.Select(size => size.ToString())));
    }
}
