namespace Wingshot.Game.Platform;

/// <summary>The analytics event sink: custom events by name, without parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string eventName);
}
