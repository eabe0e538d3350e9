using System.Collections.Generic;
using System.Linq;

namespace Wingshot.Tools.Simulation;

/// <summary>
/// The runs of one skill on one level, summed up. Medians of time and bullets left are over the
/// won runs (none when no run was won); rates per minute are over all the game time played.
/// </summary>
public sealed record LevelSummary(
    string Skill,
    int Level,
    int Runs,
    double WinRate,
    double? MedianTimeLeft,
    double? MedianBulletsLeft,
    double MeanShots,
    double Accuracy,
    double KillsPerMinute,
    double CoinsPerMinute)
{
    public static IReadOnlyList<LevelSummary> Of(IEnumerable<RoundResult> results) =>
        results
            .GroupBy(result => (result.Plan.Skill.Name, result.Plan.Level))
            .Select(group => Summarise(group.Key.Name, group.Key.Level, group.ToArray()))
            .ToArray();

    private static LevelSummary Summarise(string skill, int level, RoundResult[] runs)
    {
        var won = runs.Where(run => run.Won).ToArray();
        var shots = runs.Sum(run => run.Shots);
        var minutes = runs.Sum(run => (double)run.GameSeconds) / 60.0;
        return new LevelSummary(
            skill,
            level,
            runs.Length,
            (double)won.Length / runs.Length,
            Median(won.Select(run => (double)run.TimeLeft)),
            Median(won.Select(run => (double)run.BulletsLeft)),
            (double)shots / runs.Length,
            shots == 0 ? 0.0 : (double)runs.Sum(run => run.Hits) / shots,
            minutes == 0 ? 0.0 : runs.Sum(run => run.Kills) / minutes,
            minutes == 0 ? 0.0 : runs.Sum(run => run.Coins) / minutes);
    }

    private static double? Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            return null;
        }

        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }
}
