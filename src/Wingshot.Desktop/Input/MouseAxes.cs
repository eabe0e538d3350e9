using System.Numerics;

namespace Wingshot.Desktop.Input;

/// <summary>
/// Mouse movement in window pixels (y down) as the engine's raw axes: one count per pixel of
/// relative motion, "Mouse Y" positive upwards. The game scales counts by the player's sensitivity.
/// </summary>
internal static class MouseAxes
{
    public static (float X, float Y) FromPixels(Vector2 delta) => (delta.X, -delta.Y);
}
