using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Shop;

/// <summary>
/// The shop's screen layer: shown while the carousel is open, and a large action button (or the
/// Enter key) that presses the focused card's own button, since the cards stand in the 3D scene.
/// </summary>
public sealed class ShopScreen : Behaviour
{
    public ItemsHolder3D? carousel;
    public GameObject? overlay;
    public Button? actionButton;

    protected override void Start() => actionButton?.onClick.AddListener(PressFocusedCard);

    protected override void LateUpdate()
    {
        var open = carousel!.turnCameraON;
        if (overlay!.activeSelf != open)
        {
            overlay.SetActive(open);
        }

        if (open && Input.GetKeyDown(Key.Enter))
        {
            PressFocusedCard();
        }
    }

    /// <summary>Presses the action button of the card of the focused gun.</summary>
    public void PressFocusedCard()
    {
        var items = carousel!.items;
        if (carousel.index >= 0 && carousel.index < items.Count && items[carousel.index].Card is { } card && card.actionButtons.Count > 0)
        {
            card.actionButtons[0].onClick.Invoke();
        }
    }
}
