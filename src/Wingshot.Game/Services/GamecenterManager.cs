using System;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Services;

/// <summary>The leaderboard hooks, kept across scenes; the desktop build has no leaderboard, so they do nothing.</summary>
public sealed class GamecenterManager : Behaviour
{
    [ThreadStatic]
    private static GamecenterManager? instance;

    /// <summary>The registered instance, or none.</summary>
    public static GamecenterManager? Instance => IsAlive(instance) ? instance : null;

    public bool loginSuccessful { get; set; }

    public string leaderboardID { get; set; } = string.Empty;

    protected override void Awake()
    {
        if (IsAlive(instance) && instance != this && instance!.world == world)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
    }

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
