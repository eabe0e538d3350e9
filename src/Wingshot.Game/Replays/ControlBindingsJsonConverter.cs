using System;
using System.Text.Json;
using System.Text.Json.Serialization;
using Wingshot.Game.Settings;

namespace Wingshot.Game.Replays;

/// <summary>The bindings as one list of every action's slots in their stored form ("Mouse0", "Space", "None").</summary>
internal sealed class ControlBindingsJsonConverter : JsonConverter<ControlBindings>
{
    public override ControlBindings Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("the bindings are not a list");
        }

        // Slot by slot from the defaults: a binding taken from a later slot swaps into it, and that
        // slot is set in its own turn, so every slot ends as written.
        var bindings = ControlBindings.Defaults;
        var actions = Enum.GetValues<GameAction>();
        var index = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (index >= actions.Length * ControlBindings.SlotsPerAction || !InputBinding.TryParse(reader.GetString(), out var binding))
            {
                throw new JsonException($"binding {index} cannot be read");
            }

            bindings = bindings.With(actions[index / ControlBindings.SlotsPerAction], index % ControlBindings.SlotsPerAction, binding);
            index++;
        }

        return bindings;
    }

    public override void Write(Utf8JsonWriter writer, ControlBindings value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var action in Enum.GetValues<GameAction>())
        {
            for (var slot = 0; slot < ControlBindings.SlotsPerAction; slot++)
            {
                writer.WriteStringValue(value.Get(action, slot).ToString());
            }
        }

        writer.WriteEndArray();
    }
}
