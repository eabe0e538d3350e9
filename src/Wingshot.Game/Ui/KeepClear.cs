using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// Marks a card, panel or strip of a screen-space canvas that the floating marks keep clear of
/// while it shows: toasts move off every one, the off-screen arrows off those at the window's
/// edges (the HUD's cards, the ad banner).
/// </summary>
internal sealed class KeepClear : Component
{
    /// <summary>How far a card's show animation must have grown it to count as shown, as the focus does.</summary>
    public const float ShownScale = 0.5f;

    /// <summary>Whether it sits at an edge of the window, where the off-screen arrows run.</summary>
    public bool atEdge { get; set; }

    /// <summary>Whether it is a dialog's card: its dim covers everything drawn under its canvas.</summary>
    public bool dims { get; set; }

    /// <summary>
    /// Whether it fades out while staying active (a cue that is done once its alpha reaches zero), and
    /// so counts only while its graphic can be seen.
    /// </summary>
    public bool fades { get; set; }

    public static KeepClear Mark(RectTransform element, bool atEdge = false, bool dims = false, bool fades = false)
    {
        var mark = element.gameObject.AddComponent<KeepClear>();
        mark.atEdge = atEdge;
        mark.dims = dims;
        mark.fades = fades;
        return mark;
    }

    /// <summary>
    /// The rectangle it covers, in canvas units, while it shows; a card still scaling in or out
    /// counts at its full size, so what keeps clear of it does not creep along with the animation.
    /// </summary>
    public bool TryGetArea(out Rect area, out int sortingOrder)
    {
        area = default;
        sortingOrder = 0;
        var element = (RectTransform)transform;
        var grown = element.localScale.X;
        if (!gameObject.activeInHierarchy || grown < ShownScale || (fades && IsFadedOut()) || element.rootCanvas is not { renderMode: RenderMode.ScreenSpaceOverlay } canvas)
        {
            return false;
        }

        var drawn = element.rect;
        var centre = drawn.center;
        var size = drawn.size / grown;
        area = new Rect(centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y);
        sortingOrder = canvas.sortingOrder;
        return true;
    }

    private bool IsFadedOut() => GetComponent<Graphic>() is not { } graphic || graphic.color.a <= 0f;
}
