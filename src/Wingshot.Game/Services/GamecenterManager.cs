using Wingshot.Engine.Core;

namespace Wingshot.Game.Services;

/// <summary>The leaderboard hooks, kept across scenes; the desktop build has no leaderboard, so they do nothing.</summary>
public sealed class GamecenterManager : Behaviour
{
    /// <summary>The world's registered instance, or none.</summary>
    public static GamecenterManager? For(World world) => world.Instances.Registered<GamecenterManager>();

    public bool loginSuccessful { get; set; }

    public string leaderboardID { get; set; } = string.Empty;

    protected override void Awake() => world.Instances.Claim(this);

    protected override void Start() => DontDestroyOnLoad(gameObject);

    /// <summary>Posts the lifetime kill count.</summary>
    public void PostScoreOnLeaderboard(int _score)
    {
    }

    public void ShowLeaderboard()
    {
    }

    public void InitRateUs()
    {
    }
}
