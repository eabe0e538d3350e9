using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.UI;

/// <summary>
/// The transform of a user-interface element: anchors (fractions of the parent's rectangle, origin
/// top left, y down), a pivot, a position of the pivot relative to the anchors and a size. The
/// root of a tree is its canvas: a screen-space canvas spans the reference resolution (its own
/// anchors, size and scale are ignored), a world-space canvas spans (0, 0) to its size delta in
/// canvas units. Layout ignores <see cref="Transform.localPosition"/> below the root; the x and y
/// of <see cref="Transform.localScale"/> scale an element and its children about its pivot.
/// </summary>
public sealed class RectTransform : Transform
{
    private int treeStamp = -1;
    private bool inScreenSpaceTree;

    /// <summary>The parent-rectangle fractions the element's top-left corner is anchored to.</summary>
    public Vector2 anchorMin
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The parent-rectangle fractions the element's bottom-right corner is anchored to.</summary>
    public Vector2 anchorMax
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The point the element is placed and scaled by, as fractions of its own size from the top left.</summary>
    public Vector2 pivot
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the point the anchors give it, in canvas units, +y down.</summary>
    public Vector2 anchoredPosition
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Size added to the anchors' span: with equal anchors, the size itself.</summary>
    public Vector2 sizeDelta
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(100f, 100f);

    /// <summary>The top-left corner's offset from the point <see cref="anchorMin"/> marks in the parent.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The bottom-right corner's offset from the point <see cref="anchorMax"/> marks in the parent.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>The element's rectangle in its canvas's space (reference pixels, origin top left), scales included.</summary>
    public Rect rect => Placement().canvasRect;

    /// <summary>The element's width and height in its own units, before any scale (what its children are laid out in).</summary>
    public Vector2 size => Placement().local.size;

    /// <summary>How many canvas units one of the element's own units measures: the product of the scales below the canvas.</summary>
    public Vector2 canvasScale => Placement().scale;

    /// <summary>The canvas at the root of this element's tree, or none.</summary>
    public Canvas? rootCanvas => LayoutRoot().gameObject.GetComponent<Canvas>();

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
    }

    /// <summary>Fills the parent's rectangle, inset by <paramref name="margin"/> on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        offsetMin = new Vector2(margin, margin);
        offsetMax = new Vector2(-margin, -margin);
    }

    /// <summary>Anchors to one point of the parent and places the pivot at an offset from it with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        SetAnchors(anchor, anchor);
        this.pivot = pivot;
        anchoredPosition = position;
        sizeDelta = size;
    }

    internal CanvasPlacement Placement() =>
        parent is RectTransform rectParent ? rectParent.Placement().Child(this) : CanvasPlacement.Root(this);

    private RectTransform LayoutRoot()
    {
        var current = this;
        while (current.parent is RectTransform rectParent)
        {
            current = rectParent;
        }

        return current;
    }

    private void SetLayoutValue(ref Vector2 storage, Vector2 value)
    {
        // Layout code writes the same values every frame; only a real change counts as a new version.
        if (storage != value)
        {
            storage = value;
            version++;
            OnPlacementChanged(reparented: false);
        }
    }

    /// <summary>The rectangle's area changed from outside its own values (its canvas's interface scale): a new version.</summary>
    internal void MarkResized()
    {
        version++;
        OnPlacementChanged(reparented: false);
    }

    /// <summary>Tells the world's UI that this rectangle moved, if it lies in a tree the pointer is tested against.</summary>
    internal void OnPlacementChanged(bool reparented)
    {
        var ui = world.UI;
        if (reparented)
        {
            ui.MarkTreesChanged();
        }
        else if (InScreenSpaceTree(ui))
        {
            ui.MarkChanged();
        }
    }

    // Whether the tree's root is a screen-space canvas, looked up again only after the trees change,
    // so a world-space health bar that rescales every frame costs one comparison.
    private bool InScreenSpaceTree(UIEventSystem ui)
    {
        if (treeStamp != ui.treeVersion)
        {
            treeStamp = ui.treeVersion;
            inScreenSpaceTree = LayoutRoot().gameObject.GetComponent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay, ignoresPointer: false };
        }

        return inScreenSpaceTree;
    }
}
