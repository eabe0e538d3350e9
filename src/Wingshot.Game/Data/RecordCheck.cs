using System;
using System.Globalization;
using System.Numerics;

namespace Wingshot.Game.Data;

/// <summary>
/// Checks the fields of one record and throws a <see cref="GameDataException"/> of the form
/// "file: record: field rule (was value)" at the first broken rule. A file that holds a single
/// object has no record part.
/// </summary>
internal readonly struct RecordCheck(string file, string record)
{

    public void That(bool holds, string field, string rule, object? was)
    {
        if (!holds)
        {
            throw Broken(field, rule, was);
        }
    }

    public GameDataException Broken(string field, string rule, object? was) =>
        new(record.Length == 0
            ? $"{file}: {field} {rule} (was {Show(was)})"
            : $"{file}: {record}: {field} {rule} (was {Show(was)})");

    public void AtLeast(int value, int minimum, string field) =>
        That(value >= minimum, field, Invariant($"must be at least {minimum}"), value);

    public void AtLeast(float value, float minimum, string field) =>
        That(value >= minimum, field, Invariant($"must be at least {minimum}"), value);

    public void Between(float value, float minimum, float maximum, string field) =>
        That(value >= minimum && value <= maximum, field, Invariant($"must be between {minimum} and {maximum}"), value);

    public void Positive(float value, string field) =>
        That(value > 0, field, "must be greater than 0", value);

    public void NotBlank(string? value, string field) =>
        That(!string.IsNullOrWhiteSpace(value), field, "must not be empty", value);

    public void Ordered(Vector2 range, string field) =>
        That(range.X <= range.Y, field, "must be [minimum, maximum] with minimum not above maximum", range);

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>A "was" that describes the value instead of quoting it.</summary>
    public static object Describing(string description) => new Description(description);

    private static string Show(object? value) => value switch
    {
        null => "nothing",
        Description description => description.Text,
        string text => $"\"{text}\"",
        Vector2 v => Invariant($"[{v.X}, {v.Y}]"),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private sealed record Description(string Text);
}
