using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.UI;

/// <summary>
/// The transform of a user-interface element: anchors (fractions of the parent's rectangle, origin
/// top left, y down), a pivot, a position of the pivot relative to the anchors and a size.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchoredPosition { get; set; }

    /// <summary>Size added to the anchors' span: with equal anchors, the size itself.</summary>
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);
}
