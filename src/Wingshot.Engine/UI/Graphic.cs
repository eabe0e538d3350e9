using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.UI;

/// <summary>A visible UI element with a colour that may catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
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

    // Shown or hidden, the element may now catch the pointer or stop catching it.
    protected internal override void OnEnable() => MarkUIChanged();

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
