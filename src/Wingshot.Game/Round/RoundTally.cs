namespace Wingshot.Game.Round;

/// <summary>
/// The counts of one round, kept apart from the scene so they can be checked by themselves: a shot
/// hits when at least one of its pellets struck a bird, and the streak is the longest run of hitting
/// shots in a row.
/// </summary>
public sealed class RoundTally
{
    private int streak;

    public int Shots { get; private set; }

    public int Pellets { get; private set; }

    /// <summary>Shots with at least one pellet on a bird.</summary>
    public int Hits { get; private set; }

    public int Kills { get; private set; }

    public int Coins { get; private set; }

    /// <summary>The longest run of consecutive hitting shots.</summary>
    public int LongestStreak { get; private set; }

    public int Reloads { get; private set; }

    /// <summary>Hits over shots, from 0 to 1; 0 before the first shot.</summary>
    public float Accuracy => Shots == 0 ? 0f : (float)Hits / Shots;

    public void CountShot(int pellets, bool hit)
    {
        Shots++;
        Pellets += pellets;
        if (!hit)
        {
            streak = 0;
            return;
        }

        Hits++;
        streak++;
        if (streak > LongestStreak)
        {
            LongestStreak = streak;
        }
    }

    public void CountKill(int coins)
    {
        Kills++;
        Coins += coins;
    }

    public void CountReload() => Reloads++;
}
