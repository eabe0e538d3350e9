/*
 * Pins the exact text that DesktopSettings.Save writes and the key that each setting is stored
 * under. WrittenDefaults holds the whole expected file, and oneChanged holds, for each key,
 * settings that differ in that one value together with the raw JSON it must produce. The tests
 * compare the full text for the defaults, the order of the keys, and then one changed setting at a
 * time, which must alter its own key only and load back equal. A new setting therefore needs an
 * entry in both tables, at the same place in the order.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Wingshot.Desktop.Hosting;
using Wingshot.Engine.Input;
using Wingshot.Game.Settings;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Desktop.Hosting;

/// <summary>desktop.json as written: the form players' files already have, each setting under its own key.</summary>
public sealed class DesktopSettingsFormTests
{
    // The defaults as the first run has always written them; a player may have edited this very text.
    private const string WrittenDefaults = """
        {
          "version": 2,
          "masterVolume": 100,
          "musicVolume": 80,
          "effectsVolume": 100,
          "mouseSensitivity": 0.1,
          "invertY": false,
          "rawMouse": true,
          "gamepadSensitivity": 180,
          "gamepadDeadZone": 0.15,
          "windowMode": "windowed",
          "windowWidth": 1280,
          "windowHeight": 720,
          "vSync": true,
          "frameRateCap": 240,
          "fieldOfView": 60,
          "uiScale": 100,
          "language": "system",
          "crosshairShape": "gun",
          "crosshairColour": "white",
          "crosshairSize": 100,
          "showTouchButtons": false,
          "colourBlindPalette": false,
          "screenShake": true,
          "bindings": {
            "fire": [
              "Mouse0",
              "Space"
            ],
            "reload": [
              "Mouse1",
              "R"
            ],
            "recentre": [
              "C",
              "None"
            ],
            "pause": [
              "P",
              "None"
            ],
            "cameraMode": [
              "V",
              "None"
            ]
          }
        }
        """;

    /// <summary>
    /// Must stay above oneChanged: static fields are initialised in the order they are written, and
    /// that table builds its entries from this one.
    /// </summary>
    private static readonly PlayerSettings defaults = PlayerSettings.Defaults;

    // One setting changed from its default, and how its key must then read in the file (white space aside).
    private static readonly Dictionary<string, (PlayerSettings Changed, string Written)> oneChanged = new()
    {
        ["masterVolume"] = (defaults with { MasterVolume = 35 }, "35"),
        ["musicVolume"] = (defaults with { MusicVolume = 0 }, "0"),
        ["effectsVolume"] = (defaults with { EffectsVolume = 70 }, "70"),
        ["mouseSensitivity"] = (defaults with { MouseSensitivity = 0.37f }, "0.37"),
        ["invertY"] = (defaults with { InvertY = true }, "true"),
        ["rawMouse"] = (defaults with { RawMouse = false }, "false"),
        ["gamepadSensitivity"] = (defaults with { GamepadSensitivity = 95.5f }, "95.5"),
        ["gamepadDeadZone"] = (defaults with { GamepadDeadZone = 0.3f }, "0.3"),
        ["windowMode"] = (defaults with { WindowMode = WindowMode.Borderless }, "\"borderless\""),
        ["windowWidth"] = (defaults with { WindowWidth = 1600 }, "1600"),
        ["windowHeight"] = (defaults with { WindowHeight = 900 }, "900"),
        ["vSync"] = (defaults with { VSync = false }, "false"),
        ["frameRateCap"] = (defaults with { FrameRateCap = 144 }, "144"),
        ["fieldOfView"] = (defaults with { FieldOfView = 82f }, "82"),
        ["uiScale"] = (defaults with { UiScale = 125 }, "125"),
        ["language"] = (defaults with { Language = LanguageChoice.Arabic }, "\"ar\""),
        ["crosshairShape"] = (defaults with { CrosshairShape = CrosshairShape.Circle }, "\"circle\""),
        ["crosshairColour"] = (defaults with { CrosshairColour = CrosshairColour.SkyBlue }, "\"skyBlue\""),
        ["crosshairSize"] = (defaults with { CrosshairSize = 150 }, "150"),
        ["showTouchButtons"] = (defaults with { ShowTouchButtons = true }, "true"),
        ["colourBlindPalette"] = (defaults with { ColourBlindPalette = true }, "true"),
        ["screenShake"] = (defaults with { ScreenShake = false }, "false"),
        ["bindings"] = (
            defaults with { Bindings = ControlBindings.Defaults.With(GameAction.Fire, 1, InputBinding.OfKey(Key.F)).With(GameAction.Pause, 1, InputBinding.OfMouse(2)) },
            """{"fire":["Mouse0","F"],"reload":["Mouse1","R"],"recentre":["C","None"],"pause":["P","Mouse2"],"cameraMode":["V","None"]}"""),
    };

    /// <summary>
    /// Gives one test case per entry of oneChanged, so an entry added there is tested without
    /// further work. Only the key is passed, and the test looks the settings up by it.
    /// </summary>
    public static TheoryData<string> Keys() => new(oneChanged.Keys);

    [Fact]
    public void TheDefaultsAreWrittenInTheFormTheFileHasAlwaysHad()
    {
        using var folder = new TempFolder();

        DesktopSettings.Save(folder.Path, defaults);

        // ReplaceLineEndings without an argument uses the running system's newline, so the file is
        // expected to be written with that newline too.
        Assert.Equal(WrittenDefaults.ReplaceLineEndings(), File.ReadAllText(folder.File(DesktopSettings.FileName)));
    }

    [Fact]
    public void TheKeysAreTheWrittenFilesPropertiesInOrder()
    {
        // The version comes first and is added by hand, because it is not a setting a player can
        // change and has no entry in oneChanged. The entries must be listed in the file's order
        // for this to hold.
        Assert.Equal(["version", .. oneChanged.Keys], DesktopSettings.Keys);
        Assert.Equal(DesktopSettings.Keys, Properties(WrittenDefaults).Keys);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void OneChangedSettingIsWrittenUnderItsOwnKeyAloneAndReadBack(string key)
    {
        using var folder = new TempFolder();
        var (changed, written) = oneChanged[key];

        DesktopSettings.Save(folder.Path, changed);
        var file = Properties(File.ReadAllText(folder.File(DesktopSettings.FileName)));

        // Starts from the default file and replaces one value, so a setting written under a wrong
        // or second key shows up as a difference. For masterVolume the expected 100 becomes 35 and
        // the other keys keep their text.
        var expected = Properties(WrittenDefaults);
        expected[key] = written;
        Assert.Equal(expected, file);
        // Reading back catches a value that is written as expected but parsed differently.
        Assert.Equal(changed, DesktopSettings.Load(folder.Path));
    }

    // Each top-level property's raw text with white space taken out (no written string holds any).
    private static Dictionary<string, string> Properties(string json)
    {
        // The document is disposed on return, which is fine because ToDictionary has copied the
        // names and texts into strings by then.
        using var document = JsonDocument.Parse(json);
        // The raw text keeps quotes and the written form of numbers, so "ar" stays quoted and 82
        // differs from 82.0. Removing white space turns the indented bindings into the single line
        // used in oneChanged. A key written twice would make ToDictionary throw.
        return document.RootElement.EnumerateObject()
            .ToDictionary(property => property.Name, property => string.Concat(property.Value.GetRawText().Where(c => !char.IsWhiteSpace(c))));
    }
}
