/*
 * Checks how DesktopSettings.Load treats the settings file in a folder when it is absent, broken
 * as a whole, or readable with one bad value. Each test works in its own TempFolder, puts the file
 * in place, calls Load, then compares the returned settings by value and looks at what is left on
 * disk. Tests that expect a complaint open the log capture before Load, because they count the
 * lines that name the file's path.
 */
using System;
using System.IO;
using System.Linq;
using Wingshot.Desktop.Hosting;
using Wingshot.Engine.Core;
using Wingshot.Tests.Storage;
using Xunit;

namespace Wingshot.Tests.Desktop;

public class DesktopSettingsTests
{
    // The form earlier versions wrote; players' files in this form must keep reading the same.
    private const string DefaultsFile = "{\n  \"vSync\": true,\n  \"frameRateCap\": 240,\n  \"mouseSensitivity\": 1\n}";

    [Fact]
    public void AFirstRunWritesTheDefaultsThatTheNextRunReads()
    {
        using var folder = new TempFolder();

        var first = DesktopSettings.Load(folder.Path);
        string written = File.ReadAllText(folder.File(DesktopSettings.FileName));
        // Editing the text between the two loads proves that the second one reads the file: if it
        // only returned the defaults again, the cap would be 240 and not 120.
        File.WriteAllText(folder.File(DesktopSettings.FileName), written.Replace("240", "120"));
        var second = DesktopSettings.Load(folder.Path);

        // Line endings are normalised first, so the comparison holds whichever newline the file
        // was written with.
        Assert.Equal(DefaultsFile, written.ReplaceLineEndings("\n"));
        Assert.Equal(new DesktopSettings(), first);
        Assert.Equal(new DesktopSettings { FrameRateCap = 120 }, second);
    }

    /// <summary>
    /// Two rows, the array and null, are valid JSON but not an object; the others, the empty file
    /// among them, do not parse at all.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{ \"vSync\": tru")]
    [InlineData("{ \"vSync\": tru\n")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ \"vSync\": true } trailing")]
    public void ABrokenFileIsMovedAsideAndTheDefaultsAreUsedAndWrittenAgain(string content)
    {
        using var folder = new TempFolder();
        string path = folder.File(DesktopSettings.FileName);
        File.WriteAllText(path, content);

        using var cap = Log.Capture();
        var settings = DesktopSettings.Load(folder.Path);

        Assert.Equal(new DesktopSettings(), settings);
        string line = Assert.Single(cap.Lines, line => line.Contains(path, StringComparison.Ordinal));
        Assert.DoesNotContain('\n', line);
        // The wildcard leaves the end of the aside file's name open; only the prefix, the count
        // and the unchanged content matter.
        string aside = Assert.Single(Directory.GetFiles(folder.Path, DesktopSettings.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(DefaultsFile, File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("\"frameRateCap\": -5", "frameRateCap")]
    [InlineData("\"frameRateCap\": 60.5", "frameRateCap")]
    [InlineData("\"frameRateCap\": 1001", "frameRateCap")]
    [InlineData("\"frameRateCap\": null", "frameRateCap")]
    [InlineData("\"mouseSensitivity\": 0", "mouseSensitivity")]
    [InlineData("\"mouseSensitivity\": 1e39", "mouseSensitivity")]
    [InlineData("\"mouseSensitivity\": \"2\"", "mouseSensitivity")]
    [InlineData("\"vSync\": \"yes\"", "vSync")]
    [InlineData("\"vSync\": 1", "vSync")]
    [InlineData("\"vSync\": [\n1\n]", "vSync")]
    [InlineData("", "vSync")]
    public void ABadOrMissingValueFallsBackAloneWithOneLine(string replacement, string field)
    {
        using var folder = new TempFolder();
        string path = folder.File(DesktopSettings.FileName);
        // Every other value differs from its default, so keeping them shows only the bad one fell back.
        var kept = new[] { "\"vSync\": false", "\"frameRateCap\": 30", "\"mouseSensitivity\": 2.5" }
            .Where(line => !line.Contains(field, StringComparison.Ordinal))
            .Append(replacement)
            .Where(line => line.Length > 0);
        // For frameRateCap with -5 the file holds vSync false, mouseSensitivity 2.5 and
        // frameRateCap -5. The empty replacement is filtered out above, which leaves vSync
        // missing. The leading comment must be accepted by Load, or the whole file would count as
        // broken.
        File.WriteAllText(path, "{ // edited by hand\n" + string.Join(",\n", kept) + "\n}");

        using var cap = Log.Capture();
        var settings = DesktopSettings.Load(folder.Path);

        var expected = new DesktopSettings { VSync = false, FrameRateCap = 30, MouseSensitivity = 2.5f };
        // The last arm stands for mouseSensitivity, the one other field the rows use; a row for a
        // new field needs an arm of its own.
        expected = field switch
        {
            "vSync" => expected with { VSync = new DesktopSettings().VSync },
            "frameRateCap" => expected with { FrameRateCap = new DesktopSettings().FrameRateCap },
            _ => expected with { MouseSensitivity = new DesktopSettings().MouseSensitivity },
        };
        Assert.Equal(expected, settings);
        string line = Assert.Single(cap.Lines, line => line.Contains(path, StringComparison.Ordinal));
        Assert.Contains(field, line);
        Assert.DoesNotContain('\n', line);
        Assert.True(File.Exists(path));
        // One bad value must not send the file aside, so no second file may appear next to it.
        Assert.Single(Directory.GetFiles(folder.Path));
    }
}
