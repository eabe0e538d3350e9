using System.Collections.Generic;
using System.Linq;

namespace Wingshot.Game.Data;

/// <summary>Every finding of one check of the designer data, in the order the rules ran.</summary>
public sealed class DataReport
{
    private readonly List<DataFinding> findings = new();

    public IReadOnlyList<DataFinding> Findings => findings;

    public bool HasErrors => findings.Any(finding => finding.Severity == FindingSeverity.Error);

    /// <summary>The findings sorted by file, then line, then the order the rules ran.</summary>
    public IReadOnlyList<DataFinding> Sorted() =>
        findings.OrderBy(finding => finding.File, System.StringComparer.Ordinal).ThenBy(finding => finding.Line).ToArray();

    /// <summary>One report of the findings of several, in their order.</summary>
    public static DataReport Of(params DataReport[] reports)
    {
        var all = new DataReport();
        foreach (var report in reports)
        {
            all.findings.AddRange(report.findings);
        }

        return all;
    }

    internal void Add(DataFinding finding) => findings.Add(finding);

    /// <summary>Throws the first error as the game's start-up message.</summary>
    /// <exception cref="GameDataException">Some rule is broken.</exception>
    internal void ThrowFirstError()
    {
        var first = findings.FirstOrDefault(finding => finding.Severity == FindingSeverity.Error);
        if (first is not null)
        {
            throw new GameDataException(first.Summary);
        }
    }
}
