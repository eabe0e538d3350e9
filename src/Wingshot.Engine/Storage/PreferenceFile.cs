using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text.Unicode;

namespace Wingshot.Engine.Storage;

/// <summary>
/// The JSON form of a preference file: one object per value type, so an integer stays an integer
/// and a float that happens to be whole is not read back as one.
/// <code>{ "int": { "Level": 3 }, "float": { "Volume": 0.5 }, "string": { "Name": "x" } }</code>
/// </summary>
internal static class PreferenceFile
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    /// <summary>
    /// Parses <paramref name="json"/> into <paramref name="values"/>; false when it is not UTF-8, not JSON or
    /// not of this shape. Never throws for any content.
    /// </summary>
    public static bool TryParse(ReadOnlyMemory<byte> json, Dictionary<string, PreferenceValue> values)
    {
        // The document decodes names and strings only when they are read, and then throws something other
        // than a JsonException for bytes that are not UTF-8; refusing such a file up front keeps that out.
        if (!Utf8.IsValid(json.Span))
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            return TryReadRoot(document.RootElement, values);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    private static readonly PreferenceKind[] sectionOrder = [PreferenceKind.Int, PreferenceKind.Float, PreferenceKind.String];

    public static void Write(Stream stream, PreferenceSnapshot snapshot)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var kind in sectionOrder)
        {
            writer.WriteStartObject(SectionName(kind));
            foreach (var entry in snapshot.Entries)
            {
                if (entry.Kind != kind)
                {
                    continue;
                }

                switch (kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber(entry.Key, entry.Int);
                        break;
                    case PreferenceKind.Float:
                        writer.WriteNumber(entry.Key, entry.Float);
                        break;
                    default:
                        writer.WriteString(entry.Key, entry.Text.Span);
                        break;
                }
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.Flush();
    }

    private static bool TryReadRoot(JsonElement root, Dictionary<string, PreferenceValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        foreach (var section in root.EnumerateObject())
        {
            PreferenceKind kind;
            switch (section.Name)
            {
                case IntSection:
                    kind = PreferenceKind.Int;
                    break;
                case FloatSection:
                    kind = PreferenceKind.Float;
                    break;
                case StringSection:
                    kind = PreferenceKind.String;
                    break;
                default:
                    return false;
            }

            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            foreach (var entry in section.Value.EnumerateObject())
            {
                if (!TryReadValue(kind, entry.Value, out var value) || !values.TryAdd(entry.Name, value))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool TryReadValue(PreferenceKind kind, JsonElement element, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int number):
                value = PreferenceValue.Of(number);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.Number
                && element.TryGetSingle(out float real) && float.IsFinite(real):
                value = PreferenceValue.Of(real);
                return true;
            case PreferenceKind.String when element.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(element.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => IntSection,
        PreferenceKind.Float => FloatSection,
        _ => StringSection,
    };
}
