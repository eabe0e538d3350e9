using System;
using System.IO;
using System.Text.Json;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>
/// The desktop's analytics sink: appends one JSON line per event to a file in the data folder and
/// writes the event to the log, so a play session leaves a readable trail. Once the file passes
/// <see cref="MaxFileBytes"/> it becomes <see cref="PreviousFileName"/> (replacing the one before)
/// and a new file starts, so years of play keep two files' worth at most. A file that cannot be
/// written costs one log line and the events go on to the log alone.
/// </summary>
public sealed class OfflineAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.1.jsonl";

    /// <summary>About ten thousand events: years of rounds at a few events a round.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private string? path;

    // Bytes in the file as far as this process knows; read from the file at the first event.
    private long length = -1;

    /// <summary>Records into <paramref name="dataFolder"/>; a null folder only logs.</summary>
    public OfflineAnalytics(string? dataFolder) =>
        path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);

    public void LogEvent(string eventName)
    {
        Log.Line("Analytics event: " + eventName);
        if (path is null)
        {
            return;
        }

#pragma warning disable RS0030 // An analytics record is stamped with when it happened; nothing in play reads it back.
        var line = JsonSerializer.Serialize(new AnalyticsRecord(eventName, DateTimeOffset.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture)));
#pragma warning restore RS0030
        try
        {
            RotateWhenFull();
            File.AppendAllText(path, line + "\n");
            length += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Analytics are a record, not a reason to stop the game: say so once, then only log the events.
            Log.Line($"Analytics are no longer written to {path}: {error.Message}");
            path = null;
        }
    }

    private void RotateWhenFull()
    {
        if (length < 0)
        {
            var file = new FileInfo(path!);
            length = file.Exists ? file.Length : 0;
        }

        if (length >= MaxFileBytes)
        {
            File.Move(path!, Path.Combine(Path.GetDirectoryName(path)!, PreviousFileName), overwrite: true);
            length = 0;
        }
    }

    private sealed record AnalyticsRecord(string @event, string time);
}
