using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Wingshot.Game.Data;

/// <summary>Turns the serializer's wording for the common designer mistakes into short plain reasons.</summary>
internal static partial class JsonErrorText
{
    /// <summary>
    /// The reason in plain words. The generated readers name the object that holds a field rather
    /// than the field's own type; <paramref name="fieldType"/> finds that type from the object and
    /// the last name of <paramref name="path"/>.
    /// </summary>
    public static string Reason(string message, string? path, Func<Type, string, Type?> fieldType)
    {
        var text = WithoutPosition(message);
        if (Unmapped().IsMatch(text))
        {
            return "unknown field";
        }

        if (Duplicate().IsMatch(text))
        {
            return "written twice: keep one";
        }

        var missing = MissingRequired().Match(text);
        if (missing.Success)
        {
            return "missing required fields: " + missing.Groups[1].Value;
        }

        if (NullNotAllowed().IsMatch(text))
        {
            return "must not be null";
        }

        var conversion = NotConvertible().Match(text);
        if (conversion.Success)
        {
            return "must be " + Expected(conversion.Groups[1].Value, path, fieldType);
        }

        return text;
    }

    /// <summary>Whether the reason, without its position, is a field the record type does not have.</summary>
    public static bool IsUnknownField(string text) => Unmapped().IsMatch(text);

    /// <summary>The names of the required fields the reason, without its position, says are missing; none for another reason.</summary>
    public static IReadOnlyList<string> MissingFields(string text) =>
        MissingRequired().Match(text) is { Success: true } missing
            ? QuotedName().Matches(missing.Groups[1].Value).Select(name => name.Groups[1].Value).ToArray()
            : [];

    /// <summary>The serializer's message without the position it appends ("Path: … | LineNumber: …"), which the caller reports.</summary>
    public static string WithoutPosition(string message)
    {
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        }

        return cut < 0 ? message : message[..cut];
    }

    private static string Expected(string typeName, string? path, Func<Type, string, Type?> fieldType)
    {
        var type = Type.GetType(typeName) ?? typeof(JsonErrorText).Assembly.GetType(typeName);
        var field = path is null ? null : LastName().Match(path);
        if (type is not null && field is { Success: true } && fieldType(type, field.Groups[1].Value) is { } declared)
        {
            type = declared;
            typeName = type.FullName ?? typeName;
        }

        if (type is { IsEnum: true })
        {
            return "one of " + string.Join(", ", Enum.GetNames(type).Select(JsonNamingPolicy.CamelCase.ConvertName));
        }

        return type switch
        {
            _ when type == typeof(int) => "a whole number",
            _ when type == typeof(float) => "a number",
            _ when type == typeof(bool) => "true or false",
            _ when type == typeof(string) => "a text",
            _ when typeName.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal)
                || typeName.StartsWith("System.Collections.Generic.IReadOnlyList`1", StringComparison.Ordinal) => "a list",
            _ => "a JSON object",
        };
    }

    [GeneratedRegex("^The JSON property '.*' could not be mapped to any .NET member")]
    private static partial Regex Unmapped();

    [GeneratedRegex("^Duplicate property '.*' encountered during deserialization")]
    private static partial Regex Duplicate();

    [GeneratedRegex("^JSON deserialization for type '.*' was missing required properties including: (.*)\\.$")]
    private static partial Regex MissingRequired();

    [GeneratedRegex("'([^']*)'")]
    private static partial Regex QuotedName();

    [GeneratedRegex(@"\.([A-Za-z_][A-Za-z0-9_]*)$")]
    private static partial Regex LastName();

    [GeneratedRegex("^The (property or field '.*' on type '.*' doesn't allow setting null values|constructor parameter '.*' on type '.*' doesn't allow null values)")]
    private static partial Regex NullNotAllowed();

    [GeneratedRegex("^The JSON value could not be converted to (\\S+)\\.$")]
    private static partial Regex NotConvertible();
}
