using System.Collections.Generic;
using Wingshot.Game.Platform;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>Keeps the events sent, in order, instead of writing them anywhere.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public void LogEvent(string eventName) => Events.Add(eventName);
}
