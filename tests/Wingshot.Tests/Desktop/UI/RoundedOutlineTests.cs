/*
 * Checks how a rounded rectangle is cut into horizontal rows and how many segments its corners
 * get. Segments picks a count from the radius in pixels, and Rows writes the outline from top to
 * bottom into the caller's span and returns the row count.
 */
using System;
using Wingshot.Desktop.UI;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Desktop.UI;

public class RoundedOutlineTests
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(6f)]
    [InlineData(12f)]
    public void ACornerTakesTheFewestSegmentsThatKeepItWithinTheToleranceOfItsArc(float radiusPixels)
    {
        var segments = RoundedOutline.Segments(radiusPixels);

        // The small allowance absorbs float rounding when the gap is right at the tolerance.
        Assert.InRange(Cut(radiusPixels, segments), 0f, RoundedOutline.ArcTolerancePixels + 1e-5f);
        if (segments > 1)
        {
            Assert.True(Cut(radiusPixels, segments - 1) > RoundedOutline.ArcTolerancePixels, $"{segments - 1} segments would have done");
        }
    }

    [Fact]
    public void LargeCornersAreCappedAtEightSegments()
    {
        Assert.Equal(RoundedOutline.MaxSegments, RoundedOutline.Segments(200f));
    }

    /// <summary>Rows run strictly down, the first and last span the straight top and bottom edges, and every other row ends on a corner's circle or a straight side.</summary>
    [Theory]
    [InlineData(100f, 40f, 8f, 4, 10, 8f)]
    [InlineData(100f, 16f, 8f, 4, 9, 8f)]
    [InlineData(100f, 40f, 30f, 2, 5, 20f)]
    [InlineData(100f, 40f, 0f, 4, 2, 0f)]
    public void RowsFollowTheOutlineFromTopToBottom(float width, float height, float radius, int segments, int rowCount, float drawnRadius)
    {
        var rect = new Rect(10f, 20f, width, height);
        Span<OutlineRow> rows = stackalloc OutlineRow[RoundedOutline.MaxRows];

        var count = RoundedOutline.Rows(rect, radius, segments, rows);

        // Four segments give 5 rows for each corner, 10 in all. At height 16 the two corners meet
        // and share a row, leaving 9. A radius of 30 is cut to half the height, 20.
        Assert.Equal(rowCount, count);
        Assert.Equal(new OutlineRow(rect.yMin, rect.xMin + drawnRadius, rect.xMax - drawnRadius), rows[0]);
        Assert.Equal(rect.yMax, rows[count - 1].Y, 4);
        Assert.Equal(rect.xMin + drawnRadius, rows[count - 1].Left, 4);
        for (var i = 0; i < count; i++)
        {
            var row = rows[i];
            if (i > 0)
            {
                Assert.True(row.Y > rows[i - 1].Y, $"row {i} is not below row {i - 1}");
            }

            Assert.Equal(rect.xMax - row.Left, row.Right - rect.xMin, 3);
            // Rows between the corner centres are measured straight across, so there the distance
            // equals the radius only on the straight side.
            var centreY = Math.Clamp(row.Y, rect.yMin + drawnRadius, rect.yMax - drawnRadius);
            var fromCentre = MathF.Sqrt(MathF.Pow(rect.xMin + drawnRadius - row.Left, 2f) + MathF.Pow(centreY - row.Y, 2f));
            Assert.Equal(drawnRadius, fromCentre, 3);
        }
    }

    /// <summary>
    /// Largest gap between an arc and its chord: a quarter circle in equal parts gives each chord a
    /// half angle of π / (4 × segments). Radius 12 with 4 segments gives about 0.23.
    /// </summary>
    private static float Cut(float radius, int segments) => radius * (1f - MathF.Cos(MathF.PI / (4f * segments)));
}
