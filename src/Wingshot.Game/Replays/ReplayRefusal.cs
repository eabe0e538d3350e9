using System;

namespace Wingshot.Game.Replays;

/// <summary>A replay file that cannot be played as it is: its message says which file and why.</summary>
public sealed class ReplayRefusal : Exception
{
    public ReplayRefusal(string message)
        : base(message)
    {
    }

    public ReplayRefusal(string message, Exception inner)
        : base(message, inner)
    {
    }
}
