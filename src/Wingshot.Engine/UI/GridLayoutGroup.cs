using System;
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

/// <summary>
/// Places the active children of its element in cells, left to right from the top left inside
/// the padding, wrapping into a new row when the next cell would cross the right padding. Each
/// child is anchored to the top left with its pivot at the cell's centre, so it scales in place.
/// Applied in LateUpdate when anything it reads changed since it last ran: its settings, the
/// placement of its element or an ancestor (which sizes the element), or its children (which
/// ones there are, in what order, whether active, and any rewrite of their placement).
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    private readonly LayoutInputs applied = new();

    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public RectOffset padding { get; } = new();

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
            child.anchoredPosition = start + (cell * step) + (cellSize * 0.5f);
            index++;
        }

        applied.Record(this, element);
        LayoutPasses++;
    }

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
