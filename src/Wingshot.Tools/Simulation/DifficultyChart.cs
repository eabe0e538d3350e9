/*
 * Draws the per-level summaries as a PNG line chart. Save groups the rows by skill, sorts each
 * group by level and plots its win rates as percentages against the left axis. It then plots the
 * medians that exist against the right axis. Left chooses which median that is, bullets or
 * seconds, from the same flag that words the titles and legend. Axis limits are set once all lines
 * are in place.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using ScottPlot;

namespace Wingshot.Tools.Simulation;

/// <summary>
/// The difficulty curve at a glance: win rate (solid, left axis) and median time or bullets left
/// of the won runs (dashed, right axis) per level, one colour per skill.
/// </summary>
internal static class DifficultyChart
{
    public const int Width = 1200;
    public const int Height = 700;

    public static void Save(string path, IReadOnlyList<LevelSummary> summaries, bool bulletRounds)
    {
        var plot = new Plot();
        var palette = new ScottPlot.Palettes.Category10();
        var skills = summaries.Select(row => row.Skill).Distinct().ToArray();
        // The index picks the colour, and skills are numbered by first appearance in the
        // summaries, so both lines of a skill match.
        for (var s = 0; s < skills.Length; s++)
        {
            var rows = summaries.Where(row => row.Skill == skills[s]).OrderBy(row => row.Level).ToArray();
            var colour = palette.GetColor(s);
            var levels = rows.Select(row => (double)row.Level).ToArray();

            var wins = plot.Add.Scatter(levels, rows.Select(row => row.WinRate * 100).ToArray());
            wins.Color = colour;
            wins.LineWidth = 2;
            wins.MarkerSize = 7;
            wins.LegendText = skills[s] + ": win rate";

            // A level without a won run has no median and is left out rather than drawn as zero;
            // the dashed line then joins its neighbours directly. A skill that won nothing gets no
            // dashed line or legend entry.
            var withLeft = rows.Where(row => Left(row, bulletRounds) is not null).ToArray();
            if (withLeft.Length > 0)
            {
                var left = plot.Add.Scatter(
                    withLeft.Select(row => (double)row.Level).ToArray(),
                    withLeft.Select(row => Left(row, bulletRounds)!.Value).ToArray());
                left.Color = colour;
                left.LineWidth = 2;
                left.LinePattern = LinePattern.Dashed;
                left.MarkerShape = MarkerShape.OpenSquare;
                left.MarkerSize = 7;
                left.LegendText = skills[s] + (bulletRounds ? ": median bullets left" : ": median time left");
                left.Axes.YAxis = plot.Axes.Right;
            }
        }

        plot.Title(bulletRounds ? "Bot rounds per level (bullet stock)" : "Bot rounds per level (countdown)");
        plot.Axes.Bottom.Label.Text = "Level";
        plot.Axes.Left.Label.Text = "Win rate (%)";
        plot.Axes.Right.Label.Text = bulletRounds ? "Median bullets left (won runs)" : "Median time left (s, won runs)";
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        // Missing medians count as 0 here, and DefaultIfEmpty keeps Max from throwing on an empty
        // list. The axis ends a tenth above the largest value: 40 gives 44, while all zeros still
        // give 1.1 rather than an axis of no height.
        var most = summaries.Select(row => Left(row, bulletRounds) ?? 0).DefaultIfEmpty(0).Max();
        plot.Axes.SetLimitsY(0, Math.Max(1, most) * 1.1, plot.Axes.Right);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(1);
        plot.ShowLegend(Edge.Bottom);
        plot.SavePng(path, Width, Height);
    }

    private static double? Left(LevelSummary row, bool bulletRounds) => bulletRounds ? row.MedianBulletsLeft : row.MedianTimeLeft;
}
