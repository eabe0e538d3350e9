using System;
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
        Assert.Equal(200, hunt.Spawner.currentBirdsCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        hunt.Game.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
