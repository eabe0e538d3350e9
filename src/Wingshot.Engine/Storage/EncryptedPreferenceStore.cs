using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Storage;

/// <summary>
/// The encrypted preference store: integers kept as encrypted text in a <see cref="PreferenceStore"/>.
/// AES-128-CBC with PKCS#7; the stored key is Base64 of the caller's key encrypted under the fixed vector,
/// the stored value is Base64 of a fresh random vector followed by the encrypted 4 little-endian bytes, then "!I".
/// Without a valid fixed vector no stored key can be derived: reads give the caller's default and writes are dropped.
/// Unreadable stored values read as the caller's default; nothing here throws into the game.
/// </summary>
public sealed class EncryptedPreferenceStore : IDisposable
{
    private const int BlockSize = 16;
    private const string IntegerSuffix = "!I";

    // Room for values far longer than the 32 bytes this store writes, without touching the heap.
    private const int StackBufferSize = 256;

    private readonly PreferenceStore plain;
    private readonly Aes aes;
    private readonly byte[]? keyVector;
    private readonly Dictionary<string, string> storedKeys = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedUnreadable = new(StringComparer.Ordinal);

    /// <summary>
    /// Creates the store over <paramref name="plain"/>. The AES key is the first 16 bytes of the UTF-8 of
    /// <paramref name="keyText"/>; <paramref name="keyVector"/> is the fixed 16-byte vector for stored keys,
    /// null when its resource is missing (logged once; the store then holds nothing).
    /// </summary>
    /// <exception cref="ArgumentException">The key text encodes to fewer than 16 bytes.</exception>
    public EncryptedPreferenceStore(PreferenceStore plain, string keyText, byte[]? keyVector)
    {
        ArgumentNullException.ThrowIfNull(plain);
        ArgumentNullException.ThrowIfNull(keyText);
        byte[] keyBytes = Encoding.UTF8.GetBytes(keyText);
        if (keyBytes.Length < BlockSize)
        {
            throw new ArgumentException("The key text must encode to at least 16 bytes.", nameof(keyText));
        }

        this.plain = plain;
        aes = Aes.Create();
        aes.Key = keyBytes[..BlockSize];
        if (keyVector is { Length: BlockSize })
        {
            this.keyVector = (byte[])keyVector.Clone();
        }
        else
        {
            Log.Line("Encrypted store vector missing");
        }
    }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or unreadable.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!TryGetStoredKey(key, out string? storedKey))
        {
            return defaultValue;
        }

        string text = plain.GetString(storedKey);
        if (!text.EndsWith(IntegerSuffix, StringComparison.Ordinal))
        {
            return defaultValue;
        }

        if (TryDecodeInt(text.AsSpan(0, text.Length - IntegerSuffix.Length), out int value))
        {
            return value;
        }

        // Once per stored key, so a value read every frame does not flood the log.
        if (reportedUnreadable.Add(storedKey))
        {
            Log.Line($"Encrypted value unreadable: {storedKey}");
        }

        return defaultValue;
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>; dropped when the fixed vector is missing.</summary>
    public void SetInt(string key, int value)
    {
        if (!TryGetStoredKey(key, out string? storedKey))
        {
            return;
        }

        Span<byte> plaintext = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(plaintext, value);
        Span<byte> stored = stackalloc byte[BlockSize * 2];
        Span<byte> vector = stored[..BlockSize];
        RandomNumberGenerator.Fill(vector);
        aes.EncryptCbc(plaintext, vector, stored[BlockSize..], PaddingMode.PKCS7);
        plain.SetString(storedKey, Convert.ToBase64String(stored) + IntegerSuffix);
        reportedUnreadable.Remove(storedKey);
    }

    /// <summary>Whether a value is stored under <paramref name="key"/>; false when the fixed vector is missing.</summary>
    public bool HasKey(string key) => TryGetStoredKey(key, out string? storedKey) && plain.HasKey(storedKey);

    /// <summary>Releases the cipher.</summary>
    public void Dispose() => aes.Dispose();

    private bool TryGetStoredKey(string key, [NotNullWhen(true)] out string? storedKey)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (keyVector is null)
        {
            storedKey = null;
            return false;
        }

        if (!storedKeys.TryGetValue(key, out storedKey))
        {
            byte[] encrypted = aes.EncryptCbc(Encoding.UTF8.GetBytes(key), keyVector, PaddingMode.PKCS7);
            storedKey = Convert.ToBase64String(encrypted);
            storedKeys.Add(key, storedKey);
        }

        return true;
    }

    private bool TryDecodeInt(ReadOnlySpan<char> base64, out int value)
    {
        value = 0;
        int maxLength = (base64.Length + 3) / 4 * 3;
        Span<byte> decoded = maxLength <= StackBufferSize ? stackalloc byte[StackBufferSize] : new byte[maxLength];
        if (!Convert.TryFromBase64Chars(base64, decoded, out int length))
        {
            return false;
        }

        int cipherLength = length - BlockSize;
        if (cipherLength < BlockSize || cipherLength % BlockSize != 0)
        {
            return false;
        }

        ReadOnlySpan<byte> vector = decoded[..BlockSize];
        ReadOnlySpan<byte> ciphertext = decoded[BlockSize..length];
        Span<byte> plaintext = cipherLength <= StackBufferSize ? stackalloc byte[StackBufferSize] : new byte[cipherLength];
        int written;
        try
        {
            if (!aes.TryDecryptCbc(ciphertext, vector, plaintext, out written, PaddingMode.PKCS7))
            {
                return false;
            }
        }
        catch (CryptographicException)
        {
            return false;
        }

        if (written < sizeof(int))
        {
            return false;
        }

        value = BinaryPrimitives.ReadInt32LittleEndian(plaintext);
        return true;
    }
}
