using Wingshot.Engine.Core;

namespace Wingshot.Game.Services;

public sealed class GamecenterManager : Behaviour
{
    public static GamecenterManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public void ShowLeaderboard()
    {
    }
}
