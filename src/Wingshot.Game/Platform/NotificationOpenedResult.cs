namespace Wingshot.Game.Platform;

/// <summary>What the push service reports when the player opens a notification.</summary>
public sealed class NotificationOpenedResult(string body)
{
    public string Body { get; } = body;
}
