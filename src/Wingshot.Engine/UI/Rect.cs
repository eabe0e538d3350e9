using System.Numerics;

namespace Wingshot.Engine.UI;

/// <summary>An axis-aligned rectangle: its top-left corner and its size, with y growing down.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>The rectangle spanning two corners given in any order.</summary>
    public static Rect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The left edge.</summary>
    public float xMin => x;

    /// <summary>The top edge.</summary>
    public float yMin => y;

    /// <summary>The right edge.</summary>
    public float xMax => x + width;

    /// <summary>The bottom edge.</summary>
    public float yMax => y + height;

    /// <summary>The top-left corner.</summary>
    public Vector2 position => new(x, y);

    /// <summary>Width and height together.</summary>
    public Vector2 size => new(width, height);

    /// <summary>The middle point.</summary>
    public Vector2 center => new(x + (width * 0.5f), y + (height * 0.5f));

    /// <summary>Whether a point lies inside: the left and top edges count, the right and bottom do not, so neighbours never share a point.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;
}
