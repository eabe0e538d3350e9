using System;

namespace Wingshot.Engine.Storage;

/// <summary>The type a preference value was written with; reads of another type see the key as absent.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>
/// One stored preference: its type and the value of that type. A string is held either as a string or, when it is
/// rewritten often (encrypted values), in characters the store owns and overwrites in place.
/// </summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text, PreferenceText? Buffer = null)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0, value);

    public static PreferenceValue Of(PreferenceText buffer) => new(PreferenceKind.String, 0, 0, null, buffer);

    /// <summary>The characters of a string value, without building a string.</summary>
    public ReadOnlySpan<char> TextSpan => Buffer is null ? Text.AsSpan() : Buffer.Characters;
}
