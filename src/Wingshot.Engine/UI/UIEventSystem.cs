using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.UI;

/// <summary>
/// Routes the pointer to the buttons of a world's screen-space canvases at the start of each
/// frame, before Update, so game code can tell whether a press belonged to the UI. A button
/// clicks when the pointer goes down and comes up over it, with nothing that catches the pointer
/// on top either time. Canvases draw in ascending sorting order (the later one on top when equal),
/// later siblings over earlier ones, children over their parents. The element under the pointer is
/// looked up again only when the pointer moved or something that can catch it changed.
/// </summary>
public sealed class UIEventSystem
{
    private readonly World world;
    private bool pressEnded;
    private int changes;
    private int testedChanges = -1;
    private Vector2 testedPoint;
    private Graphic? pointerTarget;
    private Graphic? hoverTarget;

    internal UIEventSystem(World world)
    {
        this.world = world;
        world.FrameStarted += OnFrameStarted;
    }

    /// <summary>
    /// The interface scale of the world's screen-space canvases (see <see cref="UILayout"/>): 1 lays
    /// them out on the reference resolution, 1.5 makes every element half as large again.
    /// </summary>
    public float scale
    {
        get => scaleValue;
        set
        {
            var kept = float.IsFinite(value) ? System.Math.Clamp(value, UILayout.MinScale, UILayout.MaxScale) : 1f;
            if (kept != scaleValue)
            {
                scaleValue = kept;
                ResizeScreenCanvases();
            }
        }
    }

    private float scaleValue = 1f;

    /// <summary>The pointer is over a raycast target this frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The pointer went down this frame over a raycast target, so the press is the UI's and not the game's.</summary>
    public bool PointerDownHandledByUI { get; private set; }

    /// <summary>The current press went down over a raycast target: true from that frame through the frame it is released.</summary>
    public bool PressStartedOverUI { get; private set; }

    /// <summary>The button the held pointer went down on, or none.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>The button under the pointer, or none.</summary>
    public Button? HoveredButton { get; private set; }

    /// <summary>Frames whose pointer target had to be hit-tested afresh.</summary>
    internal int HitTests { get; private set; }

    /// <summary>Counts changes to the trees themselves (a rectangle reparented, a canvas added, removed or switched), after which cached tree roots are stale.</summary>
    internal int treeVersion { get; private set; }

    /// <summary>The top-most active, enabled raycast-target graphic of a screen-space canvas under a window point, or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => RaycastCanvasPoint(UILayout.ScreenToCanvas(screenPoint, world.ScreenSize, scale));

    // Every screen-space root now spans another area: layouts that read it run again, and the pointer is tested afresh.
    /// <summary>Screen-space canvases changed size (a new interface scale or window size): their rectangles take new versions.</summary>
    internal void ResizeScreenCanvases()
    {
        var canvases = world.AllOfType<Canvas>();
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is Canvas { renderMode: RenderMode.ScreenSpaceOverlay } canvas && canvas.transform is RectTransform root)
            {
                root.MarkResized();
            }
        }

        MarkChanged();
    }

    /// <summary>Something that can catch the pointer moved, appeared, disappeared or changed whether it catches it.</summary>
    internal void MarkChanged() => changes++;

    /// <summary>A tree of elements gained or lost a member or its canvas.</summary>
    internal void MarkTreesChanged()
    {
        treeVersion++;
        changes++;
    }

    private Graphic? RaycastCanvasPoint(Vector2 point)
    {
        Graphic? top = null;
        var topOrder = 0;
        var canvases = world.AllOfType<Canvas>();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = (Canvas)canvases[i];
            if (!canvas.isActiveAndEnabled || canvas.renderMode != RenderMode.ScreenSpaceOverlay || canvas.ignoresPointer ||
                canvas.transform is not RectTransform root || root.parent is RectTransform)
            {
                // A canvas nested in another element's tree is hit with that tree.
                continue;
            }

            if (top is not null && canvas.sortingOrder < topOrder)
            {
                continue;
            }

            var hit = HitTest(root, CanvasPlacement.Root(root), point);
            if (hit is not null)
            {
                top = hit;
                topOrder = canvas.sortingOrder;
            }
        }

        return top;
    }

    /// <summary>The first button active in the hierarchy on an object of this name, or none (tests press buttons by name).</summary>
    public Button? FindButton(string objectName)
    {
        var buttons = world.AllOfType<Button>();
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = (Button)buttons[i];
            if (button.gameObject.activeInHierarchy && string.Equals(button.gameObject.name, objectName, System.StringComparison.Ordinal))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>The target under the pointer, hit-tested again only when the pointer or the UI moved since the last test.</summary>
    private Graphic? PointerTarget(Vector2 screenPoint)
    {
        // Compared in canvas units, so a resized window counts as a move.
        var point = UILayout.ScreenToCanvas(screenPoint, world.ScreenSize, scale);
        if (changes != testedChanges || point != testedPoint)
        {
            testedChanges = changes;
            testedPoint = point;
            pointerTarget = RaycastCanvasPoint(point);
            HitTests++;
        }

        return pointerTarget;
    }

    private void OnFrameStarted()
    {
        var input = world.Input;
        var target = PointerTarget(input.mousePosition);
        IsPointerOverUI = target is not null;
        Hover(target);
        PointerDownHandledByUI = false;
        if (pressEnded)
        {
            PressStartedOverUI = false;
            pressEnded = false;
        }

        if (input.pointerDown)
        {
            // A press whose release never arrived (the window lost focus) is forgotten.
            EndPress();
            PointerDownHandledByUI = target is not null;
            PressStartedOverUI = target is not null;
            PressedButton = ButtonOf(target);
            if (PressedButton is not null)
            {
                PressedButton.isPressed = true;
            }
        }

        if (input.pointerUp)
        {
            var pressed = PressedButton;
            EndPress();
            pressEnded = true;
            if (pressed is not null && ReferenceEquals(pressed, ButtonOf(target)))
            {
                pressed.onClick.Invoke();
            }
        }
    }

    // The button under the pointer is looked up only when the target changes, so a still pointer costs nothing.
    private void Hover(Graphic? target)
    {
        if (ReferenceEquals(target, hoverTarget))
        {
            return;
        }

        hoverTarget = target;
        var next = ButtonOf(target);
        if (ReferenceEquals(next, HoveredButton))
        {
            return;
        }

        if (HoveredButton is not null)
        {
            HoveredButton.isHovered = false;
        }

        HoveredButton = next;
        if (next is not null)
        {
            next.isHovered = true;
        }
    }

    private void EndPress()
    {
        if (PressedButton is not null)
        {
            PressedButton.isPressed = false;
            PressedButton = null;
        }
    }

    /// <summary>The nearest enabled button on the target or its ancestors, if it can be pressed.</summary>
    private static Button? ButtonOf(Graphic? target)
    {
        for (var node = target?.transform; node is not null; node = node.parent)
        {
            var button = node.gameObject.GetComponent<Button>();
            if (button is { enabled: true })
            {
                // A non-interactable button still takes the press, so nothing under it clicks.
                return button.interactable ? button : null;
            }
        }

        return null;
    }

    /// <summary>The top-most raycast target at a canvas point in an element's subtree: last child first, children before the element.</summary>
    private static Graphic? HitTest(RectTransform element, in CanvasPlacement placement, Vector2 point)
    {
        var children = element.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is RectTransform child && child.gameObject.activeSelf)
            {
                var hit = HitTest(child, placement.Child(child), point);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        var graphic = element.gameObject.GetComponent<Graphic>();
        return graphic is { enabled: true, raycastTarget: true } && placement.canvasRect.Contains(point) ? graphic : null;
    }
}
