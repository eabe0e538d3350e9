using System.IO;
using System.Text.Json;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// The player's desktop settings, kept in <c>desktop.json</c> in the data folder (written with the
/// defaults on first run so it can be edited): vertical sync, a frame-rate cap and mouse sensitivity.
/// </summary>
internal sealed record DesktopSettings
{
    public const string FileName = "desktop.json";

    private static readonly JsonSerializerOptions json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public bool VSync { get; init; } = true;

    /// <summary>Most frames per second; 0 leaves the rate to vertical sync alone.</summary>
    public int FrameRateCap { get; init; } = 240;

    /// <summary>Multiplies the mouse axes.</summary>
    public float MouseSensitivity { get; init; } = 1f;

    /// <summary>Reads the settings file, creating it with the defaults when it is missing.</summary>
    /// <exception cref="InvalidDataException">The file is not valid; the message names the file and the field.</exception>
    public static DesktopSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            var defaults = new DesktopSettings();
            File.WriteAllText(path, JsonSerializer.Serialize(defaults, json));
            return defaults;
        }

        DesktopSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<DesktopSettings>(File.ReadAllText(path), json);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }

        if (settings is null)
        {
            throw new InvalidDataException($"{path}: the file holds no settings.");
        }

        if (settings.FrameRateCap is < 0 or > 1000)
        {
            throw new InvalidDataException($"{path}: frameRateCap must be from 0 to 1000, not {settings.FrameRateCap}.");
        }

        if (!float.IsFinite(settings.MouseSensitivity) || settings.MouseSensitivity <= 0f || settings.MouseSensitivity > 20f)
        {
            throw new InvalidDataException($"{path}: mouseSensitivity must be above 0 and at most 20, not {settings.MouseSensitivity}.");
        }

        return settings;
    }
}
