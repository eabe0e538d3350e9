namespace Wingshot.Game.Round.Report;

/// <summary>One figure of the report card.</summary>
public enum ReportFigure
{
    Kills,
    Coins,
    Accuracy,
    Shots,
    Hits,
    Pellets,
    LongestStreak,
    Reloads,
    TimeUsed,
    BulletsUsed,
}
