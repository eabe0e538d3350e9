using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.UI;

/// <summary>Inner margins of a layout, in reference pixels.</summary>
public sealed class RectOffset
{
    public int left { get; set; }

    public int right { get; set; }

    public int top { get; set; }

    public int bottom { get; set; }
}

/// <summary>Places the active children of its element in cells, left to right, wrapping into rows.</summary>
public sealed class GridLayoutGroup : Behaviour
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public RectOffset padding { get; } = new();
}
