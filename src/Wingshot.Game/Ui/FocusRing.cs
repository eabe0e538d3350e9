using System.Numerics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// The ring drawn round the focused control: four thin bars just outside its edges, carried by the
/// control so it moves and scales with it. Built on first use; moved, never rebuilt, afterwards.
/// Hidden while the control is covered by a card shown over its screen.
/// </summary>
internal sealed class FocusRing
{
    public const float Gap = 4f;
    public const float Thickness = 4f;

    private RectTransform? ring;
    private RectTransform? surrounded;
    private bool covered;

    public void Surround(RectTransform? element)
    {
        surrounded = element;
        if (element is not null)
        {
            if (ring is null || ring.gameObject.IsDestroyed)
            {
                ring = Build(element);
            }

            ring.SetParent(element, false);
        }

        Show();
    }

    /// <summary>
    /// Whether a card shown over the control's screen covers it: the ring then keeps its place but
    /// does not draw, or it would show through the card's dim; it comes back when the card goes.
    /// </summary>
    public void Cover(bool cover)
    {
        if (cover != covered)
        {
            covered = cover;
            Show();
        }
    }

    private void Show()
    {
        // The ring goes with the control it was round when that control's scene unloads.
        if (ring is { gameObject.IsDestroyed: false })
        {
            ring.gameObject.SetActive(surrounded is not null && !covered);
        }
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
