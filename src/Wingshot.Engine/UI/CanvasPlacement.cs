using System.Numerics;

namespace Wingshot.Engine.UI;

/// <summary>
/// Where an element sits: its unscaled rectangle in its own frame and the map from that frame to
/// canvas space (canvas point = offset + scale · local point). Worked out from the canvas down on
/// every query, so nothing can go stale; a struct, so a query allocates nothing.
/// </summary>
internal readonly struct CanvasPlacement
{
    private CanvasPlacement(Rect local, Vector2 offset, Vector2 scale)
    {
        this.local = local;
        this.offset = offset;
        this.scale = scale;
    }

    /// <summary>The element's rectangle before any scale, in its own frame.</summary>
    public Rect local { get; }

    public Vector2 offset { get; }

    public Vector2 scale { get; }

    /// <summary>The element's rectangle in canvas space, scales included.</summary>
    public Rect canvasRect => Rect.FromCorners(offset + (scale * local.position), offset + (scale * (local.position + local.size)));

    /// <summary>The placement of a tree's root: a screen-space canvas spans its world's window in reference pixels, anything else its own size.</summary>
    public static CanvasPlacement Root(RectTransform root)
    {
        var canvas = root.gameObject.GetComponent<Canvas>();
        var size = canvas is { renderMode: RenderMode.ScreenSpaceOverlay }
            ? UILayout.CanvasSize(root.gameObject.world.ScreenSize, root.gameObject.world.UI.scale)
            : Vector2.Max(root.sizeDelta, Vector2.Zero);
        return new CanvasPlacement(new Rect(0f, 0f, size.X, size.Y), Vector2.Zero, Vector2.One);
    }

    /// <summary>The placement of a child laid out in this element's rectangle and scaled about its own pivot.</summary>
    public CanvasPlacement Child(RectTransform child)
    {
        var parentSize = local.size;
        var anchorMin = child.anchorMin;
        var anchorSpan = child.anchorMax - anchorMin;

        // A size below zero would turn the rectangle inside out; it collapses to its pivot instead.
        var size = Vector2.Max((anchorSpan * parentSize) + child.sizeDelta, Vector2.Zero);
        var pivotPoint = local.position + ((anchorMin + (anchorSpan * child.pivot)) * parentSize) + child.anchoredPosition;
        var min = pivotPoint - (child.pivot * size);

        var childScale = new Vector2(child.localScale.X, child.localScale.Y);
        return new CanvasPlacement(
            new Rect(min.X, min.Y, size.X, size.Y),
            offset + (scale * pivotPoint * (Vector2.One - childScale)),
            scale * childScale);
    }
}
