using System.Numerics;
using Raylib_cs;

namespace Wingshot.Desktop.Hosting;

/// <summary>The window's icon, drawn at start: a bird in flight inside a sight ring on a sky disc.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    private static readonly Color sky = new(86, 180, 233, 255);
    private static readonly Color ring = new(255, 255, 255, 255);
    private static readonly Color bird = new(30, 34, 48, 255);

    public static void Set()
    {
        var image = Draw();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public static Image Draw()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        const int Centre = Size / 2;
        Raylib.ImageDrawCircle(ref image, Centre, Centre, Centre - 1, sky);
        Raylib.ImageDrawCircleLines(ref image, Centre, Centre, Centre - 8, ring);
        Raylib.ImageDrawCircleLines(ref image, Centre, Centre, Centre - 9, ring);
        Tick(ref image, new Vector2(Centre, 4), new Vector2(Centre, 16));
        Tick(ref image, new Vector2(Centre, Size - 16), new Vector2(Centre, Size - 4));
        Tick(ref image, new Vector2(4, Centre), new Vector2(16, Centre));
        Tick(ref image, new Vector2(Size - 16, Centre), new Vector2(Size - 4, Centre));

        // A gull in flight: each wing rises from the body to a crook and falls to its tip.
        Vector2[] wing = [new(14, 34), new(22, 25), new(Centre, 36), new(Size - 22, 25), new(Size - 14, 34)];
        for (var i = 1; i < wing.Length; i++)
        {
            Raylib.ImageDrawLineEx(ref image, wing[i - 1], wing[i], 4, bird);
        }

        Raylib.ImageDrawCircle(ref image, Centre, 37, 3, bird);
        return image;
    }

    private static void Tick(ref Image image, Vector2 from, Vector2 to) => Raylib.ImageDrawLineEx(ref image, from, to, 3, ring);
}
