using System.Text.Json.Serialization;
using Wingshot.Game.Settings;

namespace Wingshot.Game.Replays;

/// <summary>The player's settings as a replay keeps them: every field, the bindings in their stored form.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true, Converters = [typeof(ControlBindingsJsonConverter)])]
[JsonSerializable(typeof(PlayerSettings))]
internal sealed partial class ReplaySettingsJson : JsonSerializerContext;
