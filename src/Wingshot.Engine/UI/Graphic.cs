using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.UI;

/// <summary>A visible UI element with a colour that may catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.White;

    /// <summary>Whether the element catches pointer presses (and so blocks elements under it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's rectangle transform.</summary>
    public RectTransform rectTransform => (RectTransform)transform;
}
