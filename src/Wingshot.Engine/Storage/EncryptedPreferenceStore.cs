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
    /// <summary>The length in bytes of the fixed vector the stored keys are derived with.</summary>
    public const int KeyVectorLength = BlockSize;

    private const int BlockSize = 16;
    private const string IntegerSuffix = "!I";

    // Room for values far longer than the 32 bytes this store writes; longer ones get buffers of their own.
    private const int BufferSize = 256;

    // Base64 of a vector and one block, then the suffix: every value this store writes has this length.
    private const int StoredIntLength = (BlockSize * 2 + 2) / 3 * 4 + 2;

    private readonly PreferenceStore plain;
    private readonly Aes aes;

    // The one-shot CBC calls build a cipher context per call; a kept ECB transform with the chaining done here
    // gives the same bytes, and with the buffers below a read or write of a value allocates nothing.
    private readonly ICryptoTransform blockEncryptor;
    private readonly ICryptoTransform blockDecryptor;
    private readonly byte[] blockIn = new byte[BufferSize];
    private readonly byte[] blockOut = new byte[BufferSize];
    private readonly char[] storedText = new char[StoredIntLength];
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
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.None;
        blockEncryptor = aes.CreateEncryptor();
        blockDecryptor = aes.CreateDecryptor();
        if (keyVector is { Length: KeyVectorLength })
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

        if (!plain.TryGetText(storedKey, out ReadOnlySpan<char> text) || !text.EndsWith(IntegerSuffix, StringComparison.Ordinal))
        {
            return defaultValue;
        }

        if (TryDecodeInt(text[..^IntegerSuffix.Length], out int value))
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

        // One CBC block: the 4 bytes and their PKCS#7 padding, chained to a fresh vector, encrypted.
        Span<byte> vector = stackalloc byte[BlockSize];
        RandomNumberGenerator.Fill(vector);
        Span<byte> block = blockIn.AsSpan(0, BlockSize);
        BinaryPrimitives.WriteInt32LittleEndian(block, value);
        block[sizeof(int)..].Fill(BlockSize - sizeof(int));
        Xor(block, vector);
        vector.CopyTo(blockOut);
        blockEncryptor.TransformBlock(blockIn, 0, BlockSize, blockOut, BlockSize);
        Convert.TryToBase64Chars(blockOut.AsSpan(0, BlockSize * 2), storedText, out int written);
        IntegerSuffix.CopyTo(storedText.AsSpan(written));
        plain.SetText(storedKey, storedText);
        reportedUnreadable.Remove(storedKey);
    }

    /// <summary>Whether a value is stored under <paramref name="key"/>; false when the fixed vector is missing.</summary>
    public bool HasKey(string key) => TryGetStoredKey(key, out string? storedKey) && plain.HasKey(storedKey);

    /// <summary>Releases the cipher.</summary>
    public void Dispose()
    {
        blockEncryptor.Dispose();
        blockDecryptor.Dispose();
        aes.Dispose();
    }

    private static void Xor(Span<byte> target, ReadOnlySpan<byte> mask)
    {
        for (var i = 0; i < target.Length; i++)
        {
            target[i] ^= mask[i];
        }
    }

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
        byte[] decoded = maxLength <= BufferSize ? blockIn : new byte[maxLength];
        if (!Convert.TryFromBase64Chars(base64, decoded, out int length))
        {
            return false;
        }

        int cipherLength = length - BlockSize;
        if (cipherLength < BlockSize || cipherLength % BlockSize != 0)
        {
            return false;
        }

        // CBC decryption: each block decrypted, then XORed with the block before it (the vector for the first).
        byte[] plaintext = cipherLength <= BufferSize ? blockOut : new byte[cipherLength];
        blockDecryptor.TransformBlock(decoded, BlockSize, cipherLength, plaintext, 0);
        Xor(plaintext.AsSpan(0, cipherLength), decoded.AsSpan(0, cipherLength));
        int padding = plaintext[cipherLength - 1];
        if (padding is < 1 or > BlockSize || plaintext.AsSpan(cipherLength - padding, padding).ContainsAnyExcept((byte)padding))
        {
            return false;
        }

        if (cipherLength - padding < sizeof(int))
        {
            return false;
        }

        value = BinaryPrimitives.ReadInt32LittleEndian(plaintext);
        return true;
    }
}
