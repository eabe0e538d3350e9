using System;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Rendering;

/// <summary>A picture of RGBA pixels (row 0 at the top) that the game can generate; the host uploads it once per version.</summary>
public sealed class Texture
{
    /// <summary>A transparent black texture of the given size in pixels.</summary>
    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new byte[width * height * 4];
    }

    /// <summary>The name, for logs and the host's caches.</summary>
    public string name { get; }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>RGBA bytes, 4 per pixel, rows top to bottom.</summary>
    public byte[] pixels { get; }

    /// <summary>Raised by <see cref="Apply"/>; the host re-uploads when it changes.</summary>
    public int version { get; private set; }

    /// <summary>Writes one pixel; the host sees it after <see cref="Apply"/>.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = ((y * width) + x) * 4;
        pixels[i] = ToByte(color.r);
        pixels[i + 1] = ToByte(color.g);
        pixels[i + 2] = ToByte(color.b);
        pixels[i + 3] = ToByte(color.a);
    }

    /// <summary>Reads one pixel back as a colour.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = ((y * width) + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Marks the pixels as changed so the host uploads them again.</summary>
    public void Apply() => version++;

    private static byte ToByte(float value) => (byte)MathF.Round(Mathf.Clamp01(value) * 255f);
}
