/*
 * Checks a rounded corner's segment count; the cases fit half the radius rounded up, kept within 4
 * to 8.
 */
using Wingshot.Desktop.UI;
using Xunit;

namespace Wingshot.Tests.Desktop.UI;

public class ImagePainterTests
{
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(3f, 4)]
    [InlineData(8f, 4)]
    [InlineData(9f, 5)]
    [InlineData(16f, 8)]
    [InlineData(200f, 8)]
    public void RoundedCornersSpendSegmentsByTheirRadiusInWindowPixels(float radiusPixels, int segments)
    {
        Assert.Equal(segments, ImagePainter.CornerSegments(radiusPixels));
    }
}
