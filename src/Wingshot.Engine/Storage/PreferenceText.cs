using System;

namespace Wingshot.Engine.Storage;

/// <summary>
/// A string value the store rewrites in place (an encrypted value changes on every write), with the string a
/// reader last got for it, so reading it again builds a string only when it changed since.
/// </summary>
internal sealed class PreferenceText(char[] characters)
{
    private string? written;

    public char[] Characters { get; } = characters;

    /// <summary>Copies <paramref name="text"/> over the characters, which have the same length.</summary>
    public void Overwrite(ReadOnlySpan<char> text)
    {
        text.CopyTo(Characters);
        written = null;
    }

    /// <summary>The characters as a string that later overwrites leave alone, built at most once per change.</summary>
    public string Snapshot() => written ??= new string(Characters);
}
