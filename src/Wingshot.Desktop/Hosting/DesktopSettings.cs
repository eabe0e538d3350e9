using System;
using System.Globalization;
using System.IO;
using System.Text.Json;
using Wingshot.Engine.Core;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// The player's desktop settings, kept in <c>desktop.json</c> in the data folder (written with the
/// defaults on first run so it can be edited): vertical sync, a frame-rate cap and mouse sensitivity.
/// A broken file never stops the start: it is moved aside and the defaults are used and written
/// again; a single missing or bad value falls back to its default alone. Each case logs one line.
/// </summary>
internal sealed record DesktopSettings
{
    public const string FileName = "desktop.json";

    private static readonly DesktopSettings defaults = new();

    public bool VSync { get; init; } = true;

    /// <summary>Most frames per second; 0 leaves the rate to vertical sync alone.</summary>
    public int FrameRateCap { get; init; } = 240;

    /// <summary>Multiplies the mouse axes.</summary>
    public float MouseSensitivity { get; init; } = 1f;

    /// <summary>Reads the settings file, creating it with the defaults when it is missing or broken.</summary>
    public static DesktopSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            WriteDefaults(path);
            return defaults;
        }

        DesktopSettingsFile? file;
        try
        {
            file = JsonSerializer.Deserialize(File.ReadAllText(path), DesktopSettingsJson.Default.DesktopSettingsFile);
        }
        catch (JsonException error)
        {
            MoveAside(path, error.Message);
            return defaults;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            MoveAside(path, error.Message);
            return defaults;
        }

        if (file is null)
        {
            MoveAside(path, "the file holds no settings");
            return defaults;
        }

        return new DesktopSettings
        {
            VSync = Read(path, "vSync", file.VSync, defaults.VSync, "true or false", ReadBoolean),
            FrameRateCap = Read(path, "frameRateCap", file.FrameRateCap, defaults.FrameRateCap, "a whole number from 0 to 1000", ReadFrameRateCap),
            MouseSensitivity = Read(path, "mouseSensitivity", file.MouseSensitivity, defaults.MouseSensitivity, "a number above 0 and at most 20", ReadSensitivity),
        };
    }

    private static T Read<T>(string path, string name, JsonElement? element, T fallback, string expected, Func<JsonElement, T?> read)
        where T : struct
    {
        string fallbackText = Convert.ToString(fallback, CultureInfo.InvariantCulture)!.ToLowerInvariant();
        if (element is not { } value)
        {
            Log.Line($"{path}: {name} is missing; using {fallbackText}");
            return fallback;
        }

        if (read(value) is { } result)
        {
            return result;
        }

        Log.Line($"{path}: {name} must be {expected}, not {value.GetRawText().ReplaceLineEndings(" ")}; using {fallbackText}");
        return fallback;
    }

    private static bool? ReadBoolean(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static int? ReadFrameRateCap(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int cap) && cap is >= 0 and <= 1000 ? cap : null;

    private static float? ReadSensitivity(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float sensitivity)
            && float.IsFinite(sensitivity) && sensitivity > 0f && sensitivity <= 20f
            ? sensitivity
            : null;

    private static void MoveAside(string path, string reason)
    {
        // The parser's message can quote the bad text, line breaks and all; the log keeps one line.
        reason = reason.ReplaceLineEndings(" ");
        // Milliseconds keep two bad starts in a row from colliding; the old file is kept for the player to mend.
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        try
        {
            File.Move(path, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Line($"{path} unreadable ({reason}) and could not be moved aside; using the defaults");
            return;
        }

        Log.Line($"{path} unreadable ({reason}), moved aside to {aside}; using the defaults");
        WriteDefaults(path);
    }

    private static void WriteDefaults(string path) =>
        File.WriteAllText(path, JsonSerializer.Serialize(defaults, DesktopSettingsJson.Default.DesktopSettings));
}
