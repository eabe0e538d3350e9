using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace Wingshot.Engine.Core;

/// <summary>
/// The game's diagnostic log: plain text lines with fixed wording, no levels or prefixes.
/// Lines go to the console, to an optional log file and to any attached listeners (tests). In the
/// file each line starts with its UTC time, so a log read after the fact shows when things happened.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static StreamWriter? file;
    private static readonly List<Action<string>> listeners = new();

    /// <summary>Whether lines are also written to standard output.</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Writes every further line to <paramref name="path"/>, which starts out empty.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>Writes one line.</summary>
    public static void Line(string text) => Write(text, ToConsole);

    /// <summary>Writes one line to the file and the listeners only: for a message the caller has already shown on the console.</summary>
    public static void Record(string text) => Write(text, console: false);

    private static void Write(string text, bool console)
    {
        lock (gate)
        {
            if (console)
            {
#pragma warning disable RS0030 // The log is the one writer of the console.
                Console.WriteLine(text);
#pragma warning restore RS0030
            }

            if (file is not null)
            {
#pragma warning disable RS0030 // A log line's stamp records when it happened; nothing in play reads it.
                file.Write(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture));
#pragma warning restore RS0030
                file.WriteLine(text);
            }

            foreach (var listener in listeners)
            {
                listener(text);
            }
        }
    }

    /// <summary>Captures every line written until the returned handle is disposed.</summary>
    public static LogCapture Capture() => new(null);

    /// <summary>
    /// Captures the lines written on the calling thread until the returned handle is disposed, so a
    /// test that compares a whole log is not disturbed by others running at the same time.
    /// </summary>
    public static LogCapture CaptureThisThread() => new(Environment.CurrentManagedThreadId);

    internal static void AddListener(Action<string> listener)
    {
        lock (gate)
        {
            listeners.Add(listener);
        }
    }

    internal static void RemoveListener(Action<string> listener)
    {
        lock (gate)
        {
            listeners.Remove(listener);
        }
    }
}

/// <summary>The lines written to the log while this capture is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = new();
    private readonly Action<string> listener;

    internal LogCapture(int? threadId)
    {
        listener = text =>
        {
            if (threadId is { } only && only != Environment.CurrentManagedThreadId)
            {
                return;
            }

            lock (lines)
            {
                lines.Add(text);
            }
        };
        Log.AddListener(listener);
    }

    /// <summary>A copy of the captured lines, in order.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    public void Dispose() => Log.RemoveListener(listener);
}
