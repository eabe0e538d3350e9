/*
 * Turns a report into indented JSON by copying each finding into a flat entry, wrapping the
 * entries with the folder and the totals, and serializing through the generated context.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Serialization;
using Wingshot.Game.Data;

namespace Wingshot.Tools.CheckData;

/// <summary>The findings as one JSON document, sorted as the text is.</summary>
internal static partial class FindingsJson
{
    public static string Write(string folder, DataReport report)
    {
        // Made into a list because the entries are counted twice and then serialized.
        var findings = report.Sorted()
            .Select(f => new FindingEntry(f.Severity == FindingSeverity.Error ? "error" : "warning", f.File, f.Line, f.Record, f.Field, f.Rule, f.Value))
            .ToList();
        // The totals match on the severity words set just above, so a changed word must change in
        // both places.
        var document = new FindingsDocument(
            folder,
            findings.Count(f => f.Severity == "error"),
            findings.Count(f => f.Severity == "warning"),
            findings);
        return JsonSerializer.Serialize(document, FindingsJsonContext.Default.FindingsDocument);
    }

    /// <summary>
    /// The member names of both records become the camel-case JSON keys, so renaming one changes
    /// what readers of the output see.
    /// </summary>
    internal sealed record FindingsDocument(string Folder, int Errors, int Warnings, List<FindingEntry> Findings);

    internal sealed record FindingEntry(string Severity, string File, int Line, string Record, string Field, string Rule, string Value);

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
    [JsonSerializable(typeof(FindingsDocument))]
    internal sealed partial class FindingsJsonContext : JsonSerializerContext
    {
    }
}
