using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using System.Text.Unicode;

namespace Wingshot.Game.Data;

/// <summary>
/// Strict reading of the designer's JSON files (System.Text.Json with generated readers): unknown,
/// missing and repeated fields, nulls and wrong types are all errors, reported with the file, line,
/// record and field, each of them, since the reader goes on past one with a stand-in.
/// </summary>
internal static partial class DataJson
{
    private static readonly DataJsonContext context = new(new JsonSerializerOptions
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,

        // A field written twice would otherwise take its last value in silence, whichever the designer meant.
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        Converters =
        {
            new Vector2JsonConverter(),
            new Vector3JsonConverter(),
            new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false),
        },
    });

    /// <summary>
    /// Reads a file as a <typeparamref name="T"/>, adding to <paramref name="report"/> why it could
    /// not be read. Findings name the file without its folder; <paramref name="describeRecord"/>
    /// names the record at an index of a list file ("entry N" when absent).
    /// </summary>
    public static Contents<T> Read<T>(string path, DataReport report, Func<int, string>? describeRecord = null)
        where T : class
    {
        var file = Path.GetFileName(path);
        byte[] bytes;
        if (Directory.Exists(path))
        {
            // Reading it would say only that access is denied.
            RecordCheck.File(report, FindingSeverity.Error, file, 1, "is a folder, not a file");
            return new Contents<T>(null, JsonLines.None);
        }

        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordCheck.File(report, FindingSeverity.Error, file, 1, "cannot be read: " + e.Message);
            return new Contents<T>(null, JsonLines.None);
        }

        var lines = JsonLines.Map(bytes);
        try
        {
            var typeInfo = (JsonTypeInfo<T>)context.GetTypeInfo(typeof(T))!;
            var value = JsonSerializer.Deserialize(bytes, typeInfo);
            if (value is null)
            {
                RecordCheck.File(report, FindingSeverity.Error, file, 1, "holds null instead of data");
            }

            // The reader lets a null stand in a list; no rule can be checked on it, so the list is not read.
            if (value is IList list && NullRecords(list, file, lines, report, describeRecord))
            {
                return new Contents<T>(null, lines);
            }

            return new Contents<T>(value, lines);
        }
        catch (JsonException e)
        {
            report.Add(Malformed(file, e, describeRecord, e.LineNumber is long zeroBased ? (int)zeroBased + 1 : null));
            return ReadOn<T>(bytes, e, file, lines, report, describeRecord);
        }
    }

    /// <summary>
    /// Reads on past a refused field, so one file's faults are all reported at once: the field gets a stand-in
    /// and the file is read again, until it reads or a fault cannot be stood in for (not JSON, a record of the
    /// wrong shape). The lines of later faults come from the file, since the mended text is never written out.
    /// </summary>
    private static Contents<T> ReadOn<T>(byte[] bytes, JsonException first, string file, JsonLines lines, DataReport report, Func<int, string>? describeRecord)
        where T : class
    {
        // The parsed tree decodes names only when they are looked up, and then throws for bytes that are not UTF-8.
        if (!Utf8.IsValid(bytes))
        {
            return new Contents<T>(null, lines);
        }

        JsonNode? root;
        try
        {
            // A field written twice has no one value to stand in for: that fault ends the reading.
            root = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return new Contents<T>(null, lines);
        }

        if (root is null)
        {
            return new Contents<T>(null, lines);
        }

        var typeInfo = (JsonTypeInfo<T>)context.GetTypeInfo(typeof(T))!;
        var mendedPaths = new HashSet<string>(StringComparer.Ordinal);
        var fault = first;
        while (true)
        {
            var mended = JsonStandIns.TryMend(root, typeof(T), fault, FieldType);
            if (mended.Count == 0 || !mended.All(mendedPaths.Add))
            {
                return new Contents<T>(null, lines);
            }

            try
            {
                var value = root.Deserialize(typeInfo);
                if (value is null || (value is IList list && NullRecords(list, file, lines, report, describeRecord)))
                {
                    return new Contents<T>(null, lines);
                }

                var standIns = mendedPaths.Select(path => (lines.Of(path), Where(path, describeRecord).Field)).ToHashSet();
                return new Contents<T>(value, lines, standIns);
            }
            catch (JsonException next)
            {
                report.Add(Malformed(file, next, describeRecord, lines.Of(next.Path ?? "$")));
                fault = next;
            }
        }
    }

    private static bool NullRecords(IList list, string file, JsonLines lines, DataReport report, Func<int, string>? describeRecord)
    {
        const string Rule = "holds null instead of a record";
        var found = false;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is null)
            {
                var record = describeRecord?.Invoke(i) ?? $"entry {i + 1}";
                report.Add(new DataFinding(FindingSeverity.Error, file, lines.Of(RecordCheck.ElementPath(i)), record, "", Rule, "", $"{file}: {record}: {Rule}"));
                found = true;
            }
        }

        return found;
    }

    private static DataFinding Malformed(string file, JsonException e, Func<int, string>? describeRecord, int? knownLine)
    {
        var line = knownLine ?? 1;
        var summary = file;
        if (knownLine is not null)
        {
            summary += string.Create(CultureInfo.InvariantCulture, $": line {line}");
        }

        var (record, field) = Where(e.Path, describeRecord);
        var where = record.Length == 0 ? (field.Length == 0 ? "" : "field " + field) : (field.Length == 0 ? record : $"{record}, field {field}");
        if (where.Length > 0)
        {
            summary += ": " + where;
        }

        var reason = JsonErrorText.Reason(e.Message, e.Path, FieldType);
        return new DataFinding(FindingSeverity.Error, file, line, record, field, reason, "", summary + ": " + reason);
    }

    private static Type? FieldType(Type owner, string name)
    {
        foreach (var property in context.GetTypeInfo(owner)?.Properties ?? [])
        {
            if (property.Name == name)
            {
                return property.PropertyType;
            }
        }

        return null;
    }

    // "$[2].distance" → ("level 3", "distance"); "$.ads.testMode" → ("", "ads.testMode").
    private static (string Record, string Field) Where(string? path, Func<int, string>? describeRecord)
    {
        if (string.IsNullOrEmpty(path) || path == "$")
        {
            return ("", "");
        }

        var record = RecordInPath().Match(path);
        if (record.Success)
        {
            var index = int.Parse(record.Groups[1].ValueSpan, CultureInfo.InvariantCulture);
            var name = describeRecord?.Invoke(index) ?? $"entry {index + 1}";
            return (name, path[record.Length..].TrimStart('.'));
        }

        return ("", path.TrimStart('$', '.'));
    }

    [GeneratedRegex(@"^\$\[(\d+)\]")]
    private static partial Regex RecordInPath();
}
