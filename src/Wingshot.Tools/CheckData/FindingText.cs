/*
 * Writes a report as plain text, one line per finding in the report's sorted order, then a closing
 * line with the totals.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Wingshot.Game.Data;

namespace Wingshot.Tools.CheckData;

/// <summary>Findings as lines a terminal or an editor reads: "file:line: severity: record: field: rule, was value".</summary>
internal static class FindingText
{
    public static void Write(TextWriter output, DataReport report)
    {
        var sorted = report.Sorted();
        foreach (var finding in sorted)
        {
            output.WriteLine(Line(finding));
        }

        // Whatever is not an Error counts as a warning, as in Line, so the two totals add up to
        // the lines written.
        var errors = sorted.Count(finding => finding.Severity == FindingSeverity.Error);
        output.WriteLine($"{Count(errors, "error")}, {Count(sorted.Count - errors, "warning")}.");
    }

    public static string Line(DataFinding finding)
    {
        // Empty parts are left out with their separator: no record, field "x", rule "must be
        // positive" and value "-1" give "a.json:3: error: x: must be positive, was -1".
        var parts = new List<string>
        {
            $"{finding.File}:{finding.Line}",
            finding.Severity == FindingSeverity.Error ? "error" : "warning",
        };
        if (finding.Record.Length > 0)
        {
            parts.Add(finding.Record);
        }

        if (finding.Field.Length > 0)
        {
            parts.Add(finding.Field);
        }

        parts.Add(finding.Value.Length > 0 ? $"{finding.Rule}, was {finding.Value}" : finding.Rule);
        return string.Join(": ", parts);
    }

    private static string Count(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";
}
