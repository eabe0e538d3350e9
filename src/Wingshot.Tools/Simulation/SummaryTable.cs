/*
 * Turns level summaries into a bordered terminal table, or into the same table as plain text. Text
 * calls Build and renders its result through a console that writes to a string, so both outputs
 * always have the same rows and columns. The bulletRounds flag applies to the whole table, not to
 * single rows, so summaries of timed and bullet rounds need separate calls.
 */
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Spectre.Console;
using Spectre.Console.Rendering;

namespace Wingshot.Tools.Simulation;

/// <summary>The terminal table: one row per skill and level.</summary>
internal static class SummaryTable
{
    public static IRenderable Build(IReadOnlyList<LevelSummary> summaries, bool bulletRounds)
    {
        var table = new Table().Border(TableBorder.Rounded)
            .Caption(bulletRounds ? "Bullets left: median of the won runs." : "Time left: median seconds of the won runs.");
        // The cells passed to AddRow below are matched to these columns by position, so a column
        // added or moved here needs the same change there.
        table.AddColumn("Skill");
        table.AddColumn(new TableColumn("Level").RightAligned());
        table.AddColumn(new TableColumn("Wins").RightAligned());
        table.AddColumn(new TableColumn(bulletRounds ? "Bullets left" : "Time left").RightAligned());
        table.AddColumn(new TableColumn("Shots").RightAligned());
        table.AddColumn(new TableColumn("Accuracy").RightAligned());
        table.AddColumn(new TableColumn("Kills/min").RightAligned());
        table.AddColumn(new TableColumn("Coins/min").RightAligned());
        foreach (var row in summaries)
        {
            var left = bulletRounds ? row.MedianBulletsLeft : row.MedianTimeLeft;
            table.AddRow(
                row.Skill,
                Number(row.Level, "0"),
                Number(row.WinRate * 100, "0") + " %",
                left is double value ? Number(value, "0.0") : "-",
                Number(row.MeanShots, "0.0"),
                Number(row.Accuracy * 100, "0") + " %",
                Number(row.KillsPerMinute, "0.0"),
                Number(row.CoinsPerMinute, "0"));
        }

        return table;
    }

    /// <summary>The table as plain text of a fixed width, for comparing two runs and for files.</summary>
    public static string Text(IReadOnlyList<LevelSummary> summaries, bool bulletRounds)
    {
        using var writer = new StringWriter(CultureInfo.InvariantCulture);
        // With ANSI and colours off the string holds no escape codes, so two results can be
        // compared as text.
        var console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Ansi = AnsiSupport.No,
            ColorSystem = ColorSystemSupport.NoColors,
            Interactive = InteractionSupport.No,
            Out = new AnsiConsoleOutput(writer),
        });
        // Set by hand so that line wrapping does not depend on the terminal in use.
        console.Profile.Width = 120;
        console.Write(Build(summaries, bulletRounds));
        return writer.ToString();
    }

    private static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
