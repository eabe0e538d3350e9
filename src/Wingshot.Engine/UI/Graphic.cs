using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.UI;

/// <summary>A visible UI element with a colour that may catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The tint, alpha included.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Whether the element catches pointer presses (and so blocks elements under it).</summary>
    public bool raycastTarget
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkUIChanged();
            }
        }
    } = true;

    /// <summary>The element's rectangle transform.</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Once shown, the element may catch the pointer.</summary>
    protected internal override void OnEnable() => MarkUIChanged();

    /// <summary>Once hidden, the element stops catching the pointer.</summary>
    protected internal override void OnDisable() => MarkUIChanged();

    // Settings made before the element is attached reach the UI when it is first enabled.
    private void MarkUIChanged()
    {
        if (attached)
        {
            world.UI.MarkChanged();
        }
    }
}
