/*
 * Checks when GpuCache releases an upload and that adding a resource allocates no managed memory.
 * FakeCache replaces the graphics calls with counters: uploads are numbered from 0 and released
 * numbers are recorded, so the tests can follow them without a graphics device.
 */
using System.Collections.Generic;
using Wingshot.Desktop.Rendering;
using Xunit;

namespace Wingshot.Tests.Desktop.Rendering;

public class GpuCacheTests
{
    /// <summary>
    /// No frame number is lower than this, so it means that no scene load limits the sweep.
    /// </summary>
    private const int Never = int.MinValue;

    [Theory]
    [InlineData(100, 200, 150, true)] // last drawn before a scene load, not since: its scene is gone
    [InlineData(160, 200, 150, false)] // drawn since the load: the new scene uses it
    [InlineData(100, 200, Never, false)] // no load, drawn recently
    [InlineData(100, 701, Never, true)] // no load, but undrawn for longer than the cache waits
    [InlineData(100, 700, Never, false)]
    public void AnUploadIsReleasedWhenUndrawnSinceASceneLoadOrForLong(int lastDrawn, int sweep, int notDrawnSince, bool released)
    {
        var cache = new FakeCache();
        var resource = new object();
        cache.Get(resource, 1);
        // The second Get only moves the last drawn frame. With no scene load, 701 - 100 = 601
        // frames undrawn is released, while 600 is still kept.
        cache.Get(resource, lastDrawn);

        cache.ReleaseUnused(sweep, notDrawnSince);

        Assert.Equal(released ? new[] { 0 } : [], cache.Released);
        Assert.Equal(released ? 0 : 1, cache.Count);
    }

    [Fact]
    public void TheFirstDrawOfAResourceAllocatesNothingInTheCache()
    {
        var cache = new FakeCache();
        var resources = new[] { new object(), new object(), new object() };
        // This first call and the creation of the resources stay outside the measured part, so
        // one-time setup is not counted.
        cache.Get(resources[0], 1);

        var before = System.GC.GetAllocatedBytesForCurrentThread();
        cache.Get(resources[1], 2);
        cache.Get(resources[2], 2);
        var allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the two measured calls really added entries.
        Assert.Equal(3, cache.Count);
    }

    private sealed class FakeCache : GpuCache<object, int>
    {
        private int uploads;

        public List<int> Released { get; } = new();

        protected override int VersionOf(object source) => 0;

        protected override int Upload(object source) => uploads++;

        protected override int Refresh(object source, int current) => current;

        protected override void Release(int gpu) => Released.Add(gpu);
    }
}
