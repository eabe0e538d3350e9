using System.Numerics;

namespace Wingshot.Desktop.Input;

/// <summary>Mouse movement in window pixels (y down) as the engine's raw axes: 0.1 per pixel times the sensitivity, "Mouse Y" positive upwards.</summary>
internal static class MouseAxes
{
    public const float UnitsPerPixel = 0.1f;

    public static (float X, float Y) FromPixels(Vector2 delta, float sensitivity) =>
        (delta.X * UnitsPerPixel * sensitivity, -delta.Y * UnitsPerPixel * sensitivity);
}
