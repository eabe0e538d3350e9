/*
 * Checks the ranges, the spread and the repeatability of the random source. Seeds are fixed, so
 * the statistical checks draw the same numbers on each run and do not fail by chance.
 */
using System.Linq;
using Wingshot.Engine.Core;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

public sealed class RandomSourceTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 2)]
    [InlineData(10, 11)]
    public void IntegerRangesReachEveryValueButTheTop(int min, int max)
    {
        var random = new RandomSource(7);
        // One slot more than there are allowed values: for -3 to 2 there are six, and the last,
        // for 2, must stay at zero because the top is excluded.
        var seen = new int[max - min + 1];
        for (var i = 0; i < 5000; i++)
        {
            var value = random.Range(min, max);
            // Comes before the count so that a stray value fails here instead of indexing outside
            // the array.
            Assert.InRange(value, min, max);
            seen[value - min]++;
        }

        Assert.All(seen[..^1], count => Assert.True(count > 0));
        Assert.Equal(0, seen[^1]);
    }

    [Fact]
    public void FloatRangesReachBothEndsAndNothingBeyond()
    {
        var random = new RandomSource(3);
        bool sawMin = false, sawMax = false;

        // Draws land on a grid of 2^24 + 1 points, so each end turns up about once in sixteen million.
        for (var i = 0; i < 1 << 27 && !(sawMin && sawMax); i++)
        {
            var value = random.Range(2f, 3f);
            Assert.True(value is >= 2f and <= 3f, $"{value} is outside [2, 3]");
            sawMin |= value == 2f;
            sawMax |= value == 3f;
        }

        Assert.True(sawMin);
        Assert.True(sawMax);
    }

    [Fact]
    public void PointsInsideTheUnitCircleCoverTheDiscEvenly()
    {
        var random = new RandomSource(11);
        // ToArray draws the points once. Left lazy, each check below would draw a fresh set.
        var points = Enumerable.Range(0, 40_000).Select(_ => random.insideUnitCircle).ToArray();

        Assert.All(points, p => Assert.True(p.LengthSquared() <= 1f));

        // Uniform over the disc: the mean of r² is 1/2 and the centre of mass is the origin.
        Assert.Equal(0.5, points.Average(p => p.LengthSquared()), 2);
        Assert.Equal(0.0, points.Average(p => p.X), 1);
        Assert.Equal(0.0, points.Average(p => p.Y), 1);
        // A circle of radius 1/2 holds a quarter of the disc's area, so about 10,000 of the 40,000
        // points. Drawing the radius uniformly would put half of them there.
        Assert.InRange(points.Count(p => p.LengthSquared() < 0.25f) / (double)points.Length, 0.24, 0.26);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndReseedingStartsItAgain()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        // The generator has already made 20 draws, so matching the first list shows that reseeding
        // discards its progress.
        a.Reseed(42);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)));
        var other = new RandomSource(43);
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => other.Range(0, 1000)));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void AnEmptyIntegerRangeGivesItsMinimum(int min, int max) =>
        Assert.Equal(min, new RandomSource(1).Range(min, max));
}
