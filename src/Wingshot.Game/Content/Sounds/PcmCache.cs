using System;
using System.Buffers.Binary;
using System.IO;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Wingshot.Game.Content.Sounds;

/// <summary>
/// Rendered samples kept in the data folder, one file per recipe named by the hash of its text,
/// so a changed generator never reads old samples. A file holds a magic tag, the sample count,
/// the samples and a checksum; one that is short, foreign or damaged is rendered and written again.
/// Files are written to a temporary name and renamed, so a crash never leaves half a file behind.
/// </summary>
internal static class PcmCache
{
    public const string FolderName = "sounds";

    private static readonly byte[] magic = "WSPCM001"u8.ToArray();

    /// <summary>The cache file of a recipe in a data folder.</summary>
    public static string PathOf(string dataFolder, ISoundRecipe recipe)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(recipe.Recipe));
        return Path.Combine(dataFolder, FolderName, Convert.ToHexStringLower(hash.AsSpan(0, 12)) + ".pcm");
    }

    /// <summary>The recipe's samples: read from the cache when a sound file is there, else rendered and stored.</summary>
    public static float[] Load(string dataFolder, ISoundRecipe recipe)
    {
        var path = PathOf(dataFolder, recipe);
        if (TryRead(path) is { } cached)
        {
            return cached;
        }

        var samples = recipe.Render();
        TryWrite(path, samples);
        return samples;
    }

    private static float[]? TryRead(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }

        var header = magic.Length + sizeof(int);
        if (bytes.Length < header + sizeof(uint) || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic))
        {
            return null;
        }

        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(magic.Length));
        if (count < 0 || bytes.Length != header + (count * sizeof(float)) + sizeof(uint))
        {
            return null;
        }

        var body = bytes.AsSpan(header, count * sizeof(float));
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(header + body.Length)) != Checksum(body))
        {
            return null;
        }

        var samples = new float[count];
        body.CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    /// <summary>Stores the samples; a folder that cannot be written only costs the next start a render.</summary>
    private static void TryWrite(string path, float[] samples)
    {
        var body = MemoryMarshal.AsBytes(samples.AsSpan());
        var bytes = new byte[magic.Length + sizeof(int) + body.Length + sizeof(uint)];
        magic.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(magic.Length), samples.Length);
        body.CopyTo(bytes.AsSpan(magic.Length + sizeof(int)));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - sizeof(uint)), Checksum(body));
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next write to replace; it never shadows a cache file.
        }
    }

    /// <summary>FNV-1a over the sample bytes: cheap, and enough to tell a damaged file.</summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes)
        {
            hash = unchecked((hash ^ b) * 16777619u);
        }

        return hash;
    }
}
