using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Wingshot.Game.Data;

/// <summary>Reads and checks the designer data files of a data folder: the game and the data checker share these rules.</summary>
public static class GameDataLoader
{
    /// <summary>Loads levels, birds, guns, shop items and coin packs.</summary>
    /// <param name="folder">The folder that holds the data files (assets/data).</param>
    /// <param name="flightCentreCount">Flight centres of the hunting scenes: the most a level may use.</param>
    /// <exception cref="GameDataException">A file is missing, not valid JSON or breaks a rule; the message names the first fault.</exception>
    public static GameData Load(string folder, int flightCentreCount)
    {
        var report = Check(folder, flightCentreCount, out var data);
        report.ThrowFirstError();
        return data!;
    }

    /// <summary>
    /// Checks every file and every rule, going on past faults, and returns what was found; the
    /// data is none when an error was found. Warnings are looked for only in data without errors.
    /// </summary>
    public static DataReport Check(string folder, int flightCentreCount, out GameData? data)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(flightCentreCount, 1);
        var report = new DataReport();
        var files = new DataFileSet(
            Read<BirdData>(folder, DataFiles.Birds, report),
            Read<LevelData>(folder, DataFiles.Levels, report, LevelChecks.Describe),
            Read<GunData>(folder, DataFiles.Guns, report),
            Read<ShopItemData>(folder, DataFiles.Shop, report),
            Read<CoinPackData>(folder, DataFiles.Packs, report));

        // Each file's rules run in the order the game reads them, so the first error is the one it stops at.
        var ordered = new DataReport();
        Append(ordered, report, DataFiles.Birds);
        if (files.Birds.Value is not null)
        {
            files.Birds.Check(ordered, (birds, into) => BirdChecks.Check(birds, files.Birds.Lines, into));
        }

        var birdNames = files.Birds.ForOtherFiles?.Select(bird => bird.name).ToHashSet(StringComparer.Ordinal);
        Append(ordered, report, DataFiles.Levels);
        if (files.Levels.Value is not null)
        {
            files.Levels.Check(ordered, (levels, into) => LevelChecks.Check(levels, files.Levels.Lines, birdNames, flightCentreCount, into));
        }

        Append(ordered, report, DataFiles.Guns);
        var gunsById = files.Guns.Value is null ? null : files.Guns.Check(ordered, (guns, into) => GunChecks.CheckAndIndex(guns, files.Guns.Lines, into));
        var gunIds = files.Guns.ForOtherFiles?.Select(gun => gun.gunID).ToHashSet();
        Append(ordered, report, DataFiles.Shop);
        var itemsById = files.Shop.Value is null ? null : files.Shop.Check(ordered, (items, into) => ShopChecks.CheckAndIndex(items, files.Shop.Lines, gunIds, into));
        Append(ordered, report, DataFiles.Packs);
        if (files.Packs.Value is not null)
        {
            files.Packs.Check(ordered, (packs, into) => PackChecks.Check(packs, files.Packs.Lines, into));
        }

        data = null;
        if (!ordered.HasErrors)
        {
            data = new GameData(files.Levels.Value!, files.Birds.Value!, gunsById!, itemsById!, files.Packs.Value!);
            DataWarnings.Check(files, ordered);
        }

        return ordered;
    }

    private static DataJson.Contents<List<T>> Read<T>(string folder, string file, DataReport report, Func<int, string>? describeRecord = null) =>
        DataJson.Read<List<T>>(Path.Combine(folder, file), report, describeRecord);

    private static void Append(DataReport to, DataReport from, string file)
    {
        foreach (var finding in from.Findings.Where(finding => finding.File == file))
        {
            to.Add(finding);
        }
    }
}
