namespace Wingshot.Game.Settings;

/// <summary>The hunt's actions a player can bind to a key or a mouse button.</summary>
public enum GameAction
{
    Fire,
    Reload,
    Recentre,
    Pause,
    CameraMode,
}
