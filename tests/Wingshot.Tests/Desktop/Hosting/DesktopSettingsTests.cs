/*
 * Checks DesktopSettings.Load and Save through real files: a first run, a file of the first form
 * without a version, a full round trip, broken or oversized files, and single bad values. Each
 * test prepares a TempFolder, loads from it and compares the result with PlayerSettings.Defaults
 * or a changed copy. Log captures are opened just before the Load under test, so lines from the
 * preparation are not counted. The rule behind the failure cases is that a file broken as a whole
 * is moved aside and replaced, while one bad value falls back alone and leaves the file in place,
 * with one log line either way.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Wingshot.Desktop.Hosting;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Game.Settings;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Desktop.Hosting;

public class DesktopSettingsTests
{
    // The first form, written before the file had a version; players' files in this form must keep reading the same.
    private const string FirstFormDefaults = "{\n  \"vSync\": true,\n  \"frameRateCap\": 240,\n  \"mouseSensitivity\": 1\n}";

    // The fields the README documents, in the order the file lists them.
    private static readonly string[] documentedFields =
    [
        "version", "masterVolume", "musicVolume", "effectsVolume", "mouseSensitivity", "invertY", "rawMouse",
        "gamepadSensitivity", "gamepadDeadZone", "windowMode", "windowWidth", "windowHeight", "vSync", "frameRateCap",
        "fieldOfView", "uiScale", "language", "crosshairShape", "crosshairColour", "crosshairSize", "showTouchButtons",
        "colourBlindPalette", "screenShake", "bindings",
    ];

    [Fact]
    public void AFirstRunWritesTheDefaultsWithEveryDocumentedFieldThatTheNextRunReads()
    {
        using var folder = new TempFolder();

        var first = DesktopSettings.Load(folder.Path);
        string written = File.ReadAllText(folder.File(DesktopSettings.FileName));
        // The edit must show in the second load, which proves that the file is read and not just
        // replaced by the defaults.
        File.WriteAllText(folder.File(DesktopSettings.FileName), written.Replace("240", "120"));
        var second = DesktopSettings.Load(folder.Path);

        using var document = JsonDocument.Parse(written);
        // Compares names and order together, so a field that is added, dropped or moved must be
        // changed in documentedFields as well.
        Assert.Equal(documentedFields, document.RootElement.EnumerateObject().Select(field => field.Name));
        Assert.Equal(PlayerSettings.Defaults, first);
        Assert.Equal(PlayerSettings.Defaults with { FrameRateCap = 120 }, second);
    }

    [Fact]
    public void AFileOfTheFirstFormReadsAsTheDefaultsWithTheMouseTurningAsBefore()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DesktopSettings.FileName), FirstFormDefaults);

        using var cap = Log.CaptureThisThread();
        var settings = DesktopSettings.Load(folder.Path);

        // The first form's multiplier of 1 turned the view 0.4° per count.
        Assert.Equal(PlayerSettings.Defaults with { MouseSensitivity = 0.4f }, settings);
        // A first-form file lacks the version and most of today's settings, and that must not be
        // reported. This looks at all captured lines, not just those that name the path.
        Assert.Empty(cap.Lines);
    }

    [Fact]
    public void EverySettingChangedAndSavedIsReadBackByTheNextStart()
    {
        using var folder = new TempFolder();
        // Each setting is given a value other than its default, because one left at the default
        // could be lost on saving and still compare equal. A new setting should be added here with
        // a changed value.
        var changed = new PlayerSettings
        {
            MasterVolume = 35,
            MusicVolume = 0,
            EffectsVolume = 70,
            MouseSensitivity = 0.37f,
            InvertY = true,
            RawMouse = false,
            GamepadSensitivity = 95f,
            GamepadDeadZone = 0.3f,
            WindowMode = WindowMode.Borderless,
            WindowWidth = 1600,
            WindowHeight = 900,
            VSync = false,
            FrameRateCap = 144,
            FieldOfView = 82f,
            UiScale = 125,
            Language = LanguageChoice.Arabic,
            CrosshairShape = CrosshairShape.Circle,
            CrosshairColour = CrosshairColour.SkyBlue,
            CrosshairSize = 150,
            ShowTouchButtons = true,
            ColourBlindPalette = true,
            ScreenShake = false,
            Bindings = ControlBindings.Defaults.With(GameAction.Fire, 1, InputBinding.OfKey(Key.F)).With(GameAction.Pause, 1, InputBinding.OfMouse(2)),
        };

        DesktopSettings.Save(folder.Path, changed);
        using var cap = Log.CaptureThisThread();
        var read = DesktopSettings.Load(folder.Path);

        Assert.Equal(changed, read);
        Assert.Empty(cap.Lines);
        // Saving and loading must leave the settings file alone in the folder, with no temporary
        // or set-aside file beside it.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// The array and null are valid JSON without being an object, and the rest do not parse. One
    /// row has a line break in its content, while the log entry must still stay on one line.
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
        using var fresh = new TempFolder();
        // Loading from an empty folder writes the defaults, which gives a reference text to
        // compare the rewritten file with at the end.
        DesktopSettings.Load(fresh.Path);
        string path = folder.File(DesktopSettings.FileName);
        File.WriteAllText(path, content);

        using var cap = Log.Capture();
        var settings = DesktopSettings.Load(folder.Path);

        Assert.Equal(PlayerSettings.Defaults, settings);
        string line = Assert.Single(cap.Lines, line => line.Contains(path, StringComparison.Ordinal));
        Assert.DoesNotContain('\n', line);
        string aside = Assert.Single(Directory.GetFiles(folder.Path, DesktopSettings.FileName + ".corrupt-*"));
        // The player's text must survive unchanged in the file moved aside.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(File.ReadAllText(fresh.File(DesktopSettings.FileName)), File.ReadAllText(path));
    }

    [Fact]
    public void AFileLargerThanAnySettingsFileIsMovedAsideUnreadAndTheDefaultsAreWritten()
    {
        using var folder = new TempFolder();
        string path = folder.File(DesktopSettings.FileName);
        // Valid JSON, padded past the limit: only its size may send it aside.
        File.WriteAllText(path, "{ \"masterVolume\": 10" + new string(' ', DesktopSettings.MaxFileBytes) + "}");

        using var cap = Log.Capture();
        var settings = DesktopSettings.Load(folder.Path);

        // The file asks for a masterVolume of 10, so getting the default shows that its content
        // was not used.
        Assert.Equal(PlayerSettings.Defaults, settings);
        Assert.Single(cap.Lines, line => line.Contains(path, StringComparison.Ordinal) && line.Contains("larger than", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder.Path, DesktopSettings.FileName + ".corrupt-*"));
        // The oversized file stood at this path before, so a small one here means that the
        // defaults have taken its place.
        Assert.True(new FileInfo(path).Length < DesktopSettings.MaxFileBytes);
    }

    /// <summary>
    /// The rows cover wrong types, fractions, null and values out of range; 1e39 is a valid JSON
    /// number but too large for a float. The last row, with an empty replacement, leaves vSync out
    /// altogether.
    /// </summary>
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
    public void ABadOrMissingValueOfTheFirstFormFallsBackAloneWithOneLine(string replacement, string field)
    {
        using var folder = new TempFolder();
        string path = folder.File(DesktopSettings.FileName);
        // Every other value differs from its default, so keeping them shows only the bad one fell back.
        var kept = new[] { "\"vSync\": false", "\"frameRateCap\": 30", "\"mouseSensitivity\": 0.5" }
            .Where(line => !line.Contains(field, StringComparison.Ordinal))
            .Append(replacement)
            .Where(line => line.Length > 0);
        // There is no version key, so the file is read as the first form. The comment in its first
        // line must be accepted and not make the file count as broken.
        File.WriteAllText(path, "{ // edited by hand\n" + string.Join(",\n", kept) + "\n}");

        using var cap = Log.Capture();
        var settings = DesktopSettings.Load(folder.Path);

        // The first form's multiplier is converted on reading: 0.5 times 0.4° per count gives 0.2.
        var expected = PlayerSettings.Defaults with { VSync = false, FrameRateCap = 30, MouseSensitivity = 0.2f };
        // A value that falls back takes today's default directly, so a bad mouseSensitivity gives
        // the default of PlayerSettings and not a converted multiplier. The last arm stands for
        // that field.
        expected = field switch
        {
            "vSync" => expected with { VSync = PlayerSettings.Defaults.VSync },
            "frameRateCap" => expected with { FrameRateCap = PlayerSettings.Defaults.FrameRateCap },
            _ => expected with { MouseSensitivity = PlayerSettings.Defaults.MouseSensitivity },
        };
        Assert.Equal(expected, settings);
        AssertOneLineNaming(cap, path, field);
        Assert.True(File.Exists(path));
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// The field is the name the log line must contain. For a fault within one action's bindings it
    /// has the form "bindings.reload"; for a fault of the bindings as a whole, such as Space given
    /// to two actions, it is just "bindings".
    /// </summary>
    [Theory]
    [InlineData("masterVolume", "101")]
    [InlineData("masterVolume", "-1")]
    [InlineData("mouseSensitivity", "1.5")]
    [InlineData("mouseSensitivity", "0.001")]
    [InlineData("gamepadDeadZone", "0.9")]
    [InlineData("windowMode", "\"tiny\"")]
    [InlineData("windowWidth", "100")]
    [InlineData("fieldOfView", "120")]
    [InlineData("uiScale", "79")]
    [InlineData("language", "\"fr\"")]
    [InlineData("language", "\"arabic\"")]
    [InlineData("crosshairShape", "2")]
    [InlineData("crosshairColour", "\"mauve\"")]
    [InlineData("showTouchButtons", "\"no\"")]
    [InlineData("bindings", "[]")]
    [InlineData("bindings", "{ \"fire\": [\"Mouse0\", \"Space\"], \"reload\": [\"Space\", \"R\"], \"recentre\": [\"C\"], \"pause\": [\"P\"], \"cameraMode\": [\"V\"] }")]
    [InlineData("bindings.reload", "{ \"fire\": [\"Mouse0\", \"Space\"], \"reload\": [\"Mouse7\"], \"recentre\": [\"C\"], \"pause\": [\"P\"], \"cameraMode\": [\"V\"] }")]
    [InlineData("bindings.pause", "{ \"fire\": [\"Mouse0\", \"Space\"], \"reload\": [\"Mouse1\", \"R\"], \"recentre\": [\"C\"], \"cameraMode\": [\"V\"] }")]
    [InlineData("bindings.fire", "{ \"fire\": [\"Escape\"], \"reload\": [\"Mouse1\", \"R\"], \"recentre\": [\"C\"], \"pause\": [\"P\"], \"cameraMode\": [\"V\"] }")]
    [InlineData("bindings.cameraMode", "{ \"fire\": [\"Mouse0\", \"Space\"], \"reload\": [\"Mouse1\", \"R\"], \"recentre\": [\"C\"], \"pause\": [\"P\"], \"cameraMode\": [\"V\", \"F11\"] }")]
    public void ABadOrMissingValueFallsBackAloneWithOneLine(string field, string json)
    {
        using var folder = new TempFolder();
        string path = folder.File(DesktopSettings.FileName);
        // A saved file with the value replaced, and one other value changed to show it is kept.
        var kept = PlayerSettings.Defaults with { EffectsVolume = 40 };
        DesktopSettings.Save(folder.Path, kept);
        // The file only has the top-level key, so "bindings.reload" is cut to "bindings" and the
        // whole object is replaced.
        var key = field.Split('.')[0];
        var text = File.ReadAllText(path);
        using (var document = JsonDocument.Parse(text))
        {
            // The raw text is the value exactly as it stands in the file, with the line breaks and
            // indentation of the bindings, so the search below can match it.
            var original = document.RootElement.GetProperty(key).GetRawText();
            // This relies on Save writing one space after the colon. For masterVolume, 100 becomes
            // 101; if nothing matched, the file would stay valid and the test would fail for want
            // of a log line.
            text = text.Replace($"\"{key}\": {original}", $"\"{key}\": {json}", StringComparison.Ordinal);
        }

        File.WriteAllText(path, text);

        using var cap = Log.Capture();
        var settings = DesktopSettings.Load(folder.Path);

        // One expectation serves all rows, because kept differs from the defaults only in
        // EffectsVolume and no row breaks that one. A row for effectsVolume would need a different
        // expectation.
        Assert.Equal(kept, settings);
        AssertOneLineNaming(cap, path, field);
    }

    /// <summary>
    /// Requires exactly one captured line with the file's path, naming the field and holding no
    /// line break. Other lines are ignored, so the check does not depend on what else is logged.
    /// </summary>
    private static void AssertOneLineNaming(LogCapture cap, string path, string field)
    {
        string line = Assert.Single(cap.Lines, line => line.Contains(path, StringComparison.Ordinal));
        Assert.Contains(field, line);
        Assert.DoesNotContain('\n', line);
    }
}
