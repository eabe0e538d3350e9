/*
 * Turns the parsed settings object into PlayerSettings and writes settings back as JSON. FromFile
 * and Write both walk SettingKeys.All, handing each key the settings and either its JSON value or
 * the writer. A Rule joins the test for one kind of value, the wording of what it expects and the
 * way it is written; ValueReader applies the rule and returns the fallback when the value is
 * absent or refused. ReadBindings works without a Rule, because bindings must also be checked
 * against each other.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

internal static partial class DesktopSettings
{
    /// <summary>The first form's mouse sensitivity multiplied 0.4° per count; this keeps an old file's feel.</summary>
    public const float FirstFormDegreesPerCount = 0.4f;

    private static readonly PlayerSettings defaults = PlayerSettings.Defaults;

    /// <summary>
    /// A null version counts as no version, because Value treats both alike. The settings start as
    /// the defaults and pass through each key in turn, so a key's Read must hand on what it was
    /// given.
    /// </summary>
    private static PlayerSettings FromFile(string path, JsonElement root, Action<string> note)
    {
        // The first form had three values; the others did not exist then, so their absence is no fault.
        var firstForm = Value(root, VersionKey) is null;
        // The two readers differ only when a value is absent: without a version, that is noted
        // just for keys with InFirstForm set; with one, for every key. Bad values are noted either
        // way.
        var reader = new ValueReader(path, logMissing: !firstForm, note);
        var firstFormReader = new ValueReader(path, logMissing: true, note);
        var settings = defaults;
        foreach (var key in SettingKeys.All)
        {
            settings = key.Read(settings, Value(root, key.Name), key.InFirstForm ? firstFormReader : reader, firstForm);
        }

        return settings.Normalised();
    }

    /// <summary>
    /// The keys appear in the file in the order of SettingKeys.All, after the version, which marks
    /// the file as no longer the first form.
    /// </summary>
    private static void Write(Utf8JsonWriter writer, PlayerSettings settings)
    {
        writer.WriteStartObject();
        writer.WriteNumber(VersionKey, CurrentVersion);
        foreach (var key in SettingKeys.All)
        {
            key.Write(writer, settings);
        }

        writer.WriteEndObject();
    }

    // Names match exactly and the last of a repeated one counts, as they always have; one given as null counts as missing.
    private static JsonElement? Value(JsonElement settings, string name) =>
        settings.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    /// <summary>
    /// A multiplier of 2 gives 2 × 0.4 = 0.8° per count, then held within the present limits.
    /// </summary>
    private static float FirstFormSensitivity(float multiplier) =>
        Math.Clamp(multiplier * FirstFormDegreesPerCount, PlayerSettings.MinMouseSensitivity, PlayerSettings.MaxMouseSensitivity);

    /// <summary>Each action's one or two bindings; an action with a bad list keeps its defaults, and a key bound twice resets them all.</summary>
    private static ControlBindings ReadBindings(ValueReader reader, JsonElement? element)
    {
        if (element is not { } value)
        {
            reader.Missing("bindings", "the default controls");
            return ControlBindings.Defaults;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            reader.Bad("bindings", "an object of actions", value, "the default controls");
            return ControlBindings.Defaults;
        }

        var actions = Enum.GetValues<GameAction>();
        // Indexed by the action's numeric value, so GameAction must run from 0 without gaps or
        // repeated values; otherwise an index would fall outside the array or two actions would
        // share a row.
        var slots = new InputBinding[actions.Length, ControlBindings.SlotsPerAction];
        foreach (var action in actions)
        {
            var name = "bindings." + NameOf(action);
            var list = value.TryGetProperty(NameOf(action), out var found) ? found : (JsonElement?)null;
            // Null here means either no list or a bad one; the test of list below tells them apart
            // for the log.
            var read = list is { } present ? ReadSlots(present) : null;
            if (list is null)
            {
                reader.Missing(name, "its default");
            }
            else if (read is null)
            {
                reader.Bad(name, "a list of one or two key or mouse button names", list.Value, "its default");
            }

            for (var slot = 0; slot < ControlBindings.SlotsPerAction; slot++)
            {
                // Falls back by whole action: when read is null, each slot takes the default of
                // the same slot.
                slots[(int)action, slot] = read?[slot] ?? ControlBindings.Defaults.Get(action, slot);
            }
        }

        // The check runs on the merged slots, defaults included. If the file gives one action a
        // key that is the default of another action it leaves out, the two collide and all
        // controls are reset. Empty slots may repeat.
        var seen = new HashSet<InputBinding>();
        var bindings = ControlBindings.Defaults;
        foreach (var action in actions)
        {
            for (var slot = 0; slot < ControlBindings.SlotsPerAction; slot++)
            {
                var binding = slots[(int)action, slot];
                if (!binding.IsNone && !seen.Add(binding))
                {
                    reader.Bad("bindings", "each key or button once", value, "the default controls");
                    return ControlBindings.Defaults;
                }

                // Distinct bindings, so no swap of a later slot disturbs an earlier one.
                bindings = bindings.With(action, slot, binding);
            }
        }

        return bindings;
    }

    /// <summary>
    /// Returns null for the whole list if one entry fails, so an action never mixes file and
    /// default bindings.
    /// </summary>
    private static InputBinding[]? ReadSlots(JsonElement list)
    {
        // The kind is tested first because GetArrayLength throws on anything but an array. An
        // empty list is refused too.
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() is < 1 or > ControlBindings.SlotsPerAction)
        {
            return null;
        }

        // A list with one name leaves the second element as the array created it.
        var slots = new InputBinding[ControlBindings.SlotsPerAction];
        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // The settings screen never binds a reserved key: bound in the file, Escape would fire and pause at once.
            if (item.ValueKind != JsonValueKind.String || !InputBinding.TryParse(item.GetString(), out slots[i]) || slots[i].IsReserved)
            {
                return null;
            }

            i++;
        }

        return slots;
    }

    private static Rule<bool> Boolean { get; } = new(
        value => value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        },
        "true or false",
        (writer, name, value) => writer.WriteBoolean(name, value));

    /// <summary>
    /// Matches case exactly, unlike Name: "EN" is refused. A new language needs a case here, in the
    /// expected text and in LanguageName.
    /// </summary>
    private static Rule<LanguageChoice> LanguageOf { get; } = new(
        value => value.ValueKind == JsonValueKind.String
            ? value.GetString() switch
            {
                "system" => LanguageChoice.System,
                "en" => LanguageChoice.English,
                "ar" => LanguageChoice.Arabic,
                _ => null,
            }
            : null,
        "\"system\", \"en\" or \"ar\"",
        (writer, name, value) => writer.WriteString(name, LanguageName(value)));

    /// <summary>
    /// Both bounds are allowed. TryGetInt32 throws on a non-number, hence the kind test before it,
    /// and returns false for 1.5 or a value beyond int.
    /// </summary>
    private static Rule<int> Whole(int min, int max) => new(
        value => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int whole) && whole >= min && whole <= max ? whole : null,
        string.Create(CultureInfo.InvariantCulture, $"a whole number from {min} to {max}"),
        (writer, name, value) => writer.WriteNumber(name, value));

    /// <summary>
    /// With aboveMinimum, a minimum of 0 refuses 0 but takes 0.1; the maximum itself is always
    /// allowed.
    /// </summary>
    private static Rule<float> Number(float min, float max, bool aboveMinimum = false) => new(
        value => value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number)
            && (aboveMinimum ? number > min : number >= min) && number <= max
            ? number
            : null,
        aboveMinimum
            ? string.Create(CultureInfo.InvariantCulture, $"a number above {min} and at most {max}")
            : string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}"),
        (writer, name, value) => writer.WriteNumber(name, value));

    /// <summary>
    /// Compares with each name in turn rather than using Enum.Parse, which would also accept
    /// numbers such as "1". Reading ignores case, while writing uses the form NameOf gives.
    /// </summary>
    private static Rule<T> Name<T>()
        where T : struct, Enum
    {
        var choices = Enum.GetValues<T>();
        return new(
            value =>
            {
                if (value.ValueKind == JsonValueKind.String)
                {
                    var text = value.GetString();
                    foreach (var choice in choices)
                    {
                        if (NameOf(choice).Equals(text, StringComparison.OrdinalIgnoreCase))
                        {
                            return choice;
                        }
                    }
                }

                return null;
            },
            "one of " + string.Join(", ", Array.ConvertAll(choices, choice => "\"" + NameOf(choice) + "\"")),
            (writer, name, value) => writer.WriteString(name, NameOf(value)));
    }

    /// <summary>
    /// Must mirror the names LanguageOf reads, or a saved choice would be refused at the next
    /// start.
    /// </summary>
    private static string LanguageName(LanguageChoice language) => language switch
    {
        LanguageChoice.English => "en",
        LanguageChoice.Arabic => "ar",
        _ => "system",
    };

    /// <summary>An enumeration value as the file names it: its name with a small first letter ("skyBlue").</summary>
    private static string NameOf<T>(T value)
        where T : struct, Enum
    {
        // The file's names come straight from the enumeration, so renaming a member makes older
        // files' entries for it unrecognised.
        var name = value.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>Reads values of one file, noting one line for each that falls back.</summary>
    private readonly struct ValueReader(string path, bool logMissing, Action<string> note)
    {
        /// <summary>
        /// A rule signals refusal with null, not with a default value, so a valid 0 or false is
        /// returned as read.
        /// </summary>
        public T Read<T>(string name, JsonElement? element, T fallback, Rule<T> rule)
            where T : struct
        {
            if (element is not { } value)
            {
                Missing(name, FallbackText(fallback));
                return fallback;
            }

            if (rule.Read(value) is { } result)
            {
                return result;
            }

            Bad(name, rule.Expected, value, FallbackText(fallback));
            return fallback;
        }

        public void Missing(string name, string fallback)
        {
            if (logMissing)
            {
                note($"{path}: {name} is missing; using {fallback}");
            }
        }

        /// <summary>
        /// Raw text keeps a string's quotes, so "5" and 5 look different in the log; an object
        /// spread over several lines is joined into one.
        /// </summary>
        public void Bad(string name, string expected, JsonElement value, string fallback) =>
            note($"{path}: {name} must be {expected}, not {value.GetRawText().ReplaceLineEndings(" ")}; using {fallback}");

        /// <summary>
        /// Gives True as "true", as JSON spells it, and 0.5 with a point whatever the system's
        /// culture.
        /// </summary>
        private static string FallbackText<T>(T fallback) => Convert.ToString(fallback, CultureInfo.InvariantCulture)!.ToLowerInvariant();
    }

    /// <summary>How one kind of value is read (null when the JSON does not qualify), what it must be, for the log, and how it is written.</summary>
    private readonly record struct Rule<T>(Func<JsonElement, T?> Read, string Expected, Action<Utf8JsonWriter, string, T> Write)
        where T : struct;
}
