using System;
using Wingshot.Engine.UI;

namespace Wingshot.Desktop.UI;

/// <summary>The rectangle, in canvas units, that holds every shown element of a canvas tree, the root's own included.</summary>
internal static class CanvasExtent
{
    public static Rect Of(RectTransform root)
    {
        var rect = root.rect;
        var (minX, minY, maxX, maxY) = (rect.xMin, rect.yMin, rect.xMax, rect.yMax);
        Grow(root, ref minX, ref minY, ref maxX, ref maxY);
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    // Inactive elements hide their subtree, as the painter does; a child may reach past its parent.
    private static void Grow(RectTransform element, ref float minX, ref float minY, ref float maxX, ref float maxY)
    {
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.gameObject.activeInHierarchy)
            {
                var rect = child.rect;
                minX = MathF.Min(minX, rect.xMin);
                minY = MathF.Min(minY, rect.yMin);
                maxX = MathF.Max(maxX, rect.xMax);
                maxY = MathF.Max(maxY, rect.yMax);
                Grow(child, ref minX, ref minY, ref maxX, ref maxY);
            }
        }
    }
}
