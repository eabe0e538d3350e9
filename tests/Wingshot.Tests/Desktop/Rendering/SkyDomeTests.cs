using System;
using Wingshot.Desktop.Rendering;
using Xunit;

namespace Wingshot.Tests.Desktop.Rendering;

public class SkyDomeTests
{
    /// <summary>
    /// Vertex colours are interpolated between rings, so the rings must follow the gradient's curve:
    /// evenly spaced heights would miss it by up to 1.4 ring steps next to the horizon, where it is steepest.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(32)]
    public void InterpolatingTheGradientBetweenRingsMissesItByAQuarterStepAtMost(int ringsPerHalf)
    {
        var heights = SkyDome.RingHeights(ringsPerHalf);
        Assert.Equal(-1f, heights[0]);
        Assert.Equal(0f, heights[ringsPerHalf]);
        Assert.Equal(1f, heights[^1]);
        var worst = 0.0;
        for (var ring = 0; ring < heights.Length - 1; ring++)
        {
            var (low, high) = (heights[ring], heights[ring + 1]);
            Assert.True(high > low, $"ring {ring + 1} is not above ring {ring}");
            for (var i = 1; i < 100; i++)
            {
                var along = i / 100.0;
                var interpolated = Blend(low) + ((Blend(high) - Blend(low)) * along);
                worst = Math.Max(worst, Math.Abs(Blend(low + ((high - low) * along)) - interpolated));
            }
        }

        Assert.True(worst <= 0.251 / ringsPerHalf, $"the interpolated gradient misses the curve by {worst * ringsPerHalf:F3} ring steps");
    }

    [Fact]
    public void TheDomeIsAClosedUnitSphereOfValidTriangles()
    {
        const int rings = 4;
        const int segments = 6;
        var (positions, indices) = SkyDome.Build(rings, segments);
        var vertexCount = positions.Length / 3;
        Assert.Equal(((2 * rings) + 1) * (segments + 1), vertexCount);
        for (var v = 0; v < vertexCount; v++)
        {
            var length = Math.Sqrt((positions[v * 3] * positions[v * 3]) + (positions[(v * 3) + 1] * positions[(v * 3) + 1]) + (positions[(v * 3) + 2] * positions[(v * 3) + 2]));
            Assert.Equal(1.0, length, 5);
        }

        // Every band between neighbouring rings is two triangles per segment, all the way round:
        // each ring's last vertex repeats its first.
        Assert.Equal(2 * rings * segments * 2 * 3, indices.Length);
        Assert.All(indices, index => Assert.InRange(index, 0, vertexCount - 1));
        Assert.Equal(positions[0], positions[segments * 3], 5);
        Assert.Equal(positions[2], positions[(segments * 3) + 2], 5);
    }

    private static double Blend(double height) =>
        Math.Pow(Math.Abs(height), height >= 0 ? SkyDome.AboveExponent : SkyDome.BelowExponent);
}
