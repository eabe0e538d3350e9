namespace Wingshot.Game.Platform;

/// <summary>A second ad network that the game only starts.</summary>
public interface ISecondAdNetwork
{
    void Initialize(string gameId, bool testMode);
}
