using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>The two parts of a dialog: the dimmed full-screen backdrop and the card on it.</summary>
public sealed record Dialog(GameObject Root, RectTransform Card);

/// <summary>
/// A rounded card over a dimmed screen that swallows presses. The placement properties place the
/// card (centred by default); <see cref="UiElement.Name"/> names the backdrop. The card keeps the
/// keyboard focus among its buttons while it is shown.
/// </summary>
public sealed record UiDialog : UiElement
{
    public string CardName { get; init; } = "Card";

    public Color CardColor { get; init; } = Theme.Card;

    /// <summary>
    /// For panels whose object stays active while the card scales in and out: the backdrop then
    /// dims, and catches the pointer, only as far as the card is shown.
    /// </summary>
    public bool DimFollowsCard { get; init; }

    public Dialog Build(Transform parent)
    {
        var backdrop = new UiImage { Name = Name, FillInset = 0f, Color = Theme.Dim, CatchesPointer = true }.Build(parent);
        var card = (this with { Name = CardName, FillInset = null }).Place(backdrop.transform);
        new UiPanel { Name = CardName, Color = CardColor, Radius = Theme.CardRadius, CatchesPointer = true }.Paint(card);
        card.gameObject.AddComponent<FocusGroup>();
        KeepClear.Mark(card, dims: true);
        if (DimFollowsCard)
        {
            var follow = backdrop.gameObject.AddComponent<DimWithCard>();
            follow.card = card;
            follow.backdrop = backdrop;

            // Until it has read its card (its first late update) it neither dims nor catches: a
            // hidden panel built under an open screen must not swallow that screen's next press.
            backdrop.raycastTarget = false;
            backdrop.color = Color.Clear;
        }

        return new Dialog(backdrop.gameObject, card);
    }
}
