namespace Wingshot.Game.Content;

/// <summary>What limits a hunting scene's round, and so its look.</summary>
public enum HuntVariant
{
    /// <summary>A countdown, by day at a lake.</summary>
    Countdown,

    /// <summary>A bullet stock, at dusk over a marsh.</summary>
    BulletStock,
}
