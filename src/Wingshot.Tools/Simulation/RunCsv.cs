/*
 * Writes a header and then one row per round, in the order given, replacing any file already at
 * the path.
 */
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace Wingshot.Tools.Simulation;

/// <summary>Every run as one line of a CSV file, for a designer's own spreadsheet.</summary>
internal static class RunCsv
{
    /// <summary>
    /// These names must stay in the order of the values Write puts in each row.
    /// </summary>
    public const string Header = "skill,level,run,seed,won,time_left,bullets_left,shots,hits,kills,coins,game_seconds";

    public static void Write(string path, IEnumerable<RoundResult> results)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine(Header);
        foreach (var r in results)
        {
            // With the invariant culture a fraction has a point, so 12.5 cannot split into two
            // columns.
            writer.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{r.Plan.Skill.Name},{r.Plan.Level},{r.Plan.Run},{r.Plan.Seed},{(r.Won ? 1 : 0)},{r.TimeLeft:0.00},{r.BulletsLeft},{r.Shots},{r.Hits},{r.Kills},{r.Coins},{r.GameSeconds:0.00}"));
        }
    }
}
