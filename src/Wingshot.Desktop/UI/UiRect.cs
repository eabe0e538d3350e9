using System.Numerics;

namespace Wingshot.Desktop.UI;

/// <summary>A rectangle in canvas units, y down.</summary>
internal readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>The point at fractions (u, v) of the rectangle.</summary>
    public Vector2 At(Vector2 fraction) => new(X + (Width * fraction.X), Y + (Height * fraction.Y));
}
