using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Platform;

/// <summary>
/// Stands in when there is no camera (or no program to read it): each feed shows a calm picture
/// of a crossed-out camera; the words beside it are a label of the scene, in the current language.
/// </summary>
public sealed class NoCamera : IDeviceCamera
{
    public const int Width = 320;
    public const int Height = 240;

    public bool IsPresent => false;

    public IDeviceCameraFeed CreateFeed() => new Feed(Picture());

    /// <summary>A dark slate with a camera outline struck through.</summary>
    public static Texture Picture()
    {
        var texture = new Texture(Width, Height, "No Camera");
        var top = Color.FromHex("#26303F");
        var bottom = Color.FromHex("#11161E");
        var mark = Color.FromHex("#8896AA");
        var strike = Color.FromHex("#D9544D");
        for (var y = 0; y < Height; y++)
        {
            var row = Color.Lerp(top, bottom, (float)y / (Height - 1));
            for (var x = 0; x < Width; x++)
            {
                texture.SetPixel(x, y, CameraMark(x, y) ? mark : row);
                if (System.Math.Abs((x - 110) - (y - 50)) <= 2 && x is >= 110 and <= 210 && y is >= 50 and <= 150)
                {
                    texture.SetPixel(x, y, strike);
                }
            }
        }

        texture.Apply();
        return texture;
    }

    // The outline of a camera body and lens, 3 pixels thick, centred at (160, 100).
    private static bool CameraMark(int x, int y)
    {
        var body = x is >= 115 and <= 205 && y is >= 70 and <= 135 && !(x is >= 118 and <= 202 && y is >= 73 and <= 132);
        var hump = x is >= 140 and <= 170 && y is >= 60 and <= 72 && !(x is >= 143 and <= 167 && y >= 63);
        var dx = x - 160;
        var dy = y - 102;
        var distance = (dx * dx) + (dy * dy);
        var lens = distance is >= 17 * 17 and <= 20 * 20;
        return body || hump || lens;
    }

    private sealed class Feed(Texture picture) : IDeviceCameraFeed
    {
        public Texture texture { get; } = picture;

        public bool isPlaying { get; private set; }

        public void Play() => isPlaying = true;

        public void Stop() => isPlaying = false;
    }
}
