using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;
using Wingshot.Game.Content;
using Wingshot.Game.Data;

namespace Wingshot.Game;

/// <summary>Loads the designer data, settings and stores, and registers the game's scenes with a world.</summary>
public static class GameBootstrap
{
    /// <summary>The number of flight centres every hunting scene provides.</summary>
    public const int FlightCentreCount = 5;

    /// <summary>File name of the plain preference store in the data folder.</summary>
    public const string PreferenceFileName = "preferences.json";

    /// <summary>File name of the offline store's journal of purchases not yet credited, in the data folder.</summary>
    public const string PurchaseJournalFileName = Platform.PurchaseJournal.FileName;

    /// <summary>
    /// Creates the game's context for <paramref name="world"/>. Throws <see cref="GameDataException"/>
    /// naming the file, record and field when the designer data or the settings are invalid, so a
    /// half-valid game never starts. A null <paramref name="dataFolder"/> keeps the stores in memory.
    /// </summary>
    public static GameContext Create(World world, string assetsFolder, string? dataFolder)
    {
        var prefs = dataFolder is null
            ? PreferenceStore.InMemory()
            : new PreferenceStore(Path.Combine(dataFolder, PreferenceFileName));
        return Create(world, assetsFolder, prefs, dataFolder ?? Path.GetTempPath());
    }

    /// <summary>Creates the game's context over a plain store the host already owns.</summary>
    public static GameContext Create(World world, string assetsFolder, PreferenceStore prefs, string dataFolder) =>
        Create(world, assetsFolder, Path.Combine(assetsFolder, "data"), prefs, dataFolder);

    /// <summary>Creates the game's context with the designer data of another folder (a designer's edited copy).</summary>
    public static GameContext Create(World world, string assetsFolder, string designerDataFolder, PreferenceStore prefs, string dataFolder)
    {
        var settings = GameSettingsLoader.Load(Path.Combine(assetsFolder, GameSettings.FileName));
        var data = GameDataLoader.Load(designerDataFolder, FlightCentreCount);
        var vector = ReadVector(Path.Combine(assetsFolder, settings.storeVectorFile));
        var securePrefs = new EncryptedPreferenceStore(prefs, settings.storeKeyText, vector);
        var context = new GameContext(world, data, settings, prefs, securePrefs, dataFolder)
        {
            DataHash = Replays.DesignerDataHash.Of(designerDataFolder, Path.Combine(assetsFolder, GameSettings.FileName)),
        };
        StoredProgressRange.Apply(context);
        GameScenes.Register(context);
        return context;
    }

    private static byte[]? ReadVector(string path)
    {
        // A missing resource is logged by the store, which then reads defaults.
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }
}
