using System;

namespace Wingshot.Tests.Fixtures;

/// <summary>
/// Measures what a run of frames allocates once warm. The runtime may allocate on the thread now
/// and then for itself (method tiering, for one); that is not the code's doing, so the smallest of
/// a few windows counts. Code that allocates per frame shows up in every window.
/// </summary>
internal static class SteadyAllocation
{
    public static long Bytes(Action run, int windows = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < windows && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
