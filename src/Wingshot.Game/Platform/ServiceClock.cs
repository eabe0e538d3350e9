using System;
using System.Collections.Generic;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>
/// The timer of the offline services (ad loads, the store's start-up). It counts the world's
/// unscaled time rather than the wall clock, so a run stepped with a fixed frame time repeats
/// exactly, and a paused game still hears from its services. Due work runs at the end of the frame
/// that reaches its time, in due order and, for equal times, in the order it was scheduled; work
/// that posts to the main-thread queue then arrives at the start of the next frame, as a real
/// service's callback would. Main thread only.
/// </summary>
public sealed class ServiceClock
{
    private readonly World world;
    private readonly List<(double Due, Action Work)> pending = new();
    private readonly List<Action> firing = new();

    public ServiceClock(World world)
    {
        this.world = world;
        world.FrameEnded += RunDue;
    }

    /// <summary>Pieces of work waiting for their time.</summary>
    public int PendingCount => pending.Count;

    /// <summary>Runs <paramref name="work"/> once <paramref name="delay"/> of unscaled time has passed.</summary>
    public void After(TimeSpan delay, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var due = world.Time.unscaledTimeAsDouble + delay.TotalSeconds;
        var index = pending.Count;
        while (index > 0 && pending[index - 1].Due > due)
        {
            index--;
        }

        pending.Insert(index, (due, work));
    }

    /// <summary>The schedule an offline service takes: every piece of work runs <paramref name="delay"/> later.</summary>
    public Action<Action> Delay(TimeSpan delay) => work => After(delay, work);

    private void RunDue()
    {
        var now = world.Time.unscaledTimeAsDouble;
        var count = 0;
        while (count < pending.Count && pending[count].Due <= now)
        {
            count++;
        }

        if (count == 0)
        {
            return;
        }

        // Taken out first, so work that schedules more work waits for a later frame.
        for (var i = 0; i < count; i++)
        {
            firing.Add(pending[i].Work);
        }

        pending.RemoveRange(0, count);
        try
        {
            foreach (var work in firing)
            {
                work();
            }
        }
        finally
        {
            firing.Clear();
        }
    }
}
