using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.IO.Hashing;
using System.Linq;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wingshot.Engine.Core;

namespace Wingshot.Desktop.Text;

/// <summary>
/// Rasterised atlases kept in a folder, so a start reads an atlas instead of rasterising thousands of
/// glyphs. A file is named by the font and a hash of the font file's bytes, the pixel size and the
/// glyph set; it carries that key and a checksum of its contents. A file that is missing, cut short,
/// damaged or made for other inputs is rasterised again and rewritten; writing one deletes the
/// font's atlases that no glyph set in use would read again (an older font file, size or format).
/// </summary>
internal static class FontAtlasCache
{
    private const uint Magic = 0x41465357; // "WSFA"
    private const int FormatVersion = 2;
    private const int KeyBytes = 16;
    private const int GlyphBytes = sizeof(int) + 1 + (7 * sizeof(float));
    private const int ChecksumBytes = sizeof(ulong);
    private const string Extension = ".atlas";
    private const string TemporarySuffix = ".tmp";

    public delegate AtlasData Rasterizer(string path, byte[] fontFile, int pixelSize, int[] codepoints);

    /// <summary>
    /// The atlas of a font at a pixel size for a glyph set: read from the cache, or rasterised and
    /// stored. <paramref name="glyphSets"/> are all the sets the game draws this font with (one per
    /// language): their atlases stay when a new one is written, and the font's others go.
    /// </summary>
    public static AtlasData Load(string fontPath, int pixelSize, int[] codepoints, string cacheFolder, Rasterizer rasterize, IReadOnlyList<int[]> glyphSets)
    {
        if (!File.Exists(fontPath))
        {
            throw new FileNotFoundException($"The font {fontPath} is missing.", fontPath);
        }

        var fontFile = File.ReadAllBytes(fontPath);
        var key = Key(fontFile, pixelSize, codepoints);
        var path = PathFor(cacheFolder, fontPath, key);
        if (TryRead(path, key) is { } cached)
        {
            return cached;
        }

        var atlas = rasterize(fontPath, fontFile, pixelSize, codepoints);
        try
        {
            Write(path, key, atlas);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next start the rasterising.
            Log.Line($"The font atlas cache {path} could not be written: {error.Message}");
            return atlas;
        }

        RemoveStale(cacheFolder, fontPath, [Path.GetFileName(path), .. glyphSets.Select(set => Path.GetFileName(PathFor(cacheFolder, fontPath, Key(fontFile, pixelSize, set))))]);
        return atlas;
    }

    /// <summary>Deletes the font's atlases (and their half-written copies) in the folder but those named in <paramref name="kept"/>.</summary>
    private static void RemoveStale(string cacheFolder, string fontPath, HashSet<string> kept)
    {
        var prefix = Path.GetFileNameWithoutExtension(fontPath) + "-";
        foreach (var file in Directory.EnumerateFiles(cacheFolder, prefix + "*"))
        {
            var name = Path.GetFileName(file);
            var atlasName = name.EndsWith(TemporarySuffix, StringComparison.Ordinal) ? name[..^TemporarySuffix.Length] : name;
            if (!IsAtlasName(atlasName, prefix) || kept.Contains(atlasName))
            {
                continue;
            }

            TryDelete(file);
        }
    }

    /// <summary>Whether a file name is an atlas of the font with this prefix, not one of another font whose name merely starts the same.</summary>
    private static bool IsAtlasName(string name, string prefix) =>
        name.Length == prefix.Length + (2 * KeyBytes) + Extension.Length &&
        name.StartsWith(prefix, StringComparison.Ordinal) &&
        name.EndsWith(Extension, StringComparison.Ordinal) &&
        !name.AsSpan(prefix.Length, 2 * KeyBytes).ContainsAnyExcept("0123456789abcdef");

    public static string PathFor(string cacheFolder, string fontPath, byte[] key) =>
        Path.Combine(cacheFolder, $"{Path.GetFileNameWithoutExtension(fontPath)}-{Convert.ToHexStringLower(key)}{Extension}");

    /// <summary>The inputs an atlas depends on, hashed: the font file, the pixel size, the glyph set and this file format.</summary>
    public static byte[] Key(byte[] fontFile, int pixelSize, int[] codepoints)
    {
        var hash = new XxHash128();
        hash.Append(fontFile);
        Span<byte> header = stackalloc byte[2 * sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(header, pixelSize);
        BinaryPrimitives.WriteInt32LittleEndian(header[sizeof(int)..], FormatVersion);
        hash.Append(header);
        hash.Append(MemoryMarshal.AsBytes(codepoints.AsSpan()));
        return hash.GetCurrentHash();
    }

    /// <summary>The stored atlas, or none when the file is missing or does not hold a whole, matching atlas.</summary>
    public static AtlasData? TryRead(string path, byte[] key)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        try
        {
            return Parse(file, key);
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A field that runs past the end of the file: a cut or damaged file.
            return null;
        }
    }

    public static void Write(string path, byte[] key, AtlasData atlas)
    {
        var count = atlas.Glyphs.Length;
        var body = new byte[8 + KeyBytes + 8 + (count * GlyphBytes) + 20 + atlas.Pixels.Length + ChecksumBytes];
        var at = 0;
        Put(body, ref at, Magic);
        Put(body, ref at, FormatVersion);
        key.CopyTo(body, at);
        at += KeyBytes;
        Put(body, ref at, atlas.BaseSize);
        Put(body, ref at, count);
        for (var i = 0; i < count; i++)
        {
            var g = atlas.Glyphs[i];
            Put(body, ref at, atlas.Codepoints[i]);
            body[at++] = atlas.Present[i] ? (byte)1 : (byte)0;
            foreach (var value in (ReadOnlySpan<float>)[g.Advance, g.OffsetX, g.OffsetY, g.SourceX, g.SourceY, g.Width, g.Height])
            {
                Put(body, ref at, BitConverter.SingleToInt32Bits(value));
            }
        }

        Put(body, ref at, atlas.Width);
        Put(body, ref at, atlas.Height);
        Put(body, ref at, (int)atlas.Format);
        Put(body, ref at, atlas.Mipmaps);
        Put(body, ref at, atlas.Pixels.Length);
        atlas.Pixels.Span.CopyTo(body.AsSpan(at));
        at += atlas.Pixels.Length;
        BinaryPrimitives.WriteUInt64LittleEndian(body.AsSpan(at), XxHash3.HashToUInt64(body.AsSpan(0, at)));

        // Written beside and moved into place, so a crash mid-write never leaves half a cache under the real name.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + TemporarySuffix;
        try
        {
            File.WriteAllBytes(temporary, body);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // The move fails when the real name is taken by something that is not a file (a folder); the copy
            // would then stay behind at full size on every start.
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that stays only takes room; the next atlas written tries again.
        }
    }

    private static AtlasData? Parse(byte[] file, byte[] key)
    {
        if (file.Length < 8 + KeyBytes + ChecksumBytes)
        {
            return null;
        }

        var content = file.AsSpan(0, file.Length - ChecksumBytes);
        if (BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(content.Length)) != XxHash3.HashToUInt64(content))
        {
            return null;
        }

        var at = 0;
        if (UInt(content, ref at) != Magic || Int(content, ref at) != FormatVersion || !content.Slice(at, KeyBytes).SequenceEqual(key))
        {
            return null;
        }

        at += KeyBytes;
        var baseSize = Int(content, ref at);
        var count = Int(content, ref at);
        if (count < 0 || (long)count * GlyphBytes > content.Length - at)
        {
            return null;
        }

        var glyphs = new Glyph[count];
        var codepoints = new int[count];
        var present = new bool[count];
        for (var i = 0; i < count; i++)
        {
            codepoints[i] = Int(content, ref at);
            present[i] = content[at++] != 0;
            glyphs[i] = new Glyph(Float(content, ref at), Float(content, ref at), Float(content, ref at), Float(content, ref at), Float(content, ref at), Float(content, ref at), Float(content, ref at));
        }

        var width = Int(content, ref at);
        var height = Int(content, ref at);
        var format = (PixelFormat)Int(content, ref at);
        var mipmaps = Int(content, ref at);
        var length = Int(content, ref at);
        if (width <= 0 || height <= 0 || length != content.Length - at || length != ExpectedBytes(width, height, format, mipmaps))
        {
            return null;
        }

        return new AtlasData(baseSize, glyphs, codepoints, present, width, height, format, mipmaps, file.AsMemory(at, length));
    }

    /// <summary>What the pixels of a picture with these fields take; -1 for a level count that cannot be.</summary>
    private static long ExpectedBytes(int width, int height, PixelFormat format, int mipmaps)
    {
        if (mipmaps == 1)
        {
            return Raylib.GetPixelDataSize(width, height, format);
        }

        var bytesPerPixel = MipChain.BytesPerPixel(format);
        return bytesPerPixel > 0 && mipmaps == MipChain.Levels(width, height) ? MipChain.TotalBytes(width, height, bytesPerPixel, mipmaps) : -1;
    }

    private static void Put(byte[] body, ref int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(at), value);
        at += sizeof(int);
    }

    private static void Put(byte[] body, ref int at, uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(body.AsSpan(at), value);
        at += sizeof(uint);
    }

    private static int Int(ReadOnlySpan<byte> content, ref int at)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(content[at..]);
        at += sizeof(int);
        return value;
    }

    private static uint UInt(ReadOnlySpan<byte> content, ref int at)
    {
        var value = BinaryPrimitives.ReadUInt32LittleEndian(content[at..]);
        at += sizeof(uint);
        return value;
    }

    private static float Float(ReadOnlySpan<byte> content, ref int at) => BitConverter.Int32BitsToSingle(Int(content, ref at));
}
