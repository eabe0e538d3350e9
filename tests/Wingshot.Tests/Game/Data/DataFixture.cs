/*
 * Keeps a valid set of game data as JSON nodes in memory and puts it on disk on request. A test
 * edits a node through Record, calls Write, then runs a loader or checker over Folder; WriteText
 * is for content that the nodes cannot express. Edits to nodes reach the disk only through Write,
 * and Write replaces whatever WriteText left in those files. Disposing deletes the folder, so
 * fixtures belong in a using statement.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wingshot.Engine.Storage;
using Wingshot.Game.Data;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Data;

/// <summary>
/// A small valid set of data files in a temporary folder. Tests change one value, write the files
/// and load them. Guns and shop items are deliberately out of ID order.
/// </summary>
internal sealed class DataFixture : IDisposable
{
    /// <summary>
    /// Passed to each GameDataLoader call made with this fixture. The largest birdHoldersCount in
    /// the sample levels is 5 as well, so look at both when changing either.
    /// </summary>
    public const int FlightCentres = 5;

    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    /// <summary>
    /// Parsed anew for each fixture, so one test's edits do not reach another. The entries refer to
    /// each other: birdTypes use the bird names, itemID 0 to 2 match gunID 0 to 2, and
    /// coinPackProductIds has a key for each productKey. Rename or remove such values on both
    /// sides. List files hold arrays, while the settings are one object, which Record returns for a
    /// negative index.
    /// </summary>
    private readonly Dictionary<string, JsonNode> files = new()
    {
        [DataFiles.Birds] = JsonNode.Parse("""
            [
              { "name": "sparrow", "health": 8, "timePerUnit": 0.9, "bonuseTime": 0, "scoreValue": 10,
                "distance": [14, 26], "verticalSpeed": 1, "verticalRange": 2, "initialHeight": [9, 14],
                "bodyColor": "#B07A3E", "wingColor": "#5A3A1A", "size": 0.7 },
              { "name": "duck", "health": 20, "timePerUnit": 1.7, "bonuseTime": 0, "scoreValue": 8,
                "distance": [-32, -20], "verticalSpeed": 1, "verticalRange": 1.2, "initialHeight": [6, 10],
                "bodyColor": "#6B4F2E", "wingColor": "#2E7D4F", "size": 1.2 }
            ]
            """)!,
        [DataFiles.Levels] = JsonNode.Parse("""
            [
              { "levelID": 1, "birdHoldersCount": 1, "birdsCountPerWave": 3, "wavesCount": 2, "Time": 90,
                "minReward": 0, "maxReward": 0, "birdTypes": ["duck"], "timeToNextBird": 2, "bulletAllowance": 20 },
              { "levelID": 2, "birdHoldersCount": 5, "birdsCountPerWave": 4, "wavesCount": 3, "Time": 60,
                "minReward": 0, "maxReward": 0, "birdTypes": ["sparrow", "duck"], "timeToNextBird": 0, "bulletAllowance": 1 }
            ]
            """)!,
        [DataFiles.Guns] = JsonNode.Parse("""
            [
              { "gunID": 2, "gunObj": "smg", "particlePosition": [0, 0, 0.5], "isAutoGun": true, "isAutoReload": false,
                "ammoCapacity": 30, "fireRate": 10, "delayBetweenShots": 0.1, "reloadDuration": 2, "bulitMissRange": 1,
                "aimGraphic": "chevron", "effectPrefab": "rapid", "shootingClip": "smg", "reloadingClip": "magazine",
                "bulletsPerShot": 1, "damagePerBullet": 5 },
              { "gunID": 0, "gunObj": "pistol", "particlePosition": [0, 0, 0.3], "isAutoGun": false, "isAutoReload": false,
                "ammoCapacity": 8, "fireRate": 0, "delayBetweenShots": 0.3, "reloadDuration": 1.5, "bulitMissRange": 0,
                "aimGraphic": "cross", "effectPrefab": "small", "shootingClip": "pistol", "reloadingClip": "magazine",
                "bulletsPerShot": 1, "damagePerBullet": 10 },
              { "gunID": 1, "gunObj": "shotgun", "particlePosition": [0, 0, 0.7], "isAutoGun": false, "isAutoReload": true,
                "ammoCapacity": 12, "fireRate": 0, "delayBetweenShots": 0.8, "reloadDuration": 2.5, "bulitMissRange": 3,
                "aimGraphic": "ring", "effectPrefab": "wide", "shootingClip": "shotgun", "reloadingClip": "shells",
                "bulletsPerShot": 6, "damagePerBullet": 6 }
            ]
            """)!,
        [DataFiles.Shop] = JsonNode.Parse("""
            [
              { "rotationSpeed": 1, "itemID": 1, "price": 300, "itemName": "Shotgun", "itemNameArabic": "بندقية", "size": 1 },
              { "rotationSpeed": 1, "itemID": 2, "price": 900, "itemName": "SMG", "itemNameArabic": "رشاش", "size": 1 },
              { "rotationSpeed": 1, "itemID": 0, "price": 0, "itemName": "Pistol", "itemNameArabic": "مسدس", "size": 1.5 }
            ]
            """)!,
        [DataFiles.Packs] = JsonNode.Parse("""
            [
              { "productKey": "pack1", "coins": 100, "priceText": "$0.99" },
              { "productKey": "pack2", "coins": 250, "priceText": "$1.99" },
              { "productKey": "pack3", "coins": 700, "priceText": "$4.99" },
              { "productKey": "pack4", "coins": 1500, "priceText": "$9.99" },
              { "productKey": "pack5", "coins": 4000, "priceText": "$19.99" }
            ]
            """)!,
        [GameSettings.FileName] = JsonNode.Parse("""
            {
              "storeKeyText": "0123456789abcdef",
              "storeVectorFile": "vector.bin",
              "ads": {
                "bannerAdUnitId": "b", "interstitialAdUnitId": "i", "rewardedAdUnitId": "r", "testMode": false,
                "testDeviceId": "0123456789abcdef0123456789abcdef", "secondNetworkGameId": "12345", "fillMode": "alternate"
              },
              "coinPackProductIds": { "pack1": "p1", "pack2": "p2", "pack3": "p3", "pack4": "p4", "pack5": "p5" },
              "pushAppId": "push",
              "invitation": { "gameNameLatin": "Game", "gameNameArabic": "لعبة", "link": "https://game.example/x" },
              "privacyPolicyHost": "game.example",
              "mouseSensitivity": 1.0,
              "frameRateCap": 60,
              "cameraDevice": "/dev/video0"
            }
            """)!,
    };

    /// <summary>
    /// Creates only an empty folder; the data files appear with Write. The random name keeps
    /// fixtures in parallel tests apart.
    /// </summary>
    public DataFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "wingshot-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    /// <summary>
    /// The settings have a loader of their own, which takes this file path instead of the folder.
    /// </summary>
    public string SettingsPath => Path.Combine(Folder, GameSettings.FileName);

    /// <summary>The encrypted store's vector that the settings name.</summary>
    public string VectorPath => Path.Combine(Folder, "vector.bin");

    /// <summary>The object that a test changes: a record of a list file, or the settings object.</summary>
    public JsonObject Record(string file, int index) =>
        index < 0 ? files[file].AsObject() : files[file][index]!.AsObject();

    /// <summary>Writes every file as indented JSON, and the store vector beside them.</summary>
    public void Write()
    {
        // Writes the whole set, including files a test did not touch, because the list files are
        // loaded together from the folder.
        foreach (var (name, node) in files)
        {
            WriteText(name, node.ToJsonString(indented));
        }

        // Bytes 1, 2, 3 and so on, up to the length the store defines, so the file keeps a fitting
        // size if that constant changes.
        File.WriteAllBytes(VectorPath, [.. Enumerable.Range(1, EncryptedPreferenceStore.KeyVectorLength).Select(i => (byte)i)]);
    }

    /// <summary>
    /// Leaves the nodes as they are, so call it after Write; a later Write, also through
    /// WriteAndLoad, puts the valid content back.
    /// </summary>
    public void WriteText(string file, string text) => File.WriteAllText(Path.Combine(Folder, file), text);

    /// <summary>
    /// Reads what is on disk, not the nodes, and throws if the file has not been written yet.
    /// </summary>
    public string ReadText(string file) => File.ReadAllText(Path.Combine(Folder, file));

    /// <summary>Writes the files and loads what the file's own loader reads.</summary>
    public void WriteAndLoad(string file)
    {
        // Has to come before Load, which reads only from disk and would miss edits still held in
        // the nodes.
        Write();
        Load(file);
    }

    /// <summary>
    /// Returns nothing and drops the loaded data, so a caller learns only whether loading threw.
    /// Use it directly after WriteText, when the text on disk must survive.
    /// </summary>
    public void Load(string file)
    {
        if (file == GameSettings.FileName)
        {
            GameSettingsLoader.Load(SettingsPath);
        }
        else
        {
            // Whichever list file is named, the whole folder is loaded, so a fault in another list
            // can surface here too.
            GameDataLoader.Load(Folder, FlightCentres);
        }
    }

    /// <summary>
    /// Removes the folder with everything in it, including files that a test added itself.
    /// </summary>
    public void Dispose() => DataFolderRemoval.Delete(Folder);
}
