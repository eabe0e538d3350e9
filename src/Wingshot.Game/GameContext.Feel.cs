namespace Wingshot.Game;

public sealed partial class GameContext
{
    /// <summary>Whether the heavy guns punch the view on a shot; a player who dislikes the motion turns it off.</summary>
    public bool CameraPunch { get; set; } = true;

    /// <summary>The music bus volume, 0–1: the menu theme and the hunt loop play at this share of full.</summary>
    public float MusicVolume { get; set; } = 1f;
}
