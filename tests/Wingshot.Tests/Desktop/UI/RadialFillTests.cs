/*
 * Checks the fan of points for a radial fill: the centre, the middle of the top edge, then points
 * clockwise to where the fill ends. Rectangle and Ellipse write into the caller's span and return
 * how many points they wrote, so the end point is at written - 1.
 */
using System;
using System.Numerics;
using Wingshot.Desktop.UI;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Desktop.UI;

public class RadialFillTests
{
    private static readonly Rect square = new(0f, 0f, 100f, 100f);

    /// <summary>
    /// An amount of 0.1 is 36°, so the end lies 50 × tan 36° = 36.327 right of the top's middle.
    /// From 0.25 on, each quarter passes one more corner.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3, 86.327f, 0f)]
    [InlineData(0.25f, 4, 100f, 50f)]
    [InlineData(0.5f, 5, 50f, 100f)]
    [InlineData(0.75f, 6, 0f, 50f)]
    [InlineData(1f, 7, 50f, 0f)]
    public void FillsClockwiseFromTheTopThroughTheCornersPassed(float amount, int count, float endX, float endY)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        var written = RadialFill.Rectangle(square, amount, points);

        Assert.Equal(count, written);
        Assert.Equal(new Vector2(50f, 50f), points[0]);
        Assert.Equal(new Vector2(50f, 0f), points[1]);
        Assert.Equal(endX, points[written - 1].X, 3);
        Assert.Equal(endY, points[written - 1].Y, 3);
        if (written > 3)
        {
            Assert.Equal(new Vector2(100f, 0f), points[2]);
        }
    }

    [Fact]
    public void NothingIsFilledAtZero()
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        Assert.Equal(0, RadialFill.Rectangle(square, 0f, points));
        Assert.Equal(0, RadialFill.Ellipse(square, 0f, points));
    }

    [Fact]
    public void AnEllipseSectorEndsWhereTheFillReaches()
    {
        Span<Vector2> points = stackalloc Vector2[34];
        var written = RadialFill.Ellipse(new Rect(0f, 0f, 200f, 100f), 0.25f, points);

        Assert.Equal(new Vector2(100f, 50f), points[0]);
        Assert.Equal(100f, points[1].X, 3);
        Assert.Equal(0f, points[1].Y, 3);
        // A quarter turn ends at the ellipse's rightmost point, halfway down.
        Assert.Equal(200f, points[written - 1].X, 3);
        Assert.Equal(50f, points[written - 1].Y, 3);
    }
}
