/*
 * Lets a grid layout skip passes whose inputs have not changed. Record takes a snapshot and
 * Matches compares the present state with it, stopping at the first difference. Both walk the
 * element, its ancestors up to the root, then the children in order, so the two walks must stay in
 * step. Record has to run after the children are placed, because placing them raises the versions
 * it stores.
 */
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.UI;

/// <summary>
/// What a grid layout read when it last ran: its settings, the placement versions of its element and
/// the element's ancestors, and each child with its placement version and active flag. Comparing
/// them is a walk over a few integers, far cheaper than laying the children out again.
/// </summary>
internal sealed class LayoutInputs
{
    private Vector2 cellSize;
    private Vector2 spacing;
    private GridStartCorner corner;
    private int left;
    private int right;
    private int top;
    private int bottom;
    private Entry[] entries = [];
    /// <summary>
    /// Negative until the first Record, so Matches fails and the first LateUpdate lays out.
    /// </summary>
    private int count = -1;

    public bool Matches(GridLayoutGroup grid, RectTransform element)
    {
        var padding = grid.padding;
        if (count < 0 || grid.cellSize != cellSize || grid.spacing != spacing || grid.startCorner != corner ||
            padding.left != left || padding.right != right || padding.top != top || padding.bottom != bottom)
        {
            return false;
        }

        var index = 0;
        for (Transform? node = element; node is not null; node = node.parent)
        {
            if (!Same(index++, node))
            {
                return false;
            }
        }

        var children = element.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Same(index++, children[i]))
            {
                return false;
            }
        }

        // Catches children lost from the end: with 5 entries recorded, a walk that matches only 4
        // is still a change.
        return index == count;
    }

    public void Record(GridLayoutGroup grid, RectTransform element)
    {
        var padding = grid.padding;
        cellSize = grid.cellSize;
        spacing = grid.spacing;
        corner = grid.startCorner;
        left = padding.left;
        right = padding.right;
        top = padding.top;
        bottom = padding.bottom;
        count = 0;
        for (Transform? node = element; node is not null; node = node.parent)
        {
            Add(node);
        }

        var children = element.children;
        for (var i = 0; i < children.Count; i++)
        {
            Add(children[i]);
        }
    }

    private bool Same(int index, Transform node)
    {
        // Slots past count may be empty or left from a longer pass; reaching them means a node was
        // added.
        if (index >= count)
        {
            return false;
        }

        var entry = entries[index];
        return ReferenceEquals(entry.node, node) && entry.version == node.version && entry.active == node.gameObject.activeSelf;
    }

    private void Add(Transform node)
    {
        // Grows to 8, then 16, and is kept between passes, so recording a similar number of nodes
        // allocates nothing.
        if (count == entries.Length)
        {
            System.Array.Resize(ref entries, System.Math.Max(8, count * 2));
        }

        entries[count++] = new Entry(node, node.version, node.gameObject.activeSelf);
    }

    private readonly record struct Entry(Transform node, int version, bool active);
}
