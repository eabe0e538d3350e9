using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Storage;

/// <summary>
/// Writes snapshots of a preference store to its file off the main thread, so no frame waits on the disk.
/// Only the newest snapshot matters: one handed over while an older one waits replaces it. Each write goes to
/// a freshly created temporary file beside the target, is flushed to disk and then renamed over the target,
/// so a crash leaves either the old or the new content. Snapshots go round between the store and this writer
/// and are refilled, never thrown away, so a frame's hand-over allocates nothing once the first two exist.
/// </summary>
internal sealed class PreferenceWriter : IThreadPoolWorkItem
{
    // One writer per file in the process: two stores over the same file then never write the same temporary
    // file at once, and a store opened while another's write is in flight waits for it before reading.
    private static readonly ConcurrentDictionary<string, PreferenceWriter> writers = new(StringComparer.Ordinal);

    private readonly string path;
    private readonly string subject;
    private readonly string temporaryPath;
    private readonly string? folder;
    private readonly object gate = new();

    // Written snapshots, free to refill. Hand-overs from the main thread keep at most two in use (one filled or
    // waiting, one being written), so the stack keeps its first size.
    private readonly Stack<PreferenceSnapshot> spares = new(2);
    private PreferenceSnapshot? pending;
    private bool writing;
    private volatile bool lastWriteFailed;
    private bool failureReported;

    private PreferenceWriter(string path, string subject)
    {
        this.path = path;
        this.subject = subject;
        temporaryPath = path + ".tmp";
        folder = Path.GetDirectoryName(path);
    }

    /// <summary>The writer of the file at the full path <paramref name="path"/>, whose log line names its contents <paramref name="subject"/>.</summary>
    public static PreferenceWriter For(string path, string subject) =>
        writers.GetOrAdd(path, static (file, what) => new PreferenceWriter(file, what), subject);

    /// <summary>Waits for every writer of the process, so a folder of preference files can be removed safely.</summary>
    public static void WaitUntilAllWritten()
    {
        foreach (var writer in writers.Values)
        {
            writer.WaitUntilWritten();
        }
    }

    /// <summary>Whether the most recent write failed; the store then hands its values over again.</summary>
    public bool LastWriteFailed => lastWriteFailed;

    /// <summary>
    /// A snapshot to fill and hand to <see cref="Write"/>: the one still waiting, which the new one supersedes
    /// anyway, else one already written, else a new one.
    /// </summary>
    public PreferenceSnapshot Rent()
    {
        lock (gate)
        {
            if (pending is { } waiting)
            {
                pending = null;
                return waiting;
            }

            return spares.TryPop(out var free) ? free : new PreferenceSnapshot();
        }
    }

    /// <summary>Queues <paramref name="snapshot"/>, got from <see cref="Rent"/>, for writing and returns at once.</summary>
    public void Write(PreferenceSnapshot snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
            if (writing)
            {
                return;
            }

            writing = true;
        }

        // The writer is its own work item: queuing a delegate would allocate on every idle hand-over.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits until every queued snapshot is written or has failed; true when the last write succeeded.</summary>
    public bool WaitUntilWritten()
    {
        lock (gate)
        {
            while (writing)
            {
                Monitor.Wait(gate);
            }
        }

        return !lastWriteFailed;
    }

    void IThreadPoolWorkItem.Execute() => Drain();

    private void Drain()
    {
        PreferenceSnapshot? written = null;
        while (true)
        {
            PreferenceSnapshot? snapshot;
            lock (gate)
            {
                if (written is not null)
                {
                    spares.Push(written);
                }

                snapshot = pending;
                pending = null;
                if (snapshot is null)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }

            lastWriteFailed = !TryWrite(snapshot);
            written = snapshot;
        }
    }

    private bool TryWrite(PreferenceSnapshot snapshot)
    {
        try
        {
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            // Whatever sits at the temporary path (a stale file, or a link planted to redirect the write) is
            // removed, not followed; CreateNew then fails rather than open anything created there meanwhile.
            File.Delete(temporaryPath);
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                PreferenceFile.Write(stream, snapshot);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, path, overwrite: true);
            failureReported = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporaryPath);
            if (!failureReported)
            {
                failureReported = true;
                Log.Line($"{subject} could not be saved: {path}");
            }

            return false;
        }
    }

    private static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next write removes it before creating the temporary file again.
        }
    }
}
