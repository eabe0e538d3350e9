/*
 * Fills the caller's span from a JSON array, the span's length setting the exact count, and throws
 * Mismatch's exception for a wrong count or a non-number.
 */
using System;
using System.Text.Json;

namespace Wingshot.Game.Data;

/// <summary>Reads a JSON array of exactly as many numbers as the vector has components.</summary>
internal static class VectorArray
{
    /// <summary>
    /// Starts on the opening bracket and ends on the closing one, where a converter must leave the
    /// reader.
    /// </summary>
    public static void Read(ref Utf8JsonReader reader, scoped Span<float> values)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw Mismatch(values.Length);
        }

        for (var i = 0; i < values.Length; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
            {
                throw Mismatch(values.Length);
            }

            values[i] = reader.GetSingle();
        }

        // For three components, [1, 2, 3, 4] fails here, while [1, 2] already fails in the loop.
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
        {
            throw Mismatch(values.Length);
        }
    }

    private static JsonException Mismatch(int count) => new($"must be an array of {count} numbers");
}
