namespace Wingshot.Engine.Core;

/// <summary>The world's clock. Game time is scaled by <see cref="timeScale"/>; unscaled time always runs.</summary>
public sealed class Time
{
    private float scale = 1f;

    /// <summary>Seconds of game time the current frame (or fixed step) covers.</summary>
    public float deltaTime { get; internal set; }

    /// <summary>Seconds of game time since the world started.</summary>
    public float time => (float)timeAsDouble;

    /// <summary>
    /// Seconds of game time since the world started, at full precision. The clock adds up in double
    /// precision: a float sum of 1/60 s frames runs measurably slow after an hour of play.
    /// </summary>
    public double timeAsDouble { get; internal set; }

    /// <summary>Seconds of real time the current frame covers, whatever the time scale.</summary>
    public float unscaledDeltaTime { get; internal set; }

    /// <summary>Seconds of real time since the world started.</summary>
    public float unscaledTime => (float)unscaledTimeAsDouble;

    /// <summary>Seconds of real time since the world started, at full precision.</summary>
    public double unscaledTimeAsDouble { get; internal set; }

    /// <summary>Length of one fixed step in game time.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public int frameCount { get; internal set; }

    /// <summary>Game time runs at this multiple of real time; 0 freezes it.</summary>
    public float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }
}
