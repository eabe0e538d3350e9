using System;
using System.IO;
using System.Text.Json;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>
/// The desktop's analytics sink: appends one JSON line per event to a file in the data folder and
/// writes the event to the log, so a play session leaves a readable trail.
/// </summary>
public sealed class OfflineAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string? path;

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

        var line = JsonSerializer.Serialize(new AnalyticsRecord(eventName, DateTimeOffset.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture)));
        File.AppendAllText(path, line + "\n");
    }

    private sealed record AnalyticsRecord(string @event, string time);
}
