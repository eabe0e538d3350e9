using System;
using Raylib_cs;

namespace Wingshot.Desktop.Text;

/// <summary>
/// A picture's full chain of mipmap levels made on the CPU, each level the 2×2 average of the one
/// above (what the GPU's own mipmap generation does), laid out one level after another as raylib
/// uploads them. Made once with the atlas and cached with it, so a start does not wait for the GPU
/// (a software renderer does this work on the CPU at every start).
/// </summary>
internal static class MipChain
{
    /// <summary>Bytes per pixel of the 8-bit formats the chain can average; 0 for the others.</summary>
    public static int BytesPerPixel(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        PixelFormat.UncompressedR8G8B8A8 => 4,
        _ => 0,
    };

    /// <summary>Levels down to 1×1, as raylib counts them.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    /// <summary>The bytes of all <paramref name="levels"/> levels of a picture of this size and format.</summary>
    public static long TotalBytes(int width, int height, int bytesPerPixel, int levels)
    {
        long total = 0;
        for (var level = 0; level < levels; level++)
        {
            total += (long)Math.Max(width >> level, 1) * Math.Max(height >> level, 1) * bytesPerPixel;
        }

        return total;
    }

    /// <summary>The picture followed by every smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height, int bytesPerPixel)
    {
        var levels = Levels(width, height);
        var chain = new byte[TotalBytes(width, height, bytesPerPixel, levels)];
        top.CopyTo(chain);
        var source = 0;
        var target = top.Length;
        var (w, h) = (width, height);
        for (var level = 1; level < levels; level++)
        {
            var (nw, nh) = (Math.Max(w >> 1, 1), Math.Max(h >> 1, 1));
            for (var y = 0; y < nh; y++)
            {
                // A side of 1 has no second row or column: it averages with itself.
                var y0 = Math.Min(2 * y, h - 1);
                var y1 = Math.Min((2 * y) + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(2 * x, w - 1);
                    var x1 = Math.Min((2 * x) + 1, w - 1);
                    for (var c = 0; c < bytesPerPixel; c++)
                    {
                        var sum = chain[source + (((y0 * w) + x0) * bytesPerPixel) + c] + chain[source + (((y0 * w) + x1) * bytesPerPixel) + c] +
                                  chain[source + (((y1 * w) + x0) * bytesPerPixel) + c] + chain[source + (((y1 * w) + x1) * bytesPerPixel) + c];
                        chain[target + (((y * nw) + x) * bytesPerPixel) + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }

            source = target;
            target += nw * nh * bytesPerPixel;
            (w, h) = (nw, nh);
        }

        return chain;
    }
}
