/*
 * Splits managed allocations by layer: Start sets a mark, and each After method adds the bytes
 * allocated since the last mark to its own total and moves the mark, so the calls must follow the
 * frame's order on one thread.
 */
using System;

namespace Wingshot.Desktop.Bench;

/// <summary>Managed bytes allocated on this thread, summed per layer of a frame.</summary>
internal sealed class AllocationMeter
{
    private long mark;

    public long Input { get; private set; }

    public long Step { get; private set; }

    public long Audio { get; private set; }

    public long Render { get; private set; }

    public long Present { get; private set; }

    public long Total => Input + Step + Audio + Render + Present;

    /// <summary>
    /// Leaves the totals alone, so they add up over frames.
    /// </summary>
    public void Start() => mark = GC.GetAllocatedBytesForCurrentThread();

    public void AfterInput() => Input += Take();

    public void AfterStep() => Step += Take();

    public void AfterAudio() => Audio += Take();

    public void AfterRender() => Render += Take();

    public void AfterPresent() => Present += Take();

    public override string ToString() =>
        $"input {Input} / engine step {Step} / audio {Audio} / renderer {Render} / present {Present} bytes";

    /// <summary>
    /// One reading both ends a span and starts the next: readings of 100, 150 and 180 give 50, then
    /// 30.
    /// </summary>
    private long Take()
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var bytes = now - mark;
        mark = now;
        return bytes;
    }
}
