namespace Wingshot.Game.Replays;

/// <summary>How a recorded round ended; the file name says it too.</summary>
public enum RoundOutcome : byte
{
    /// <summary>Left before either limit ran out or the level was won.</summary>
    Quit,
    Win,
    Lose,
}
