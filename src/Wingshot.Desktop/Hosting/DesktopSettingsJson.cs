using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// desktop.json as it is read: each value kept as raw JSON (valid while its document is open), so one value of the wrong type or range
/// falls back alone instead of failing the whole file. A file without <c>version</c> is the first
/// form, which had only vSync, frameRateCap and mouseSensitivity (then a multiplier).
/// </summary>
internal sealed record DesktopSettingsFile(
    JsonElement? Version,
    JsonElement? MasterVolume,
    JsonElement? MusicVolume,
    JsonElement? EffectsVolume,
    JsonElement? MouseSensitivity,
    JsonElement? InvertY,
    JsonElement? RawMouse,
    JsonElement? GamepadSensitivity,
    JsonElement? GamepadDeadZone,
    JsonElement? WindowMode,
    JsonElement? WindowWidth,
    JsonElement? WindowHeight,
    JsonElement? VSync,
    JsonElement? FrameRateCap,
    JsonElement? FieldOfView,
    JsonElement? UiScale,
    JsonElement? Language,
    JsonElement? CrosshairShape,
    JsonElement? CrosshairColour,
    JsonElement? CrosshairSize,
    JsonElement? ShowTouchButtons,
    JsonElement? ColourBlindPalette,
    JsonElement? ScreenShake,
    JsonElement? Bindings)
{
    /// <summary>The values of a settings object by their names in the file; one given as null counts as missing.</summary>
    public static DesktopSettingsFile Of(JsonElement settings) => new(
        Value(settings, "version"),
        Value(settings, "masterVolume"),
        Value(settings, "musicVolume"),
        Value(settings, "effectsVolume"),
        Value(settings, "mouseSensitivity"),
        Value(settings, "invertY"),
        Value(settings, "rawMouse"),
        Value(settings, "gamepadSensitivity"),
        Value(settings, "gamepadDeadZone"),
        Value(settings, "windowMode"),
        Value(settings, "windowWidth"),
        Value(settings, "windowHeight"),
        Value(settings, "vSync"),
        Value(settings, "frameRateCap"),
        Value(settings, "fieldOfView"),
        Value(settings, "uiScale"),
        Value(settings, "language"),
        Value(settings, "crosshairShape"),
        Value(settings, "crosshairColour"),
        Value(settings, "crosshairSize"),
        Value(settings, "showTouchButtons"),
        Value(settings, "colourBlindPalette"),
        Value(settings, "screenShake"),
        Value(settings, "bindings"));

    // Names match exactly and the last of a repeated one counts, as they always have.
    private static JsonElement? Value(JsonElement settings, string name) =>
        settings.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;
}

/// <summary>desktop.json as it is written: every setting, enumerations by name, bindings as key names per action.</summary>
internal sealed record DesktopSettingsDocument
{
    public int Version { get; init; } = DesktopSettings.CurrentVersion;

    public int MasterVolume { get; init; }

    public int MusicVolume { get; init; }

    public int EffectsVolume { get; init; }

    public float MouseSensitivity { get; init; }

    public bool InvertY { get; init; }

    public bool RawMouse { get; init; }

    public float GamepadSensitivity { get; init; }

    public float GamepadDeadZone { get; init; }

    public string WindowMode { get; init; } = string.Empty;

    public int WindowWidth { get; init; }

    public int WindowHeight { get; init; }

    public bool VSync { get; init; }

    public int FrameRateCap { get; init; }

    public float FieldOfView { get; init; }

    public int UiScale { get; init; }

    public string Language { get; init; } = string.Empty;

    public string CrosshairShape { get; init; } = string.Empty;

    public string CrosshairColour { get; init; } = string.Empty;

    public int CrosshairSize { get; init; }

    public bool ShowTouchButtons { get; init; }

    public bool ColourBlindPalette { get; init; }

    public bool ScreenShake { get; init; }

    public Dictionary<string, string[]> Bindings { get; init; } = new();
}

/// <summary>Compile-time JSON metadata for writing desktop.json, with no reflection.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true)]
[JsonSerializable(typeof(DesktopSettingsDocument))]
internal sealed partial class DesktopSettingsJson : JsonSerializerContext
{
}
