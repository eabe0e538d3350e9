using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// desktop.json as it is read: each value kept as raw JSON, so one value of the wrong type or range
/// falls back alone instead of failing the whole file.
/// </summary>
internal sealed record DesktopSettingsFile(JsonElement? VSync, JsonElement? FrameRateCap, JsonElement? MouseSensitivity);

/// <summary>Compile-time JSON metadata for desktop.json, so reading it at start needs no reflection.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(DesktopSettings))]
[JsonSerializable(typeof(DesktopSettingsFile))]
internal sealed partial class DesktopSettingsJson : JsonSerializerContext
{
}
