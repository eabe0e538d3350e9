using Wingshot.Engine.Core;

namespace Wingshot.Game.Round;

/// <summary>The countdown that limits a time-limited round.</summary>
public sealed class CountDownTimer : Behaviour
{
    private static CountDownTimer? instance;

    /// <summary>The scene's countdown, looked up lazily; none in scenes without one.</summary>
    public static CountDownTimer? Instance
    {
        get
        {
            if (!IsAlive(instance))
            {
                instance = World.Current?.FindObjectOfType<CountDownTimer>();
            }

            return instance;
        }
    }

    /// <summary>The time has run out.</summary>
    public bool timeIsOut { get; set; }

    /// <summary>The level was won; the round is over.</summary>
    public bool completed { get; set; }
}
