using System.Collections.Generic;

namespace Wingshot.Game.Data;

/// <summary>The designer data files as read, each list in file order; a value is none when its file could not be read.</summary>
internal sealed record DataFileSet(
    DataJson.Contents<List<BirdData>> Birds,
    DataJson.Contents<List<LevelData>> Levels,
    DataJson.Contents<List<GunData>> Guns,
    DataJson.Contents<List<ShopItemData>> Shop,
    DataJson.Contents<List<CoinPackData>> Packs);
