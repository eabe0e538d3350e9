using System;
using System.IO;
using System.Text.Json;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>
/// The desktop's analytics sink: appends one JSON line per event to a file in the data folder and
/// writes the event to the log, so a play session leaves a readable trail. A file that cannot be
/// written costs one log line and the events go on to the log alone.
/// </summary>
public sealed class OfflineAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private string? path;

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
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Analytics are a record, not a reason to stop the game: say so once, then only log the events.
            Log.Line($"Analytics are no longer written to {path}: {error.Message}");
            path = null;
        }
    }

    private sealed record AnalyticsRecord(string @event, string time);
}
