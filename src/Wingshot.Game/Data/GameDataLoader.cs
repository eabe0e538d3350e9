using System;
using System.Collections.Generic;
using System.IO;

namespace Wingshot.Game.Data;

/// <summary>Reads and checks the designer data files of a data folder.</summary>
public static class GameDataLoader
{
    /// <summary>Loads levels, birds, guns, shop items and coin packs.</summary>
    /// <param name="folder">The folder that holds the data files (assets/data).</param>
    /// <param name="flightCentreCount">Flight centres of the hunting scenes: the most a level may use.</param>
    /// <exception cref="GameDataException">A file is missing, not valid JSON or breaks a rule.</exception>
    public static GameData Load(string folder, int flightCentreCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(flightCentreCount, 1);

        var birds = Read<BirdData>(folder, DataFiles.Birds);
        BirdChecks.Check(birds);

        var levels = Read<LevelData>(folder, DataFiles.Levels, LevelChecks.Describe);
        LevelChecks.Check(levels, birds, flightCentreCount);

        var guns = GunChecks.CheckAndIndex(Read<GunData>(folder, DataFiles.Guns));
        var shopItems = ShopChecks.CheckAndIndex(Read<ShopItemData>(folder, DataFiles.Shop), guns);

        var packs = Read<CoinPackData>(folder, DataFiles.Packs);
        PackChecks.Check(packs);

        return new GameData(levels, birds, guns, shopItems, packs);
    }

    // Records are "entry N" in error messages unless the file names them otherwise.
    private static List<T> Read<T>(string folder, string file, Func<int, string>? describeRecord = null) =>
        DataJson.Read<List<T>>(Path.Combine(folder, file), describeRecord);
}
