/*
 * Describes the player's settings as a table of keys, each of which can read its own value from
 * JSON into a PlayerSettings and write it back. A read goes key by key: each takes the settings
 * built so far and returns a copy with its own value replaced. Simple values share one generic
 * class that pairs a rule with a getter and a setter, while the controls have a class of their own
 * because they nest. The table's order also gives the public list of key names, with the version
 * key put in front.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

internal static partial class DesktopSettings
{
    /// <summary>
    /// Kept out of the table because it carries no player setting to read or write; the list of
    /// names adds it by hand.
    /// </summary>
    private const string VersionKey = "version";

    /// <summary>Every key of desktop.json, in the order the file lists them.</summary>
    public static IReadOnlyList<string> Keys => SettingKeys.Names;

    /// <summary>One setting of the file: the key it stands under, how its value is read into the settings and how it is written.</summary>
    private abstract class SettingKey(string name)
    {
        /// <summary>
        /// Used for reading and writing alike, so a value goes back under the key it came from.
        /// </summary>
        public string Name { get; } = name;

        /// <summary>The key was in the first form already, so its absence from a file of that form is a fault to note.</summary>
        public bool InFirstForm { get; init; }

        /// <summary>
        /// The result has to be passed on to the next key: the settings given are not changed, so
        /// dropping it loses the value.
        /// </summary>
        public abstract PlayerSettings Read(PlayerSettings settings, JsonElement? value, ValueReader reader, bool firstForm);

        /// <summary>
        /// Writes the property name together with the value, so the writer must already be inside
        /// an open JSON object.
        /// </summary>
        public abstract void Write(Utf8JsonWriter writer, PlayerSettings settings);
    }

    /// <summary>A single value, read by its rule with the default as its fallback.</summary>
    private sealed class Setting<T>(string name, Rule<T> rule, Func<PlayerSettings, T> get, Func<PlayerSettings, T, PlayerSettings> set)
        : SettingKey(name)
        where T : struct
    {
        /// <summary>How a file of the first form gives the value, where it meant something else then.</summary>
        public Func<ValueReader, JsonElement?, T>? ReadFirstForm { get; init; }

        /// <summary>
        /// The fallback comes from the defaults, not from the settings passed in. The first-form
        /// reader takes over only when the file has that form and the key defines one; vSync, for
        /// example, defines none and reads by its usual rule in both forms.
        /// </summary>
        public override PlayerSettings Read(PlayerSettings settings, JsonElement? value, ValueReader reader, bool firstForm) =>
            set(settings, firstForm && ReadFirstForm is { } old ? old(reader, value) : reader.Read(Name, value, get(defaults), rule));

        public override void Write(Utf8JsonWriter writer, PlayerSettings settings) => rule.Write(writer, Name, get(settings));
    }

    /// <summary>The controls: each action's two slots as key or mouse button names.</summary>
    private sealed class BindingsKey() : SettingKey("bindings")
    {
        /// <summary>
        /// Replaces the bindings as a whole and reads them the same way in either form.
        /// </summary>
        public override PlayerSettings Read(PlayerSettings settings, JsonElement? value, ValueReader reader, bool firstForm) =>
            settings with { Bindings = ReadBindings(reader, value) };

        public override void Write(Utf8JsonWriter writer, PlayerSettings settings)
        {
            writer.WriteStartObject(Name);
            // Goes through the enum rather than the stored bindings, so a new action gets its
            // entry in the file without a change here.
            foreach (var action in Enum.GetValues<GameAction>())
            {
                writer.WriteStartArray(NameOf(action));
                for (var slot = 0; slot < ControlBindings.SlotsPerAction; slot++)
                {
                    // The place in the array is the slot number, so an empty slot is written too;
                    // leaving out slot 0 would move slot 1 into its place.
                    writer.WriteStringValue(settings.Bindings.Get(action, slot).ToString());
                }

                writer.WriteEndArray();
            }

            writer.WriteEndObject();
        }
    }

    // Its own class so the table is built on first use, once the rules it is made of are.
    private static class SettingKeys
    {
        /// <summary>
        /// The getter and setter of an entry must name the same property, or a value read under a
        /// key would not be the one written back under it.
        /// </summary>
        public static SettingKey[] All { get; } =
        [
            new Setting<int>("masterVolume", Whole(0, 100), s => s.MasterVolume, (s, v) => s with { MasterVolume = v }),
            new Setting<int>("musicVolume", Whole(0, 100), s => s.MusicVolume, (s, v) => s with { MusicVolume = v }),
            new Setting<int>("effectsVolume", Whole(0, 100), s => s.EffectsVolume, (s, v) => s with { EffectsVolume = v }),
            new Setting<float>("mouseSensitivity", Number(PlayerSettings.MinMouseSensitivity, PlayerSettings.MaxMouseSensitivity), s => s.MouseSensitivity, (s, v) => s with { MouseSensitivity = v })
            {
                // The fallback is divided by FirstFormDegreesPerCount because FirstFormSensitivity
                // converts whatever the reader returns, the fallback included. The 0 to 20 range
                // likewise applies to the number as the file holds it, before conversion.
                InFirstForm = true,
                ReadFirstForm = (reader, value) => FirstFormSensitivity(
                    reader.Read("mouseSensitivity", value, defaults.MouseSensitivity / FirstFormDegreesPerCount, Number(0f, 20f, aboveMinimum: true))),
            },
            new Setting<bool>("invertY", Boolean, s => s.InvertY, (s, v) => s with { InvertY = v }),
            new Setting<bool>("rawMouse", Boolean, s => s.RawMouse, (s, v) => s with { RawMouse = v }),
            new Setting<float>("gamepadSensitivity", Number(PlayerSettings.MinGamepadSensitivity, PlayerSettings.MaxGamepadSensitivity), s => s.GamepadSensitivity, (s, v) => s with { GamepadSensitivity = v }),
            new Setting<float>("gamepadDeadZone", Number(0f, PlayerSettings.MaxGamepadDeadZone), s => s.GamepadDeadZone, (s, v) => s with { GamepadDeadZone = v }),
            new Setting<WindowMode>("windowMode", Name<WindowMode>(), s => s.WindowMode, (s, v) => s with { WindowMode = v }),
            new Setting<int>("windowWidth", Whole(PlayerSettings.MinWindowWidth, PlayerSettings.MaxWindowSide), s => s.WindowWidth, (s, v) => s with { WindowWidth = v }),
            new Setting<int>("windowHeight", Whole(PlayerSettings.MinWindowHeight, PlayerSettings.MaxWindowSide), s => s.WindowHeight, (s, v) => s with { WindowHeight = v }),
            new Setting<bool>("vSync", Boolean, s => s.VSync, (s, v) => s with { VSync = v }) { InFirstForm = true },
            new Setting<int>("frameRateCap", Whole(0, 1000), s => s.FrameRateCap, (s, v) => s with { FrameRateCap = v }) { InFirstForm = true },
            new Setting<float>("fieldOfView", Number(PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView), s => s.FieldOfView, (s, v) => s with { FieldOfView = v }),
            new Setting<int>("uiScale", Whole(PlayerSettings.MinUiScale, PlayerSettings.MaxUiScale), s => s.UiScale, (s, v) => s with { UiScale = v }),
            new Setting<LanguageChoice>("language", LanguageOf, s => s.Language, (s, v) => s with { Language = v }),
            new Setting<CrosshairShape>("crosshairShape", Name<CrosshairShape>(), s => s.CrosshairShape, (s, v) => s with { CrosshairShape = v }),
            new Setting<CrosshairColour>("crosshairColour", Name<CrosshairColour>(), s => s.CrosshairColour, (s, v) => s with { CrosshairColour = v }),
            new Setting<int>("crosshairSize", Whole(PlayerSettings.MinCrosshairSize, PlayerSettings.MaxCrosshairSize), s => s.CrosshairSize, (s, v) => s with { CrosshairSize = v }),
            new Setting<bool>("showTouchButtons", Boolean, s => s.ShowTouchButtons, (s, v) => s with { ShowTouchButtons = v }),
            new Setting<bool>("colourBlindPalette", Boolean, s => s.ColourBlindPalette, (s, v) => s with { ColourBlindPalette = v }),
            new Setting<bool>("screenShake", Boolean, s => s.ScreenShake, (s, v) => s with { ScreenShake = v }),
            new BindingsKey(),
        ];

        /// <summary>
        /// Must stay below All: static initialisers run in textual order, and above it All would
        /// still be null. The result begins version, masterVolume, musicVolume and ends with
        /// bindings.
        /// </summary>
        public static IReadOnlyList<string> Names { get; } = [VersionKey, .. All.Select(key => key.Name)];
    }
}
