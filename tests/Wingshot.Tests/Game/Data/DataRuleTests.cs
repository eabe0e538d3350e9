/*
 * Checks the errors that loading the game's data and settings files raises, by spoiling one thing
 * in a valid set of files and comparing the message. The theories on single values pass through
 * Change, which edits a record in memory; the fixture then writes the files and loads the one
 * under test. Faults that a parsed record cannot hold, such as a repeated field or broken JSON,
 * are made in the text after Write and read back with Load. Rule errors name the file, record and
 * field, while errors of form also give a line number.
 */
using System;
using System.Linq;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Wingshot.Game.Data;
using Xunit;

namespace Wingshot.Tests.Game.Data;

/// <summary>One broken value per case, in fixture files that are valid otherwise.</summary>
public sealed class DataRuleTests
{
    /// <summary>
    /// Marks a field to be removed instead of set. It is not valid JSON, so it cannot be mistaken
    /// for a value that a row wants written.
    /// </summary>
    private const string Absent = "(absent)";
    /// <summary>
    /// Attribute arguments must be constants, so this short name only works because the file name
    /// it stands for is a constant too.
    /// </summary>
    private const string Settings = GameSettings.FileName;

    /// <summary>
    /// A row holds the file, the record's index from 0, the field, its new value as JSON and the
    /// whole message. Messages count records from 1, and the identity in brackets is the one after
    /// the change: giving guns.json index 0 the gunID 3 reports entry 1 (gunID 3), and 2 is missing
    /// because the other two guns have 0 and 1. Of two records with one identity, the later is
    /// blamed and the earlier named. 1e39 is beyond the range of a float and arrives as Infinity,
    /// so the upper bound has to catch it; 3e38 still fits and is printed as a number.
    /// </summary>
    [Theory]
    [InlineData(DataFiles.Birds, 0, "health", "0", "birds.json: entry 1 (name \"sparrow\"): health must be greater than 0 (was 0)")]
    [InlineData(DataFiles.Birds, 1, "timePerUnit", "0", "birds.json: entry 2 (name \"duck\"): timePerUnit must not be 0 (was 0)")]
    [InlineData(DataFiles.Birds, 0, "distance", "[0, 26]", "birds.json: entry 1 (name \"sparrow\"): distance must not include 0 (both ends non-zero and of the same sign) (was [0, 26])")]
    [InlineData(DataFiles.Birds, 1, "distance", "[-20, 20]", "birds.json: entry 2 (name \"duck\"): distance must not include 0 (both ends non-zero and of the same sign) (was [-20, 20])")]
    [InlineData(DataFiles.Birds, 1, "name", "\"sparrow\"", "birds.json: entry 2 (name \"sparrow\"): name is already used by entry 1 (was \"sparrow\")")]
    [InlineData(DataFiles.Birds, 0, "wingColor", "\"brown\"", "birds.json: entry 1 (name \"sparrow\"): wingColor must be a colour \"#RRGGBB\" (was \"brown\")")]
    [InlineData(DataFiles.Levels, 1, "birdsCountPerWave", "0", "levels.json: level 2 (levelID 2): birdsCountPerWave must be at least 1 (was 0)")]
    [InlineData(DataFiles.Levels, 0, "birdHoldersCount", "6", "levels.json: level 1 (levelID 1): birdHoldersCount must be between 1 and 5, the number of flight centres (was 6)")]
    [InlineData(DataFiles.Levels, 0, "birdHoldersCount", "0", "levels.json: level 1 (levelID 1): birdHoldersCount must be between 1 and 5, the number of flight centres (was 0)")]
    [InlineData(DataFiles.Levels, 0, "birdTypes", "[]", "levels.json: level 1 (levelID 1): birdTypes must name at least one bird type (was an empty list)")]
    [InlineData(DataFiles.Levels, 1, "birdTypes", "[\"duck\", \"eagle\"]", "levels.json: level 2 (levelID 2): birdTypes[1] must name a bird type of birds.json (was \"eagle\")")]
    [InlineData(DataFiles.Levels, 0, "Time", "0", "levels.json: level 1 (levelID 1): Time must be at least 1 (was 0)")]
    [InlineData(DataFiles.Levels, 0, "wavesCount", "0", "levels.json: level 1 (levelID 1): wavesCount must be at least 1 (was 0)")]
    [InlineData(DataFiles.Levels, 1, "bulletAllowance", "0", "levels.json: level 2 (levelID 2): bulletAllowance must be at least 1 (was 0)")]
    [InlineData(DataFiles.Guns, 1, "bulletsPerShot", "0", "guns.json: entry 2 (gunID 0): bulletsPerShot must be at least 1 (was 0)")]
    [InlineData(DataFiles.Guns, 1, "ammoCapacity", "0", "guns.json: entry 2 (gunID 0): ammoCapacity must be at least 1 (was 0)")]
    [InlineData(DataFiles.Guns, 0, "fireRate", "0", "guns.json: entry 1 (gunID 2): fireRate must be greater than 0 (was 0)")]
    [InlineData(DataFiles.Guns, 2, "bulitMissRange", "3.5", "guns.json: entry 3 (gunID 1): bulitMissRange must be between 0 and 3 (was 3.5)")]
    [InlineData(DataFiles.Guns, 0, "gunID", "3", "guns.json: entry 1 (gunID 3): gunID leaves 2 unused: identities must run 0, 1, 2, … without gaps (was 3)")]
    [InlineData(DataFiles.Guns, 2, "gunID", "0", "guns.json: entry 3 (gunID 0): gunID is already used by entry 2 (was 0)")]
    [InlineData(DataFiles.Shop, 2, "price", "10", "shop.json: entry 3 (itemID 0): price must be 0 for the starting gun (itemID 0) (was 10)")]
    [InlineData(DataFiles.Shop, 0, "price", "-1", "shop.json: entry 1 (itemID 1): price must be at least 0 (was -1)")]
    [InlineData(DataFiles.Shop, 1, "itemID", "3", "shop.json: entry 2 (itemID 3): itemID must be the gunID of a gun of guns.json (was 3)")]
    [InlineData(DataFiles.Shop, 1, "itemID", "1", "shop.json: entry 2 (itemID 1): itemID is already used by entry 1 (was 1)")]
    [InlineData(DataFiles.Packs, 0, "productKey", "\"pack9\"", "packs.json: entry 1 (productKey \"pack9\"): productKey must be one of pack1, pack2, pack3, pack4, pack5 (was \"pack9\")")]
    [InlineData(DataFiles.Packs, 1, "productKey", "\"pack1\"", "packs.json: entry 2 (productKey \"pack1\"): productKey is already used by entry 1 (was \"pack1\")")]
    [InlineData(Settings, -1, "storeKeyText", "\"0123456789abcde\"", "settings.json: storeKeyText must be 16 characters (was 15 characters)")]
    [InlineData(Settings, -1, "ads.testDeviceId", "\"0123456789ABCDEF0123456789ABCDEF\"", "settings.json: ads.testDeviceId must be 32 lowercase hexadecimal characters (was \"0123456789ABCDEF0123456789ABCDEF\")")]
    [InlineData(Settings, -1, "coinPackProductIds.pack3", "\"p1\"", "settings.json: coinPackProductIds.pack3 must differ from the other packs' product IDs (was \"p1\")")]
    [InlineData(Settings, -1, "privacyPolicyHost", "\"https://game.example\"", "settings.json: privacyPolicyHost must be a host name without scheme or path (was \"https://game.example\")")]
    [InlineData(Settings, -1, "mouseSensitivity", "0", "settings.json: mouseSensitivity must be greater than 0 (was 0)")]
    [InlineData(DataFiles.Levels, 0, "birdsCountPerWave", "65536", "levels.json: level 1 (levelID 1): birdsCountPerWave must be at most 1000 (was 65536)")]
    [InlineData(DataFiles.Levels, 0, "birdsCountPerWave", "2147483647", "levels.json: level 1 (levelID 1): birdsCountPerWave must be at most 1000 (was 2147483647)")]
    [InlineData(DataFiles.Levels, 1, "wavesCount", "65536", "levels.json: level 2 (levelID 2): wavesCount must be at most 100 (was 65536)")]
    [InlineData(DataFiles.Levels, 0, "Time", "3601", "levels.json: level 1 (levelID 1): Time must be at most 3600 (was 3601)")]
    [InlineData(DataFiles.Levels, 0, "timeToNextBird", "1e39", "levels.json: level 1 (levelID 1): timeToNextBird must be at most 60 (was Infinity)")]
    [InlineData(DataFiles.Levels, 1, "bulletAllowance", "2147483647", "levels.json: level 2 (levelID 2): bulletAllowance must be at most 100000 (was 2147483647)")]
    [InlineData(DataFiles.Birds, 0, "health", "1e39", "birds.json: entry 1 (name \"sparrow\"): health must be at most 1000000 (was Infinity)")]
    [InlineData(DataFiles.Birds, 1, "timePerUnit", "-1e39", "birds.json: entry 2 (name \"duck\"): timePerUnit must be between -1000 and 1000 (was -Infinity)")]
    [InlineData(DataFiles.Birds, 0, "distance", "[1e39, 1e40]", "birds.json: entry 1 (name \"sparrow\"): distance must have each number between -500 and 500 (was [Infinity, Infinity])")]
    [InlineData(DataFiles.Birds, 1, "verticalSpeed", "3e38", "birds.json: entry 2 (name \"duck\"): verticalSpeed must be between -1000 and 1000 (was 3E+38)")]
    [InlineData(DataFiles.Guns, 1, "damagePerBullet", "1e39", "guns.json: entry 2 (gunID 0): damagePerBullet must be at most 1000000 (was Infinity)")]
    [InlineData(DataFiles.Guns, 0, "fireRate", "1e39", "guns.json: entry 1 (gunID 2): fireRate must be at most 100 (was Infinity)")]
    [InlineData(DataFiles.Guns, 2, "reloadDuration", "1e39", "guns.json: entry 3 (gunID 1): reloadDuration must be at most 60 (was Infinity)")]
    [InlineData(DataFiles.Guns, 2, "particlePosition", "[0, 0, 1e39]", "guns.json: entry 3 (gunID 1): particlePosition must have each number between -10 and 10 (was [0, 0, Infinity])")]
    [InlineData(DataFiles.Shop, 0, "price", "2147483647", "shop.json: entry 1 (itemID 1): price must be at most 10000000 (was 2147483647)")]
    [InlineData(DataFiles.Packs, 4, "coins", "2147483647", "packs.json: entry 5 (productKey \"pack5\"): coins must be at most 10000000 (was 2147483647)")]
    [InlineData(Settings, -1, "mouseSensitivity", "1e39", "settings.json: mouseSensitivity must be at most 100 (was Infinity)")]
    public void BrokenRuleNamesFileRecordAndField(string file, int index, string field, string json, string message)
    {
        using var fixture = new DataFixture();
        // The change has to come before the files are written, because it touches only the
        // fixture's record in memory.
        Change(fixture, file, index, field, json);

        var error = Assert.Throws<GameDataException>(() => fixture.WriteAndLoad(file));

        // Comparing the whole text also proves that the one broken value causes no second finding:
        // any further line in the message would fail the row.
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// These values fail on their form, before a rule about their size could apply: an unknown or
    /// missing field, a wrong type, a wrong array length, a null or a word outside a fixed list.
    /// The reason in a row leaves out the file and line, which the assertion adds. Settings have no
    /// record number, so their reason starts at the field, with its full dotted path.
    /// </summary>
    [Theory]
    [InlineData(DataFiles.Levels, 0, "speed", "3", "level 1, field speed: unknown field")]
    [InlineData(DataFiles.Levels, 1, "Time", Absent, "level 2: missing required fields: 'Time'")]
    [InlineData(DataFiles.Levels, 0, "wavesCount", "\"three\"", "level 1, field wavesCount: must be a whole number")]
    [InlineData(DataFiles.Birds, 1, "distance", "[20]", "entry 2, field distance: must be an array of 2 numbers")]
    [InlineData(DataFiles.Guns, 0, "gunObj", "\"bazooka\"", "entry 1, field gunObj: must be one of pistol, shotgun, rifle, smg, heavy")]
    [InlineData(DataFiles.Packs, 0, "priceText", "null", "entry 1, field priceText: must not be null")]
    [InlineData(Settings, -1, "ads.fillMode", "\"sometimes\"", "field ads.fillMode: must be one of always, never, alternate")]
    public void MalformedRecordNamesFileLineRecordAndField(string file, int index, string field, string json, string reason)
    {
        using var fixture = new DataFixture();
        Change(fixture, file, index, field, json);

        var error = Assert.Throws<GameDataException>(() => fixture.WriteAndLoad(file));

        // The line may be any number, since it depends on how the fixture lays out the file. File
        // name and reason are escaped because they contain dots, which a pattern would otherwise
        // match with any character. The anchors keep other text from going unnoticed before or
        // after.
        Assert.Matches($"^{Regex.Escape(file)}: line [0-9]+: {Regex.Escape(reason)}$", error.Message);
    }

    /// <summary>
    /// A JSON object in memory holds a name only once, so the repetition has to be made in the
    /// written text. The rows cover a list of levels, a list of birds and the single settings
    /// object.
    /// </summary>
    [Theory]
    [InlineData(DataFiles.Levels, "wavesCount")]
    [InlineData(DataFiles.Birds, "health")]
    [InlineData(Settings, "storeKeyText")]
    public void AFieldWrittenTwiceInARecordIsAnErrorNamingIt(string file, string field)
    {
        using var fixture = new DataFixture();
        fixture.Write();
        var text = fixture.ReadText(file);
        // Searching with the quotes and the colon finds the name as a field and not as a value.
        // The first match is taken, so in a list it is the first record with that field that gets
        // the repetition.
        var at = text.IndexOf($"\"{field}\":", StringComparison.Ordinal);
        // Taking the rest of the line as the value relies on the fixture writing one field per
        // line.
        var end = text.IndexOf('\n', at);
        // The same field again on the next line, with the value it already has: only the repetition is wrong.
        var line = text[at..end].TrimEnd(',');
        // The copy goes in at the start of the next line and always ends with a comma. The chosen
        // field must therefore not be the last of its record: its own line would lack a comma, and
        // the file would be invalid JSON instead of repeating a field.
        fixture.WriteText(file, text.Insert(end + 1, line + ",\n"));

        // Only Load is called here, so that the text edited above is what gets read.
        var error = Assert.Throws<GameDataException>(() => fixture.Load(file));

        // The loose middle part leaves room for the record's name, which list files put before the
        // field and settings do not.
        Assert.Matches($"^{Regex.Escape(file)}: line [0-9]+: .*{Regex.Escape(field)}: written twice: keep one$", error.Message);
    }

    /// <summary>
    /// Unlike the theory above, which accepts any line number, this pins the exact line.
    /// </summary>
    [Fact]
    public void UnknownFieldIsReportedOnItsLine()
    {
        using var fixture = new DataFixture();
        // Index 2 is the third gun, hence entry 3 in the message.
        fixture.Record(DataFiles.Guns, 2)["recoil"] = 4;
        fixture.Write();
        var line = fixture.ReadText(DataFiles.Guns).Split('\n').ToList().FindIndex(text => text.Contains("\"recoil\"", StringComparison.Ordinal)) + 1;

        var error = Assert.Throws<GameDataException>(() => fixture.Load(DataFiles.Guns));

        Assert.Equal($"guns.json: line {line}: entry 3, field recoil: unknown field", error.Message);
    }

    [Fact]
    public void InvalidJsonReportsTheLine()
    {
        using var fixture = new DataFixture();
        // The full set is written first, and then only the levels file is replaced with broken
        // text.
        fixture.Write();
        fixture.WriteText(DataFiles.Levels, "[\n  {\n    \"levelID\": 1,,\n  }\n]\n");

        var error = Assert.Throws<GameDataException>(() => fixture.Load(DataFiles.Levels));

        // Only the start is compared, which leaves the wording of the syntax error free.
        Assert.StartsWith("levels.json: line 3: ", error.Message);
    }

    /// <summary>
    /// Sets or removes one field of a record in the fixture's memory; the caller still has to write
    /// the files. A dotted path leads into nested objects, and index -1 goes with the settings
    /// file, which is one object and not a list.
    /// </summary>
    private static void Change(DataFixture fixture, string file, int index, string fieldPath, string json)
    {
        var path = fieldPath.Split('.');
        var owner = fixture.Record(file, index);
        // Walks all steps but the last, which names the field itself. For "ads.fillMode" it enters
        // "ads" and stops there; for "health" there is nothing to walk and the owner stays the
        // record. A step that is missing or not an object throws, so a mistyped path cannot pass
        // silently.
        foreach (var step in path[..^1])
        {
            owner = owner[step]!.AsObject();
        }

        if (json == Absent)
        {
            // Remove returns false when there was no such field, so a misspelt name fails here and
            // not later with a confusing message.
            Assert.True(owner.Remove(path[^1]));
        }
        else
        {
            // Assignment replaces an existing field or adds a new one, which is how "speed"
            // becomes an unknown field. Parsing "null" gives a null node, which is stored as a
            // JSON null and so differs from removing the field.
            owner[path[^1]] = JsonNode.Parse(json);
        }
    }
}
