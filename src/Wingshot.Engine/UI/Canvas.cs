using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.UI;

/// <summary>How a canvas is placed.</summary>
public enum RenderMode
{
    /// <summary>Over the whole window, laid out at the reference resolution and scaled to the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>A flat panel in the 3D scene at its transform; one reference unit is <see cref="Canvas.worldUnitsPerPixel"/> world units.</summary>
    WorldSpace,
}

/// <summary>The root of a tree of UI elements.</summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The resolution screen-space layouts are designed for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public RenderMode renderMode
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkTreesChanged();
            }
        }
    } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Screen-space canvases draw (and take the pointer) in ascending order; higher is on top.</summary>
    public int sortingOrder
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (attached)
                {
                    world.UI.MarkChanged();
                }
            }
        }
    }

    /// <summary>
    /// A screen-space canvas of marks only (aim cues, arrows): nothing in it takes the pointer, so
    /// its rectangles may move every frame without making the UI hit-test the pointer again.
    /// </summary>
    public bool ignoresPointer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkTreesChanged();
            }
        }
    }

    /// <summary>Size of one canvas unit in world units, for world-space canvases.</summary>
    public float worldUnitsPerPixel { get; set; } = 0.01f;

    // A canvas that comes or goes turns its tree into a screen-space one or back.
    protected internal override void OnEnable() => MarkTreesChanged();

    protected internal override void OnDisable() => MarkTreesChanged();

    // Settings made before the canvas is attached reach the UI when it is first enabled.
    private void MarkTreesChanged()
    {
        if (attached)
        {
            world.UI.MarkTreesChanged();
        }
    }
}
