using System;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.UI;

/// <summary>Inner margins of a layout, in reference pixels.</summary>
public sealed class RectOffset
{
    /// <summary>Margin inside the left edge.</summary>
    public int left { get; set; }

    /// <summary>Margin inside the right edge.</summary>
    public int right { get; set; }

    /// <summary>Margin inside the top edge.</summary>
    public int top { get; set; }

    /// <summary>Margin inside the bottom edge.</summary>
    public int bottom { get; set; }
}

/// <summary>The corner a grid layout puts its first cell in; rows run from it across to the other side.</summary>
public enum GridStartCorner
{
    /// <summary>Left to right, as a left-to-right interface reads.</summary>
    UpperLeft,

    /// <summary>Right to left, as a mirrored right-to-left interface reads.</summary>
    UpperRight,
}

/// <summary>
/// Places the active children of its element in cells, left to right from the top left inside
/// the padding (or right to left from the top right, see <see cref="startCorner"/>), wrapping into
/// a new row when the next cell would cross the far padding. Each
/// child is anchored to the top left with its pivot at the cell's centre, so it scales in place.
/// Applied in LateUpdate when anything it reads changed since it last ran: its settings, the
/// placement of its element or an ancestor (which sizes the element), or its children (which
/// ones there are, in what order, whether active, and any rewrite of their placement).
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    private readonly LayoutInputs applied = new();

    /// <summary>Size every child is given, in reference pixels.</summary>
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    /// <summary>Gap between neighbouring cells across and down.</summary>
    public Vector2 spacing { get; set; }

    /// <summary>Margins inside the element's edges that the cells keep clear of.</summary>
    public RectOffset padding { get; } = new();

    /// <summary>The corner of the first cell.</summary>
    public GridStartCorner startCorner { get; set; } = GridStartCorner.UpperLeft;

    /// <summary>Times the children were laid out.</summary>
    internal int LayoutPasses { get; private set; }

    /// <summary>Lays the children out now, for code that needs their places before the frame ends.</summary>
    public void ApplyLayout()
    {
        if (transform is not RectTransform element)
        {
            return;
        }

        var step = cellSize + spacing;
        var columns = ColumnsFor(element.size.X - padding.left - padding.right, step.X);
        var start = new Vector2(padding.left, padding.top);
        var center = new Vector2(0.5f, 0.5f);
        var index = 0;
        var children = element.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.gameObject.activeSelf)
            {
                continue;
            }

            var cell = new Vector2(index % columns, index / columns);
            child.SetAnchors(Vector2.Zero, Vector2.Zero);
            child.pivot = center;
            child.sizeDelta = cellSize;
            var place = start + (cell * step) + (cellSize * 0.5f);
            if (startCorner == GridStartCorner.UpperRight)
            {
                place.X = element.size.X - padding.right - (cell.X * step.X) - (cellSize.X * 0.5f);
            }

            child.anchoredPosition = place;
            index++;
        }

        applied.Record(this, element);
        LayoutPasses++;
    }

    /// <summary>Lays the children out again when anything it reads changed since the last pass.</summary>
    protected internal override void LateUpdate()
    {
        if (transform is RectTransform element && !applied.Matches(this, element))
        {
            ApplyLayout();
        }
    }

    private int ColumnsFor(float innerWidth, float stepWidth)
    {
        if (stepWidth <= 0f)
        {
            return int.MaxValue;
        }

        // n cells need n·cell + (n−1)·spacing; the small slack keeps an exact fit from losing a column to rounding.
        var fitting = (int)MathF.Floor((innerWidth + spacing.X + 0.001f) / stepWidth);
        return Math.Max(1, fitting);
    }
}
