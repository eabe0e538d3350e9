using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Text;
using Wingshot.Engine.Input;

namespace Wingshot.Desktop.Input;

/// <summary>
/// A script of input events, one per line: <c>FRAME ACTION [VALUES]</c>, where FRAME counts from 1.
/// Actions: <c>move X Y</c>, <c>press</c>, <c>release</c>, <c>click X Y</c>, <c>keydown KEY</c>,
/// <c>keyup KEY</c>, <c>key KEY</c> (down, then up on the next frame), <c>mouse DX DY</c> (pixels,
/// y down), and for the gamepad <c>pad BUTTON</c> (down, then up), <c>paddown BUTTON</c>,
/// <c>padup BUTTON</c> and <c>axis AXIS VALUE</c>. Blank lines and lines starting with # are
/// ignored; frames must not go backwards. A key, button or axis is one name of <see cref="Key"/>,
/// <see cref="GamepadButton"/> or <see cref="GamepadAxis"/>, never a number or a comma-joined list of names.
/// </summary>
internal static class InputScript
{
    /// <summary>The longest line read; anything longer is not a script (a device, a binary file).</summary>
    public const int MaxLineLength = 256;

    /// <summary>The most lines read, so an endless stream stops with a message instead of filling memory.</summary>
    public const int MaxLines = 1_000_000;

    private static readonly Dictionary<string, Key> keys = Names<Key>(Key.None);
    private static readonly Dictionary<string, GamepadButton> buttons = Names<GamepadButton>(null);
    private static readonly Dictionary<string, GamepadAxis> axes = Names<GamepadAxis>(null);

    /// <summary>Reads and parses the script file at <paramref name="path"/>, naming the file in every error.</summary>
    public static IReadOnlyList<ScriptEvent> Load(string path)
    {
        using var reader = new StreamReader(path);
        return Parse(Lines(reader, Path.GetFileName(path)), Path.GetFileName(path));
    }

    /// <summary>The lines of <paramref name="reader"/>, each at most <see cref="MaxLineLength"/> characters, at most <see cref="MaxLines"/> of them.</summary>
    public static IEnumerable<string> Lines(TextReader reader, string fileName)
    {
        var line = new StringBuilder(MaxLineLength);
        var number = 1;
        int next;
        while ((next = reader.Read()) >= 0)
        {
            if (number > MaxLines)
            {
                throw Error(fileName, number, $"a script has at most {MaxLines} lines");
            }

            if (next == '\r')
            {
                // Line ends written on Windows: the return is not part of the line nor of its length.
                continue;
            }

            if (next == '\n')
            {
                yield return line.ToString();
                line.Clear();
                number++;
                continue;
            }

            if (line.Length == MaxLineLength)
            {
                throw Error(fileName, number, $"the line is longer than {MaxLineLength} characters");
            }

            line.Append((char)next);
        }

        if (line.Length > 0)
        {
            yield return line.ToString();
        }
    }

    public static IReadOnlyList<ScriptEvent> Parse(IEnumerable<string> lines, string fileName)
    {
        var events = new List<ScriptEvent>();
        var number = 0;
        var lastFrame = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            {
                throw Error(fileName, number, $"\"{parts[0]}\" is not a frame number (1 or more)");
            }

            if (frame < lastFrame)
            {
                throw Error(fileName, number, $"frame {frame} comes before frame {lastFrame} of an earlier line");
            }

            lastFrame = frame;
            events.Add(ParseAction(parts, frame, fileName, number));
        }

        return events;
    }

    private static ScriptEvent ParseAction(string[] parts, int frame, string fileName, int number)
    {
        var name = parts.Length > 1 ? parts[1].ToLowerInvariant() : string.Empty;
        (ScriptAction Action, int Values) shape = name switch
        {
            "move" => (ScriptAction.Move, 2),
            "press" => (ScriptAction.Press, 0),
            "release" => (ScriptAction.Release, 0),
            "click" => (ScriptAction.Click, 2),
            "keydown" => (ScriptAction.KeyDown, 1),
            "keyup" => (ScriptAction.KeyUp, 1),
            "key" => (ScriptAction.Key, 1),
            "mouse" => (ScriptAction.Mouse, 2),
            "pad" => (ScriptAction.Pad, 1),
            "paddown" => (ScriptAction.PadDown, 1),
            "padup" => (ScriptAction.PadUp, 1),
            "axis" => (ScriptAction.Axis, 2),
            _ => throw Error(fileName, number, name.Length == 0 ? "an action is missing after the frame" : $"unknown action \"{parts[1]}\""),
        };

        if (parts.Length - 2 != shape.Values)
        {
            throw Error(fileName, number, $"\"{name}\" takes {shape.Values} value(s), not {parts.Length - 2}");
        }

        if (shape.Action is ScriptAction.Pad or ScriptAction.PadDown or ScriptAction.PadUp)
        {
            return buttons.TryGetValue(parts[2], out var button)
                ? new ScriptEvent(frame, shape.Action, Vector2.Zero, Key.None, number, (int)button)
                : throw Error(fileName, number, $"unknown gamepad button \"{parts[2]}\"");
        }

        if (shape.Action == ScriptAction.Axis)
        {
            return axes.TryGetValue(parts[2], out var axis)
                ? new ScriptEvent(frame, shape.Action, new Vector2(Number(parts[3], fileName, number), 0f), Key.None, number, (int)axis)
                : throw Error(fileName, number, $"unknown gamepad axis \"{parts[2]}\"");
        }

        if (shape.Values == 1)
        {
            if (!keys.TryGetValue(parts[2], out var key))
            {
                throw Error(fileName, number, $"unknown key \"{parts[2]}\"");
            }

            return new ScriptEvent(frame, shape.Action, Vector2.Zero, key, number);
        }

        var value = Vector2.Zero;
        if (shape.Values == 2)
        {
            value = new Vector2(Number(parts[2], fileName, number), Number(parts[3], fileName, number));
        }

        return new ScriptEvent(frame, shape.Action, value, Key.None, number);
    }

    private static float Number(string text, string fileName, int number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error(fileName, number, $"\"{text}\" is not a number");

    private static Dictionary<string, T> Names<T>(T? none)
        where T : struct, Enum
    {
        // Enum parsing alone would also take numbers and comma-joined flag lists ("Z,F11"), which name nothing in the table.
        var names = new Dictionary<string, T>(StringComparer.OrdinalIgnoreCase);
        foreach (var value in Enum.GetValues<T>())
        {
            if (!value.Equals(none))
            {
                names[value.ToString()] = value;
            }
        }

        return names;
    }

    private static FormatException Error(string fileName, int line, string message) => new($"{fileName}:{line}: {message}.");
}
