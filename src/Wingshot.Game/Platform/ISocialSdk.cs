namespace Wingshot.Game.Platform;

/// <summary>A social SDK that the game only starts.</summary>
public interface ISocialSdk
{
    void Initialize();
}
