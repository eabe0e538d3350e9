using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>The desktop build's second ad network: it only notes its start.</summary>
public sealed class LoggedSecondAdNetwork : ISecondAdNetwork
{
    public void Initialize(string gameId, bool testMode) =>
        Log.Line($"Second ad network initialised: game {gameId}, test mode {(testMode ? "on" : "off")}");
}
