using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Wingshot.Game.Data;

/// <summary>
/// Mends a parsed data file at the place the reader refused, so that reading can go on and find the file's
/// other faults: an unknown field is taken out, a missing one is added, and a value of the wrong type (or a
/// null) is replaced by a stand-in of the declared type (0, false, "", the first name of an enum, an empty
/// list, a zero vector). A fault in the shape of a whole record or object is not mended: what its fields would
/// be is anyone's guess, so reading stops there.
/// </summary>
internal static partial class JsonStandIns
{
    /// <summary>
    /// Mends <paramref name="root"/> where <paramref name="fault"/> stands, as read into <paramref name="rootType"/>;
    /// <paramref name="fieldType"/> gives the declared type of a field of an object type. Returns the paths of the
    /// values put in or taken out (none when the fault cannot be mended).
    /// </summary>
    public static IReadOnlyList<string> TryMend(JsonNode root, Type rootType, JsonException fault, Func<Type, string, Type?> fieldType)
    {
        if (fault.Path is not { } path || !TryParse(path, out var steps))
        {
            return [];
        }

        // A missing field is reported at the object that lacks it, which may be the file's root.
        var message = JsonErrorText.WithoutPosition(fault.Message);
        var missing = JsonErrorText.MissingFields(message);
        if (missing.Count > 0)
        {
            return AddMissing(root, rootType, path, steps, missing, fieldType);
        }

        if (steps.Count == 0 || Follow(root, steps.Take(steps.Count - 1)) is not { } owner)
        {
            return [];
        }

        var last = steps[^1];
        if (JsonErrorText.IsUnknownField(message))
        {
            return owner is JsonObject fields && last.Name is { } unknown && fields.Remove(unknown) ? [path] : [];
        }

        if (TypeAt(rootType, steps, fieldType) is not { } declared || StandIn(declared) is not { } standIn)
        {
            return [];
        }

        switch (owner)
        {
            case JsonObject fields when last.Name is { } name && fields.ContainsKey(name):
                fields[name] = standIn;
                return [path];
            case JsonArray items when last.Index is { } index && index < items.Count:
                items[index] = standIn;
                return [path];
            default:
                return [];
        }
    }

    private static IReadOnlyList<string> AddMissing(JsonNode root, Type rootType, string path, List<Step> steps, IReadOnlyList<string> names, Func<Type, string, Type?> fieldType)
    {
        if (Follow(root, steps) is not JsonObject record || TypeAt(rootType, steps, fieldType) is not { } recordType)
        {
            return [];
        }

        var added = new List<string>();
        foreach (var name in names)
        {
            if (record.ContainsKey(name) || fieldType(recordType, name) is not { } declared || StandIn(declared) is not { } standIn)
            {
                return [];
            }

            record[name] = standIn;
            added.Add(path + "." + name);
        }

        return added;
    }

    private static JsonNode? StandIn(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
        {
            return JsonValue.Create(JsonNamingPolicy.CamelCase.ConvertName(Enum.GetNames(type)[0]));
        }

        return type switch
        {
            _ when type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) => JsonValue.Create(0),
            _ when type == typeof(bool) => JsonValue.Create(false),
            _ when type == typeof(string) => JsonValue.Create(""),
            _ when type == typeof(Vector2) => new JsonArray(0, 0),
            _ when type == typeof(Vector3) => new JsonArray(0, 0, 0),
            _ when ElementType(type) is not null => new JsonArray(),
            _ => null,
        };
    }

    /// <summary>The declared type of the value at <paramref name="steps"/> under a value of <paramref name="type"/>.</summary>
    private static Type? TypeAt(Type type, IEnumerable<Step> steps, Func<Type, string, Type?> fieldType)
    {
        Type? at = type;
        foreach (var step in steps)
        {
            at = step.Name is { } name ? fieldType(at, name) : ElementType(at);
            if (at is null)
            {
                return null;
            }
        }

        return at;
    }

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericArguments() is [var element] && typeof(IEnumerable<>).MakeGenericType(element).IsAssignableFrom(type) ? element
        : null;

    private static JsonNode? Follow(JsonNode root, IEnumerable<Step> steps)
    {
        JsonNode? at = root;
        foreach (var step in steps)
        {
            at = (at, step) switch
            {
                (JsonObject fields, { Name: { } name }) => fields[name],
                (JsonArray items, { Index: { } index }) when index < items.Count => items[index],
                _ => null,
            };
            if (at is null)
            {
                return null;
            }
        }

        return at;
    }

    // The reader's paths: "$[2].distance", "$.ads.testMode", "$[0]['odd name']".
    private static bool TryParse(string path, out List<Step> steps)
    {
        steps = [];
        if (!path.StartsWith('$'))
        {
            return false;
        }

        var at = 1;
        while (at < path.Length)
        {
            var step = StepAt().Match(path, at);
            if (!step.Success || step.Index != at)
            {
                return false;
            }

            steps.Add(step.Groups["index"].Success
                ? new Step(null, int.Parse(step.Groups["index"].ValueSpan, CultureInfo.InvariantCulture))
                : new Step(step.Groups["name"].Success ? step.Groups["name"].Value : step.Groups["quoted"].Value, null));
            at += step.Length;
        }

        return true;
    }

    [GeneratedRegex(@"\G(?:\.(?<name>[^.\[]+)|\[(?<index>\d+)\]|\['(?<quoted>[^']*)'\])")]
    private static partial Regex StepAt();

    private readonly record struct Step(string? Name, int? Index);
}
