using System;
using System.Numerics;
using Wingshot.Engine.UI;

namespace Wingshot.Desktop.UI;

/// <summary>
/// Rectangles of UI elements in canvas units: anchors are fractions of the parent's rectangle, the
/// pivot sits at the anchored position from the anchors' reference point, and the size is the
/// anchors' span plus the size delta. Screen-space canvases are the reference resolution scaled
/// by the smaller of the two window ratios, so the whole reference layout always fits.
/// </summary>
internal static class CanvasLayout
{
    /// <summary>Window pixels per canvas unit for a screen-space canvas.</summary>
    public static float ScreenScale(Vector2 screenSize) =>
        MathF.Max(MathF.Min(screenSize.X / Canvas.ReferenceResolution.X, screenSize.Y / Canvas.ReferenceResolution.Y), 1e-3f);

    /// <summary>The rectangle of an element inside its parent's rectangle.</summary>
    public static UiRect Place(RectTransform element, UiRect parent)
    {
        var anchorMin = parent.At(element.anchorMin);
        var anchorMax = parent.At(element.anchorMax);
        var size = anchorMax - anchorMin + element.sizeDelta;
        var pivotPosition = Vector2.Lerp(anchorMin, anchorMax, element.pivot) + element.anchoredPosition;
        var min = pivotPosition - (size * element.pivot);
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }
}
