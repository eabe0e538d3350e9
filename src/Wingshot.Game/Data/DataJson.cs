using System;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Wingshot.Game.Data;

/// <summary>
/// Strict reading of the designer's JSON files (System.Text.Json): unknown fields, missing fields,
/// nulls and wrong types are all errors, reported with the file, line, record and field.
/// </summary>
internal static partial class DataJson
{
    private static readonly JsonSerializerOptions options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters =
        {
            new Vector2JsonConverter(),
            new Vector3JsonConverter(),
            new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false),
        },
    };

    /// <summary>Reads a file as a <typeparamref name="T"/>.</summary>
    /// <param name="path">The file; messages name it without its folder.</param>
    /// <param name="describeRecord">Names the record at an index of a list file ("entry N" when absent).</param>
    public static T Read<T>(string path, Func<int, string>? describeRecord = null)
        where T : class
    {
        var file = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameDataException($"{file}: cannot be read: {e.Message}", e);
        }

        try
        {
            return JsonSerializer.Deserialize<T>(bytes, options)
                ?? throw new GameDataException($"{file}: holds null instead of data");
        }
        catch (JsonException e)
        {
            throw new GameDataException(Describe(file, e, describeRecord), e);
        }
    }

    private static string Describe(string file, JsonException e, Func<int, string>? describeRecord)
    {
        var text = file;
        if (e.LineNumber is long line)
        {
            text += string.Create(CultureInfo.InvariantCulture, $": line {line + 1}");
        }

        var where = Where(e.Path, describeRecord);
        if (where.Length > 0)
        {
            text += ": " + where;
        }

        return text + ": " + JsonErrorText.Reason(e.Message);
    }

    // "$[2].distance" → "level 3, field distance"; "$.ads.testMode" → "field ads.testMode".
    private static string Where(string? path, Func<int, string>? describeRecord)
    {
        if (string.IsNullOrEmpty(path) || path == "$")
        {
            return "";
        }

        var record = RecordInPath().Match(path);
        if (record.Success)
        {
            var index = int.Parse(record.Groups[1].ValueSpan, CultureInfo.InvariantCulture);
            var name = describeRecord?.Invoke(index) ?? $"entry {index + 1}";
            var field = path[record.Length..].TrimStart('.');
            return field.Length == 0 ? name : $"{name}, field {field}";
        }

        return "field " + path.TrimStart('$', '.');
    }

    [GeneratedRegex(@"^\$\[(\d+)\]")]
    private static partial Regex RecordInPath();
}
