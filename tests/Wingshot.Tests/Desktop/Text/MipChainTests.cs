/*
 * Checks the mip chain built for an atlas: the averaged values, the level count and the total
 * size.
 */
using Wingshot.Desktop.Text;
using Xunit;

namespace Wingshot.Tests.Desktop.Text;

public class MipChainTests
{
    [Fact]
    public void EachLevelAveragesTwoByTwoPixelsOfTheOneAbove()
    {
        // 4×2 grey and alpha: level 1 is 2×1, level 2 is 1×1.
        byte[] top =
        [
            0, 10, 4, 10, 100, 0, 200, 0,
            8, 10, 12, 11, 101, 0, 201, 1,
        ];

        var chain = MipChain.Build(top, 4, 2, 2);

        Assert.Equal(3, MipChain.Levels(4, 2));
        Assert.Equal(top, chain[..16]);
        // The first grey is (0 + 4 + 8 + 12) / 4 = 6, and 602 / 4 = 150.5 rounds up to 151. The
        // last level averages these rounded values: 157 / 2 becomes 79.
        Assert.Equal([6, 10, 151, 0], chain[16..20]);
        Assert.Equal([79, 5], chain[20..]);
    }

    /// <summary>
    /// Sides halve rounding down but stay at least 1: 3×1 is followed by 1×1, 4 pixels in all.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 3, 7)]
    [InlineData(2048, 1024, 12, 2796203)]
    [InlineData(3, 1, 2, 4)]
    public void TheChainRunsDownToOnePixelWithTheSizesRaylibUploads(int width, int height, int levels, long pixels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(pixels, MipChain.TotalBytes(width, height, 1, levels));
        Assert.Equal(pixels, MipChain.Build(new byte[width * height], width, height, 1).Length);
    }
}
