using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Wingshot.Game.Data;

/// <summary>Readers generated at build time for the designer data and the settings, so start-up reflects over nothing.</summary>
[JsonSerializable(typeof(List<LevelData>))]
[JsonSerializable(typeof(List<BirdData>))]
[JsonSerializable(typeof(List<GunData>))]
[JsonSerializable(typeof(List<ShopItemData>))]
[JsonSerializable(typeof(List<CoinPackData>))]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class DataJsonContext : JsonSerializerContext
{
}
