using System.Collections;

namespace Wingshot.Engine.Core;

/// <summary>A running coroutine: a C# iterator stepped by the world after each Update.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    internal double resumeGameTime;
    internal double resumeRealTime;
    internal Coroutine? waitingFor;
    internal int lastStepFrame;

    /// <summary>Whether the coroutine has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

/// <summary>Yield this to resume after the given seconds of game time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    /// <summary>A wait of the given seconds of game time.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>Seconds of game time to wait.</summary>
    public float Seconds { get; }
}

/// <summary>Yield this to resume after the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    /// <summary>A wait of the given seconds of real time.</summary>
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; }
}
