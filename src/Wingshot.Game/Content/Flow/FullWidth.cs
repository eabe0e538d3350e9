using System.Numerics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Content.Flow;

/// <summary>Bars that run from the window's left edge to its right at any shape, 4:3 to 21:9.</summary>
internal static class FullWidth
{
    /// <summary>Keeps the bar's height and vertical anchor and stretches it across its parent.</summary>
    public static RectTransform Span(RectTransform bar)
    {
        var y = bar.anchorMin.Y;
        var height = bar.sizeDelta.Y;
        bar.SetAnchors(new Vector2(0f, y), new Vector2(1f, y));
        bar.sizeDelta = new Vector2(0f, height);
        return bar;
    }
}
