using System.Numerics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// The ring drawn round the focused control: four thin bars just outside its edges, carried by the
/// control so it moves and scales with it. Built on first use; moved, never rebuilt, afterwards.
/// </summary>
internal sealed class FocusRing
{
    public const float Gap = 4f;
    public const float Thickness = 4f;

    private RectTransform? ring;

    public void Surround(RectTransform? element)
    {
        if (element is null)
        {
            // The ring goes with the control it was round when that control's scene unloads.
            if (ring is { gameObject.IsDestroyed: false })
            {
                ring.gameObject.SetActive(false);
            }

            return;
        }

        if (ring is null || ring.gameObject.IsDestroyed)
        {
            ring = Build(element);
        }

        ring.SetParent(element, false);
        ring.gameObject.SetActive(true);
    }

    private static RectTransform Build(RectTransform element)
    {
        var ring = new UiGroup { Name = "Focus Ring", FillInset = -(Gap + Thickness) }.Build(element);
        var bar = new UiImage { Name = "Edge", Color = Theme.Focus };
        (bar with { Name = "Top", Anchor = Anchors.TopLeft, Size = new Vector2(0f, Thickness) }).Build(ring).rectTransform.SetAnchors(Anchors.TopLeft, Anchors.TopRight);
        (bar with { Name = "Bottom", Anchor = Anchors.BottomLeft, Size = new Vector2(0f, Thickness) }).Build(ring).rectTransform.SetAnchors(Anchors.BottomLeft, Anchors.BottomRight);
        (bar with { Name = "Left", Anchor = Anchors.TopLeft, Size = new Vector2(Thickness, 0f) }).Build(ring).rectTransform.SetAnchors(Anchors.TopLeft, Anchors.BottomLeft);
        (bar with { Name = "Right", Anchor = Anchors.TopRight, Size = new Vector2(Thickness, 0f) }).Build(ring).rectTransform.SetAnchors(Anchors.TopRight, Anchors.BottomRight);
        return ring;
    }
}
