/*
 * Breaks one file of an otherwise valid data folder and checks what GameDataLoader.Check reports.
 * Each test writes the full DataFixture set first, so the findings come from the damage alone. The
 * cases are unreadable text, a null among the records and a folder with a data file's name.
 */
using System.IO;
using System.Text;
using Wingshot.Game.Data;
using Xunit;

namespace Wingshot.Tests.Game.Data;

/// <summary>A data file that is not JSON at all is one finding on its line, never an exception from the checker.</summary>
public sealed class CorruptFileTests
{
    [Theory]
    [InlineData("", 1)]
    [InlineData("null", 1)]
    [InlineData("42", 1)]
    [InlineData("[\n  {\n    \"levelID\": 1,\n", 4)]
    [InlineData("[\n  {\n    \"level\xFFID\": 1\n  }\n]\n", 3)]
    [InlineData("[\n  {\n    \"levelID\": \"\xFF\"\n  }\n]\n", 3)]
    public void AnUnreadableFileIsOneErrorOnItsLine(string text, int line)
    {
        using var fixture = new DataFixture();
        fixture.Write();
        // Latin-1 turns the character U+00FF into the single byte 0xFF, which is not valid in
        // UTF-8; encoding as UTF-8 would give two valid bytes instead.
        var bytes = Encoding.Latin1.GetBytes(text);
        File.WriteAllBytes(Path.Combine(fixture.Folder, DataFiles.Levels), bytes);

        var report = GameDataLoader.Check(fixture.Folder, DataFixture.FlightCentres, out var data);

        Assert.Null(data);
        var finding = Assert.Single(report.Findings);
        Assert.Equal((DataFiles.Levels, line, FindingSeverity.Error), (finding.File, finding.Line, finding.Severity));
        Assert.StartsWith(DataFiles.Levels + ": ", finding.Summary);
    }

    [Theory]
    [InlineData(DataFiles.Birds)]
    [InlineData(DataFiles.Levels)]
    [InlineData(DataFiles.Guns)]
    [InlineData(DataFiles.Shop)]
    [InlineData(DataFiles.Packs)]
    public void ANullInPlaceOfARecordIsAnErrorOnItsLine(string file)
    {
        using var fixture = new DataFixture();
        fixture.Write();
        File.WriteAllText(Path.Combine(fixture.Folder, file), "[\n  null\n]\n");

        var report = GameDataLoader.Check(fixture.Folder, DataFixture.FlightCentres, out var data);

        Assert.Null(data);
        // Filtered by file, so findings about other files that refer to the lost record do not
        // fail the test.
        var finding = Assert.Single(report.Findings, f => f.File == file);
        Assert.Equal((2, FindingSeverity.Error), (finding.Line, finding.Severity));
        Assert.EndsWith("holds null instead of a record", finding.Summary);
    }

    [Fact]
    public void AFolderInPlaceOfAFileIsSaidToBeOne()
    {
        using var fixture = new DataFixture();
        fixture.Write();
        var path = Path.Combine(fixture.Folder, DataFiles.Levels);
        // The file has to go first, as a directory cannot be created under a name that a file
        // holds.
        File.Delete(path);
        Directory.CreateDirectory(path);

        var report = GameDataLoader.Check(fixture.Folder, DataFixture.FlightCentres, out _);

        Assert.Equal("levels.json: is a folder, not a file", Assert.Single(report.Findings, f => f.File == DataFiles.Levels).Summary);
    }
}
