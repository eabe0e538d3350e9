using System;
using System.Globalization;
using System.Numerics;

namespace Wingshot.Game.Data;

/// <summary>
/// Checks the fields of one record and adds a finding for every broken rule, with the line of the
/// field. The game's message reads "file: record: field rule (was value)"; a file that holds a
/// single object has no record part. Fields are looked up under the record's JSON
/// <paramref name="path"/> ("$[3]", or "$" for a single object).
/// </summary>
internal readonly struct RecordCheck(DataReport report, string file, string record, string path, JsonLines lines)
{
    /// <summary>Adds an error when <paramref name="holds"/> is false; returns <paramref name="holds"/>.</summary>
    public bool That(bool holds, string field, string rule, object? was) =>
        holds || Add(FindingSeverity.Error, field, rule, was);

    /// <summary>Adds a warning when <paramref name="holds"/> is false; returns <paramref name="holds"/>.</summary>
    public bool Warn(bool holds, string field, string rule, object? was) =>
        holds || Add(FindingSeverity.Warning, field, rule, was);

    public bool AtLeast(int value, int minimum, string field) =>
        That(value >= minimum, field, Invariant($"must be at least {minimum}"), value);

    public bool AtMost(int value, int maximum, string field) =>
        That(value <= maximum, field, Invariant($"must be at most {maximum}"), value);

    public bool AtLeast(float value, float minimum, string field) =>
        That(value >= minimum, field, Invariant($"must be at least {minimum}"), value);

    /// <summary>Also refuses infinity, which an over-long number in the file reads as.</summary>
    public bool AtMost(float value, float maximum, string field) =>
        That(value <= maximum, field, Invariant($"must be at most {maximum}"), value);

    /// <summary>At least <paramref name="minimum"/>, then at most <paramref name="maximum"/>: a finding for the first bound broken, worded as that bound alone.</summary>
    public bool InRange(int value, int minimum, int maximum, string field) =>
        AtLeast(value, minimum, field) && AtMost(value, maximum, field);

    /// <inheritdoc cref="InRange(int, int, int, string)"/>
    public bool InRange(float value, float minimum, float maximum, string field) =>
        AtLeast(value, minimum, field) && AtMost(value, maximum, field);

    /// <summary>Above 0, then at most <paramref name="maximum"/>: a finding for the first rule broken.</summary>
    public bool PositiveAtMost(float value, float maximum, string field) =>
        Positive(value, field) && AtMost(value, maximum, field);

    public bool Between(float value, float minimum, float maximum, string field) =>
        That(value >= minimum && value <= maximum, field, Invariant($"must be between {minimum} and {maximum}"), value);

    public bool Positive(float value, string field) =>
        That(value > 0, field, "must be greater than 0", value);

    public bool NotBlank(string? value, string field) =>
        That(!string.IsNullOrWhiteSpace(value), field, "must not be empty", value);

    public bool Ordered(Vector2 range, string field) =>
        That(range.X <= range.Y, field, "must be [minimum, maximum] with minimum not above maximum", range);

    /// <summary>Every component between the bounds: a position or range the game can place.</summary>
    public bool Within(Vector2 value, float bound, string field) =>
        That(Math.Abs(value.X) <= bound && Math.Abs(value.Y) <= bound, field, Invariant($"must have each number between {-bound} and {bound}"), value);

    /// <summary>Every component between the bounds: a position or range the game can place.</summary>
    public bool Within(Vector3 value, float bound, string field) =>
        That(
            Math.Abs(value.X) <= bound && Math.Abs(value.Y) <= bound && Math.Abs(value.Z) <= bound,
            field,
            Invariant($"must have each number between {-bound} and {bound}"),
            value);

    /// <summary>The JSON path of record <paramref name="index"/> of a list file.</summary>
    public static string ElementPath(int index) => "$[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>A "was" that describes the value instead of quoting it.</summary>
    public static object Describing(string description) => new Description(description);

    /// <summary>A finding about a whole file rather than one record.</summary>
    public static void File(DataReport report, FindingSeverity severity, string file, int line, string rule) =>
        report.Add(new DataFinding(severity, file, line, "", "", rule, "", $"{file}: {rule}"));

    private bool Add(FindingSeverity severity, string field, string rule, object? was)
    {
        var value = Show(was);
        var summary = record.Length == 0
            ? $"{file}: {field} {rule} (was {value})"
            : $"{file}: {record}: {field} {rule} (was {value})";
        var fieldPath = path + (field.StartsWith('[') ? field : "." + field);
        report.Add(new DataFinding(severity, file, lines.Of(fieldPath), record, field, rule, value, summary));
        return false;
    }

    private static string Show(object? value) => value switch
    {
        null => "nothing",
        Description description => description.Text,
        string text => $"\"{text}\"",
        Vector2 v => Invariant($"[{v.X}, {v.Y}]"),
        Vector3 v => Invariant($"[{v.X}, {v.Y}, {v.Z}]"),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private sealed record Description(string Text);
}
