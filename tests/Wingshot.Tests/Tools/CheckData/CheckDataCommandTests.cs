/*
 * Runs the check-data command on a small data folder and compares its exit code and printed
 * findings with the faults put in. A test edits records in memory through DataFixture.Record, puts
 * them on disk with Write, and only then runs the command, because the command reads the files.
 * Expected line numbers are not written out but looked up in the written text, mostly by LineOf,
 * and Lines splits the output for comparison. Errors give exit code 1; warnings alone leave it at
 * 0.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wingshot.Game.Data;
using Xunit;
using Wingshot.Tests.Game.Data;

namespace Wingshot.Tests.Tools.CheckData;

/// <summary>check-data over the small valid fixture with faults put in.</summary>
public sealed class CheckDataCommandTests
{
    [Fact]
    public void EveryFaultOfOneFileIsReportedWithItsLineSortedByLine()
    {
        using var fixture = new DataFixture();
        // 1e39 is valid JSON but lies beyond the largest float, about 3.4e38, so it is read as
        // Infinity and must be caught by the upper limit of 60.
        fixture.Record(DataFiles.Levels, 1)["timeToNextBird"] = JsonNode.Parse("1e39");
        fixture.Record(DataFiles.Levels, 0)["birdsCountPerWave"] = 0;
        fixture.Record(DataFiles.Levels, 1)["wavesCount"] = 65536;
        fixture.Write();
        var text = fixture.ReadText(DataFiles.Levels);

        var (code, output) = ToolCommand.Run("check-data", fixture.Folder);

        Assert.Equal(1, code);
        // The faults were put in out of order, the second level's first, so this exact list also
        // proves the sorting by line.
        Assert.Equal(
            [
                $"levels.json:{LineOf(text, "birdsCountPerWave", 0)}: error: level 1 (levelID 1): birdsCountPerWave: must be at least 1, was 0",
                $"levels.json:{LineOf(text, "wavesCount", 1)}: error: level 2 (levelID 2): wavesCount: must be at most 100, was 65536",
                $"levels.json:{LineOf(text, "timeToNextBird", 1)}: error: level 2 (levelID 2): timeToNextBird: must be at most 60, was Infinity",
                "3 errors, 0 warnings.",
            ],
            Lines(output));
    }

    // Each refused field gets its own line; the rest of the file is still read and checked by its rules, and the
    // stand-ins the reader put in for the refused fields (0, "") break no rule of their own.
    [Fact]
    public void EveryTypeErrorOfOneFileIsReportedAndTheFileIsStillChecked()
    {
        using var fixture = new DataFixture();
        fixture.Record(DataFiles.Levels, 0)["wavesCount"] = "three";
        fixture.Record(DataFiles.Levels, 1)["birdTypes"] = JsonNode.Parse("[\"duck\", 7]");
        fixture.Record(DataFiles.Levels, 1)["timeToNextBird"] = true;
        fixture.Record(DataFiles.Levels, 1)["bulletAllowance"] = -1;
        fixture.Record(DataFiles.Levels, 1)["speed"] = 3;
        fixture.Record(DataFiles.Levels, 0).Remove("Time");
        fixture.Write();
        var text = fixture.ReadText(DataFiles.Levels);
        // The indented file puts each array element on its own line, so the stray 7 is found as a
        // line that begins with it. FindIndex counts from 0, hence the added 1.
        var birdTypesLine = text.Split('\n').ToList().FindIndex(line => line.TrimStart().StartsWith("7", StringComparison.Ordinal)) + 1;

        var (code, output) = ToolCommand.Run("check-data", fixture.Folder);

        Assert.Equal(1, code);
        var lines = Lines(output);
        // A missing field has no line of its own, so the finding points at the record's opening
        // brace, one line above levelID. The unknown field speed stands in the second level only,
        // which makes it occurrence 0. Findings from the rules name the levelID as well, while
        // those from reading give just the position.
        Assert.Equal(
            [
                $"levels.json:{LineOf(text, "levelID", 0) - 1}: error: level 1: missing required fields: 'Time'",
                $"levels.json:{LineOf(text, "wavesCount", 0)}: error: level 1: wavesCount: must be a whole number",
                $"levels.json:{birdTypesLine}: error: level 2: birdTypes[1]: must be a text",
                $"levels.json:{LineOf(text, "timeToNextBird", 1)}: error: level 2: timeToNextBird: must be a number",
                $"levels.json:{LineOf(text, "bulletAllowance", 1)}: error: level 2 (levelID 2): bulletAllowance: must be at least 1, was -1",
                $"levels.json:{LineOf(text, "speed", 0)}: error: level 2: speed: unknown field",
                "6 errors, 0 warnings.",
            ],
            lines);
    }

    // What a record in place of which stands a text would hold is anyone's guess: reading stops there, after the faults before it.
    [Fact]
    public void ARecordOfTheWrongShapeEndsTheReadingOfItsFile()
    {
        using var fixture = new DataFixture();
        fixture.Record(DataFiles.Birds, 0)["health"] = "lots";
        fixture.Record(DataFiles.Birds, 0)["size"] = false;
        fixture.Write();
        // The misshapen entries are put into the text already written, so the two type errors of
        // the first record stay in the file ahead of them.
        var birds = JsonNode.Parse(fixture.ReadText(DataFiles.Birds))!.AsArray();
        birds[1] = "not a bird";
        // This record's name has the wrong type too, but it comes after the entry that ends the
        // reading, so the expected output does not mention it.
        birds.Add(JsonNode.Parse("{ \"name\": 3 }"));
        fixture.WriteText(DataFiles.Birds, birds.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        var text = fixture.ReadText(DataFiles.Birds);

        var (code, output) = ToolCommand.Run("check-data", fixture.Folder);

        Assert.Equal(1, code);
        Assert.Equal(
            [
                $"birds.json:{LineOf(text, "health", 0)}: error: entry 1: health: must be a number",
                $"birds.json:{LineOf(text, "size", 0)}: error: entry 1: size: must be a number",
                $"birds.json:{text.Split('\n').ToList().FindIndex(line => line.Contains("not a bird", StringComparison.Ordinal)) + 1}: error: entry 2: must be a JSON object",
                "3 errors, 0 warnings.",
            ],
            Lines(output));
    }

    [Fact]
    public void TheGameStopsAtTheFirstFaultOfTheSameRules()
    {
        using var fixture = new DataFixture();
        fixture.Record(DataFiles.Levels, 1)["wavesCount"] = 65536;
        fixture.Record(DataFiles.Levels, 0)["birdsCountPerWave"] = 0;
        fixture.Write();

        // The loader throws instead of collecting: of the two faults only the one in the first
        // level is named, although the other was put in before it. Its message carries no line
        // number.
        var error = Assert.Throws<GameDataException>(() => GameDataLoader.Load(fixture.Folder, DataFixture.FlightCentres));

        Assert.Equal("levels.json: level 1 (levelID 1): birdsCountPerWave must be at least 1 (was 0)", error.Message);
    }

    /// <summary>
    /// Each row gives the record and field to change, the JSON to put there, a piece of text that
    /// marks the offending line, and the finding expected. In the last row gunID 2 becomes 3, which
    /// leaves a gap in the identities.
    /// </summary>
    [Theory]
    [InlineData(DataFiles.Shop, 1, "itemID", "7", "\"itemID\": 7", "error: entry 2 (itemID 7): itemID: must be the gunID of a gun of guns.json, was 7")]
    [InlineData(DataFiles.Levels, 1, "birdTypes", "[\"duck\", \"eagle\"]", "\"eagle\"", "error: level 2 (levelID 2): birdTypes[1]: must name a bird type of birds.json, was \"eagle\"")]
    [InlineData(DataFiles.Guns, 0, "gunID", "3", "\"gunID\": 3", "error: entry 1 (gunID 3): gunID: leaves 2 unused: identities must run 0, 1, 2, … without gaps, was 3")]
    public void RulesAcrossFilesPointAtTheOffendingLine(string file, int index, string field, string json, string marker, string finding)
    {
        using var fixture = new DataFixture();
        fixture.Record(file, index)[field] = JsonNode.Parse(json);
        fixture.Write();
        var line = fixture.ReadText(file).Split('\n').ToList().FindIndex(text => text.Contains(marker, StringComparison.Ordinal)) + 1;

        var (code, output) = ToolCommand.Run("check-data", fixture.Folder);

        Assert.Equal(1, code);
        // Contains is used because one change can cause further findings: with gunID 2 renamed to
        // 3, the shop item with itemID 2 no longer has a gun.
        Assert.Contains($"{file}:{line}: {finding}", Lines(output));
    }

    [Fact]
    public void LegalButDoubtfulDataWarnsAndStillPasses()
    {
        using var fixture = new DataFixture();

        // The SMG (900 coins) made no better than the free pistol in any respect.
        fixture.Record(DataFiles.Guns, 0)["fireRate"] = 2;
        fixture.Record(DataFiles.Guns, 0)["ammoCapacity"] = 8;
        fixture.Record(DataFiles.Shop, 1)["itemName"] = "Shotgun";
        fixture.Record(DataFiles.Birds, 1)["timePerUnit"] = 100;
        fixture.Write();

        var (code, output) = ToolCommand.Run("check-data", fixture.Folder);

        // Warnings alone must not fail the command.
        Assert.Equal(0, code);
        var lines = Lines(output);
        // Only the start of each message is compared, so the advice that follows may be reworded
        // without breaking the test.
        Assert.Contains(lines, line => line.StartsWith($"guns.json:{LineOf(fixture.ReadText(DataFiles.Guns), "gunID", 0)}: warning: entry 1 (gunID 2): gunID: is no better than the cheaper gunID 0", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith($"shop.json:{LineOf(fixture.ReadText(DataFiles.Shop), "itemName", 1)}: warning: entry 2 (itemID 2): itemName: is also the name of itemID 1", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith($"birds.json:{LineOf(fixture.ReadText(DataFiles.Birds), "timePerUnit", 1)}: warning: entry 2 (name \"duck\"): timePerUnit: is so slow", StringComparison.Ordinal));
        // The three lines above are searched for one by one; the total makes sure that there is no
        // fourth finding.
        Assert.Equal("0 errors, 3 warnings.", lines[^1]);
    }

    [Fact]
    public void JsonOutputParsesAndHoldsTheSameFindings()
    {
        using var fixture = new DataFixture();
        fixture.Record(DataFiles.Levels, 0)["birdsCountPerWave"] = 0;
        fixture.Record(DataFiles.Packs, 2)["coins"] = 0;
        fixture.Record(DataFiles.Shop, 1)["itemName"] = "Shotgun";
        fixture.Write();

        var (code, output) = ToolCommand.Run("check-data", fixture.Folder, "--format", "json");

        Assert.Equal(1, code);
        using var document = JsonDocument.Parse(output);
        var findings = document.RootElement.GetProperty("findings").EnumerateArray().ToArray();
        Assert.Equal(2, document.RootElement.GetProperty("errors").GetInt32());
        // The repeated shop name gives a warning when the data is otherwise valid, as in the test
        // before, but here the list holds just the two errors: the warning is not reported beside
        // them.
        Assert.Equal(
            [("levels.json", "birdsCountPerWave", "error"), ("packs.json", "coins", "error")],
            findings.Select(f => (f.GetProperty("file").GetString(), f.GetProperty("field").GetString(), f.GetProperty("severity").GetString())));
        // A line above 1 shows that the finding was traced to its field and did not fall back to
        // the top of the file.
        Assert.All(findings, f => Assert.True(f.GetProperty("line").GetInt32() > 1));
        // The value is passed on as text, even where the field holds a number.
        Assert.Equal("0", findings[0].GetProperty("value").GetString());
    }

    [Fact]
    public void EveryRefusedFieldOfTheSettingsIsReported()
    {
        using var fixture = new DataFixture();
        // The settings are one object and not a list of records; the index -1 asks the fixture for
        // that object itself.
        var settings = fixture.Record(GameSettings.FileName, -1);
        settings["mouseSensitivity"] = "fast";
        settings["ads"]!["fillMode"] = "sometimes";
        settings.Remove("pushAppId");
        settings["frameRateCap"] = -5;
        fixture.Write();
        var text = fixture.ReadText(GameSettings.FileName);

        var (code, output) = ToolCommand.Run("check-data", fixture.Folder);

        Assert.Equal(1, code);
        Assert.Equal(
            [
                "settings.json:1: error: missing required fields: 'pushAppId'",
                $"settings.json:{LineOf(text, "fillMode", 0)}: error: ads.fillMode: must be one of always, never, alternate",
                $"settings.json:{LineOf(text, "mouseSensitivity", 0)}: error: mouseSensitivity: must be a number",
                $"settings.json:{LineOf(text, "frameRateCap", 0)}: error: frameRateCap: must be at least 0, was -5",
                "4 errors, 0 warnings.",
            ],
            Lines(output));
    }

    [Fact]
    public void TheSettingsBesideTheDataAreCheckedByTheirOwnRules()
    {
        using var fixture = new DataFixture();
        // The text has 5 characters where the rule asks for 16.
        fixture.Record(GameSettings.FileName, -1)["storeKeyText"] = "short";
        fixture.Write();

        var (code, output) = ToolCommand.Run("check-data", fixture.Folder);

        Assert.Equal(1, code);
        Assert.Equal(
            [$"settings.json:{LineOf(fixture.ReadText(GameSettings.FileName), "storeKeyText", 0)}: error: storeKeyText: must be 16 characters, was 5 characters", "1 error, 0 warnings."],
            Lines(output));
    }

    [Fact]
    public void AnAssetsFolderIsCheckedThroughItsDataFolder()
    {
        using var fixture = new DataFixture();
        fixture.Record(DataFiles.Birds, 0)["size"] = 0;
        fixture.Write();
        var assets = Path.Combine(fixture.Folder, "assets");
        var data = Directory.CreateDirectory(Path.Combine(assets, "data")).FullName;
        // The five data files move into the data folder, while the settings and the vector go one
        // level above it, into assets itself.
        foreach (var file in new[] { DataFiles.Levels, DataFiles.Birds, DataFiles.Guns, DataFiles.Shop, DataFiles.Packs })
        {
            File.Move(Path.Combine(fixture.Folder, file), Path.Combine(data, file));
        }

        File.Move(fixture.SettingsPath, Path.Combine(assets, GameSettings.FileName));
        File.Move(fixture.VectorPath, Path.Combine(assets, Path.GetFileName(fixture.VectorPath)));

        var (code, output) = ToolCommand.Run("check-data", assets);

        Assert.Equal(1, code);
        // The bad size is the sole finding, so the settings and the vector were found beside the
        // data folder; a missing vector would have added an error.
        Assert.Equal(
            [$"birds.json:{LineOf(File.ReadAllText(Path.Combine(data, DataFiles.Birds)), "size", 0)}: error: entry 1 (name \"sparrow\"): size: must be greater than 0, was 0", "1 error, 0 warnings."],
            Lines(output));
    }

    // The game starts without the vector, but its encrypted store then neither reads nor keeps the player's progress.
    [Theory]
    [InlineData(null, "vector.bin:1: error: is missing: it must hold the encrypted store's 16-byte vector, without which the player's progress is neither read nor kept")]
    [InlineData(15, "vector.bin:1: error: must hold the encrypted store's 16-byte vector, without which the player's progress is neither read nor kept, was 15 bytes")]
    [InlineData(17, "vector.bin:1: error: must hold the encrypted store's 16-byte vector, without which the player's progress is neither read nor kept, was 17 bytes")]
    [InlineData(0, "vector.bin:1: error: must hold the encrypted store's 16-byte vector, without which the player's progress is neither read nor kept, was 0 bytes")]
    [InlineData(-1, "vector.bin:1: error: is a folder, not the encrypted store's 16-byte vector, without which the player's progress is neither read nor kept")]
    public void AStoreVectorOfAnyOtherLengthThanSixteenBytesIsAnError(int? length, string finding)
    {
        using var fixture = new DataFixture();
        fixture.Write();
        File.Delete(fixture.VectorPath);
        // A null length fails both conditions, since a comparison with null is false, so the file
        // just stays deleted. -1 puts a folder in its place, and 0 or more writes a file of that
        // many bytes.
        if (length < 0)
        {
            Directory.CreateDirectory(fixture.VectorPath);
        }
        else if (length is int bytes)
        {
            File.WriteAllBytes(fixture.VectorPath, new byte[bytes]);
        }

        var (code, output) = ToolCommand.Run("check-data", fixture.Folder);

        Assert.Equal(1, code);
        Assert.Equal([finding, "1 error, 0 warnings."], Lines(output));
    }

    [Fact]
    public void TheShippedDataIsClean()
    {
        // Without a folder argument the command checks the shipped data, where even a warning
        // would fail this test.
        var (code, output) = ToolCommand.Run("check-data");

        Assert.Equal(0, code);
        Assert.Equal(["0 errors, 0 warnings."], Lines(output));
    }

    // The fixture writes each field once per record, so the n-th occurrence is record n's.
    private static int LineOf(string text, string field, int record)
    {
        var lines = text.Split('\n');
        var found = -1;
        for (var i = 0; i < lines.Length; i++)
        {
            // The counter rises only on lines that hold the field, because && skips the increment
            // otherwise. For record 1 it goes from -1 to 0 at the first hit and to 1 at the
            // second, whose line is returned counted from 1. The quotes and the colon keep longer
            // names and plain values from matching.
            if (lines[i].Contains($"\"{field}\":", StringComparison.Ordinal) && ++found == record)
            {
                return i + 1;
            }
        }

        // Throwing makes a misspelt field or a wrong record number fail at once, instead of
        // putting a false line number into the expected text.
        throw new InvalidOperationException($"No field {field} in record {record}.");
    }

    /// <summary>
    /// Trimming also removes the carriage return of Windows line ends, and the blank entry after
    /// the last line break is dropped.
    /// </summary>
    private static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
