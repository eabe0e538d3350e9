namespace Wingshot.Game.Round;

/// <summary>What limits a round: the countdown or the bullet stock.</summary>
public enum RoundLimit
{
    Countdown,
    Bullets,
}

/// <summary>The figures of a round as it ended, for the report card and the records.</summary>
public readonly record struct RoundSummary(
    int Level,
    RoundLimit Limit,
    bool Won,
    int Shots,
    int Pellets,
    int Hits,
    float Accuracy,
    int Kills,
    int Coins,
    int LongestStreak,
    int Reloads,
    float SecondsUsed)
{
    /// <summary>Every shot costs one bullet of the stock.</summary>
    public int BulletsUsed => Shots;

    public static RoundSummary Of(int level, RoundLimit limit, bool won, RoundTally tally, float secondsUsed) => new(
        level,
        limit,
        won,
        tally.Shots,
        tally.Pellets,
        tally.Hits,
        tally.Accuracy,
        tally.Kills,
        tally.Coins,
        tally.LongestStreak,
        tally.Reloads,
        secondsUsed);
}
