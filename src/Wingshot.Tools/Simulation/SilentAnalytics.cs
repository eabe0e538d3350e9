using Wingshot.Game.Platform;

namespace Wingshot.Tools.Simulation;

/// <summary>Bot rounds report nothing: thousands of them would only flood the analytics file.</summary>
internal sealed class SilentAnalytics : IAnalytics
{
    public static readonly SilentAnalytics Instance = new();

    public void LogEvent(string eventName)
    {
    }
}
