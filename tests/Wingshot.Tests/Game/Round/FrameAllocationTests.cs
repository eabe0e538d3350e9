/*
 * Guards the frame loop and the coin display against garbage on the managed heap. Each test first
 * warms up the code it measures, then compares the thread's allocated bytes before and after and
 * expects a difference of exactly zero.
 */
using System;
using System.Linq;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round;

[Collection("Game")]
public sealed class FrameAllocationTests
{
    [Fact]
    public void TwoHundredBirdsFlyWithoutAllocatingOnceWarm()
    {
        var hunt = new HuntScene([TestRecords.Level(200, 1, interval: 0f, centres: 5, birds: ["pigeon", "duck", "crow", "hawk"])]);
        hunt.Game.Step(300);
        // Makes sure that the measurement covers a full wave in flight; with fewer birds, later
        // spawns could also allocate inside the measured frames.
        Assert.Equal(200, hunt.Spawner.currentBirdsCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        hunt.Game.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TheCoinsOfEveryBirdTypeOfTheLevelShowWithoutBuildingText()
    {
        string[] types = ["pigeon", "duck", "crow", "hawk"];
        var hunt = new HuntScene([TestRecords.Level(4, 1, birds: types)]);
        hunt.Game.Step(2);
        var points = hunt.Spawner.pointsDisplay!;
        var scores = hunt.Game.Context.Data.Birds.Where(b => types.Contains(b.name)).Select(b => b.scoreValue).ToArray();
        // A type missing from the bird data would silently shorten the loop below, so the count is
        // checked first.
        Assert.Equal(types.Length, scores.Length);
        // The first call warms up the display with one score. The other types are shown for the
        // first time inside the measurement, so their texts must exist already.
        points.DisplayPoints(scores[0]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var score in scores)
        {
            points.DisplayPoints(score);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Proves that the measured calls really changed the label, as a display that did nothing
        // would allocate nothing either.
        Assert.Equal("+" + scores[^1], points.content.text);
    }
}
