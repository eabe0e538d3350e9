using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;

namespace Wingshot.Game.Data;

/// <summary>
/// The line of every property and array element of a JSON file, by the path the serializer uses
/// ("$[2].distance", "$[0].birdTypes[1]", "$.ads.testMode"), so a rule broken after reading can
/// still point at the line the designer wrote.
/// </summary>
internal sealed class JsonLines
{
    public static readonly JsonLines None = new(new Dictionary<string, int>(StringComparer.Ordinal));

    private readonly Dictionary<string, int> lineByPath;

    private JsonLines(Dictionary<string, int> lineByPath) => this.lineByPath = lineByPath;

    /// <summary>The line of <paramref name="path"/>, else of the nearest enclosing path, else 1.</summary>
    public int Of(string path)
    {
        while (path.Length > 0)
        {
            if (lineByPath.TryGetValue(path, out var line))
            {
                return line;
            }

            var cut = path.LastIndexOfAny(['.', '[']);
            path = cut < 0 ? "" : path[..cut];
        }

        return 1;
    }

    /// <summary>Maps a file that parses as JSON; a file that does not gives the lines read before the fault.</summary>
    public static JsonLines Map(ReadOnlySpan<byte> json)
    {
        var lines = new Dictionary<string, int>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        var containers = new Stack<(bool IsArray, string Path, int NextIndex)>();
        string? property = null;
        var line = 1;
        var counted = 0;
        try
        {
            while (reader.Read())
            {
                var start = (int)reader.TokenStartIndex;
                line += json[counted..start].Count((byte)'\n');
                counted = start;
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    property = reader.GetString();
                    if (containers.TryPeek(out var owner))
                    {
                        lines.TryAdd(owner.Path + "." + property, line);
                    }

                    continue;
                }

                if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    containers.Pop();
                    continue;
                }

                var path = ValuePath(containers, property);
                property = null;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    containers.Push((reader.TokenType == JsonTokenType.StartArray, path, 0));
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Not JSON, or a name that is not UTF-8: the serializer reports the fault itself, and the lines before it still serve.
        }

        return new JsonLines(lines);

        string ValuePath(Stack<(bool IsArray, string Path, int NextIndex)> open, string? name)
        {
            if (!open.TryPop(out var owner))
            {
                return "$";
            }

            string path;
            if (owner.IsArray)
            {
                path = owner.Path + "[" + owner.NextIndex.ToString(CultureInfo.InvariantCulture) + "]";
                lines.TryAdd(path, line);
                owner.NextIndex++;
            }
            else
            {
                path = owner.Path + "." + name;
            }

            open.Push(owner);
            return path;
        }
    }
}
