using System;
using System.Collections.Generic;

namespace Wingshot.Engine.Storage;

/// <summary>
/// A store's values as they stood at one moment, for the background writer to read while the store goes on
/// changing. Its arrays are kept and refilled, so once they have grown to the store's size a snapshot taken
/// every frame allocates nothing. Texts the store rewrites in place are copied into characters of its own;
/// other strings never change and are held as they are.
/// </summary>
internal sealed class PreferenceSnapshot
{
    private Entry[] entries = [];
    private char[] characters = [];
    private int count;

    /// <summary>One value in the written form: the key, its type and the number or the characters of that type.</summary>
    public readonly record struct Entry(string Key, PreferenceKind Kind, int Int, float Float, ReadOnlyMemory<char> Text);

    /// <summary>The values of the last <see cref="Fill"/>.</summary>
    public ReadOnlySpan<Entry> Entries => entries.AsSpan(0, count);

    /// <summary>Replaces what the snapshot holds with the current <paramref name="values"/>.</summary>
    public void Fill(Dictionary<string, PreferenceValue> values)
    {
        int needed = 0;
        foreach (var value in values.Values)
        {
            needed += value.Buffer?.Characters.Length ?? 0;
        }

        if (entries.Length < values.Count)
        {
            entries = new Entry[values.Count];
        }

        if (characters.Length < needed)
        {
            characters = new char[needed];
        }

        count = 0;
        int used = 0;
        foreach (var (key, value) in values)
        {
            ReadOnlyMemory<char> text = value.Text.AsMemory();
            if (value.Buffer is { } buffer)
            {
                buffer.Characters.CopyTo(characters, used);
                text = characters.AsMemory(used, buffer.Characters.Length);
                used += buffer.Characters.Length;
            }

            entries[count++] = new Entry(key, value.Kind, value.Int, value.Float, text);
        }

        // A key deleted since the last fill is not kept alive by the slot it used to fill.
        Array.Clear(entries, count, entries.Length - count);
    }
}
