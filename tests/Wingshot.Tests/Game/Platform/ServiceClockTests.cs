/*
 * Checks when ServiceClock runs the callbacks given to After, by noting the frame or the order in
 * which they ran. The tests never advance the clock themselves: stepping the host is what drives
 * it.
 */
using System;
using System.Collections.Generic;
using Wingshot.Game.Platform;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Platform;

public sealed class ServiceClockTests
{
    /// <summary>
    /// A time scale of 0 must give the same frame as 1, so a paused game does not hold the work
    /// back.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void WorkRunsAtTheEndOfTheFrameThatReachesItsUnscaledTime(float timeScale)
    {
        var host = new TestHost(1);
        var world = host.World;
        world.Time.timeScale = timeScale;
        var clock = new ServiceClock(world);
        var ranAtFrame = -1;
        clock.After(TimeSpan.FromSeconds(0.5), () => ranAtFrame = world.Time.frameCount);

        host.Step(40);

        // At 60 steps a second, 0.5 s is 30 frames. The start value of -1 shows up here if the
        // work never ran.
        Assert.Equal(30, ranAtFrame);
        Assert.Equal(0, clock.PendingCount);
    }

    [Fact]
    public void WorkRunsInDueOrderAndEqualTimesInSchedulingOrder()
    {
        var host = new TestHost(1);
        var clock = new ServiceClock(host.World);
        var order = new List<string>();
        clock.After(TimeSpan.FromSeconds(0.2), () => order.Add("late"));
        clock.After(TimeSpan.FromSeconds(0.1), () => order.Add("first"));
        clock.After(TimeSpan.FromSeconds(0.1), () => order.Add("second"));
        clock.After(TimeSpan.Zero, () =>
        {
            order.Add("now");
            // Zero-delay work added by a running callback waits for the next step, so a callback
            // that keeps rescheduling itself cannot trap the frame in a loop.
            clock.After(TimeSpan.Zero, () => order.Add("next frame"));
        });

        host.Step();
        Assert.Equal(["now"], order);
        host.Step();
        Assert.Equal(["now", "next frame"], order);
        // Makes 14 steps in all, about 0.23 s, which is past both the 0.1 s and the 0.2 s delays.
        host.Step(12);

        Assert.Equal(["now", "next frame", "first", "second", "late"], order);
    }
}
