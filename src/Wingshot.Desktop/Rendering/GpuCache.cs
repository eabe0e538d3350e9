using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// Engine resources on the GPU, keyed by the engine object: each is uploaded on first use, refreshed
/// only when its version changes, and released once nothing has drawn it for a while, or soon after
/// a scene load when nothing has drawn it since (its scene was unloaded). Steady-state frames
/// allocate nothing, and neither does the first draw of a resource: entries are values in a table
/// sized for a scene's worth of resources.
/// </summary>
internal abstract class GpuCache<TSource, TGpu> : IDisposable
    where TSource : class
{
    private const int ReleaseAfterFrames = 600;

    // Room for a scene's worth of released entries, so a sweep does not grow the list.
    private const int StaleCapacity = 64;
    private const int EntryCapacity = 64;
    private readonly Dictionary<TSource, Entry> entries = new(EntryCapacity);
    private readonly List<TSource> stale = new(StaleCapacity);

    public int Count => entries.Count;

    /// <summary>The uploaded form of <paramref name="source"/>, uploading or refreshing it when new or changed.</summary>
    public TGpu Get(TSource source, int frame)
    {
        var version = VersionOf(source);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, source, out var exists);
        if (!exists)
        {
            // A throwing upload must not leave a default entry behind.
            try
            {
                entry = new Entry { Gpu = Upload(source), Version = version };
            }
            catch
            {
                entries.Remove(source);
                throw;
            }
        }
        else if (entry.Version != version)
        {
            entry.Gpu = Refresh(source, entry.Gpu);
            entry.Version = version;
        }

        entry.LastUsed = frame;
        return entry.Gpu;
    }

    /// <summary>Releases what nothing has drawn for a while, or since the frame <paramref name="notDrawnSince"/>.</summary>
    public void ReleaseUnused(int frame, int notDrawnSince = int.MinValue)
    {
        foreach (var pair in entries)
        {
            if (frame - pair.Value.LastUsed > ReleaseAfterFrames || pair.Value.LastUsed < notDrawnSince)
            {
                stale.Add(pair.Key);
            }
        }

        foreach (var source in stale)
        {
            Release(entries[source].Gpu);
            entries.Remove(source);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Release(entry.Gpu);
        }

        entries.Clear();
    }

    protected abstract int VersionOf(TSource source);

    protected abstract TGpu Upload(TSource source);

    /// <summary>Brings the GPU copy up to a new version (in place, or by uploading again).</summary>
    protected abstract TGpu Refresh(TSource source, TGpu current);

    protected abstract void Release(TGpu gpu);

    private struct Entry
    {
        public TGpu Gpu { get; set; }

        public int Version { get; set; }

        public int LastUsed { get; set; }
    }
}
