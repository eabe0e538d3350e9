using System.Text.Json;
using Wingshot.Game.Settings;

namespace Wingshot.Game.Replays;

/// <summary>The player's settings in and out of a replay's header.</summary>
internal static class ReplaySettings
{
    public static byte[] Write(PlayerSettings settings) => JsonSerializer.SerializeToUtf8Bytes(settings, ReplaySettingsJson.Default.PlayerSettings);

    /// <summary>The recorded settings, or none when they cannot be read.</summary>
    public static PlayerSettings? Read(ReplayHeader header)
    {
        try
        {
            return JsonSerializer.Deserialize(header.Settings, ReplaySettingsJson.Default.PlayerSettings);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
