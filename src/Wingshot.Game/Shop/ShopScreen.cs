using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Shop;

/// <summary>
/// The shop's screen layer: shown while the carousel is open, in place of the menu parts it hides,
/// and a large action button (or the Enter key) that presses the focused card's own button, since
/// the cards stand in the 3D scene. Escape (or the gamepad's B) steps back one layer of the menu a
/// press: the popup, then the coin packs, then the shop itself.
/// </summary>
public sealed class ShopScreen : Behaviour
{
    public ItemsHolder3D? carousel;
    public GameObject? overlay;
    public Button? actionButton;

    /// <summary>Menu parts put away while the shop is open; each comes back as it was when the shop opened.</summary>
    public List<GameObject> hiddenWhileOpen = new();

    /// <summary>The action button's caption, which names what a press does to the focused gun.</summary>
    public Text? actionLabel;
    public string buyText = "BUY";
    public string equipText = "EQUIP";
    public string equippedText = "EQUIPPED";

    private readonly List<GameObject> putAway = new();

    protected override void Start() => actionButton?.onClick.AddListener(PressFocusedCard);

    protected override void LateUpdate()
    {
        if (GameContext.For(world).Menu.Back)
        {
            StepBack();
        }

        var open = carousel!.turnCameraON;
        if (overlay!.activeSelf != open)
        {
            overlay.SetActive(open);
            ShowMenuParts(!open);
        }

        if (!open)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Enter) && !MenuPanels.AnyOpen)
        {
            PressFocusedCard();
        }

        ShowAction();
    }

    // Reads the stores without the owned-flag write of the item's own check, so a frame costs no store change.
    private void ShowAction()
    {
        if (actionLabel is null || carousel!.index < 0 || carousel.index >= carousel.items.Count)
        {
            return;
        }

        var id = carousel.items[carousel.index].itemID;
        var context = GameContext.For(world);
        var caption = context.Read(PrefKeys.SelectedItem) == id
            ? equippedText
            : context.Read(PrefKeys.GunOwned(id)) == 0 ? buyText : equipText;
        if (!ReferenceEquals(actionLabel.text, caption))
        {
            actionLabel.text = caption;
        }
    }

    private void StepBack()
    {
        var menu = UIGeneralMethods.instcane;
        if (PopupHandler.Instance is { Appeared: true } popup)
        {
            popup.Hide();
        }
        else if (menu is { PacksShown: true })
        {
            menu.ShowPackages(UIGeneralMethods.HidePacksState);
        }
        else if (carousel!.turnCameraON)
        {
            carousel.ControlIeItemsMenuAppearance(false);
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

    private void ShowMenuParts(bool show)
    {
        if (show)
        {
            foreach (var part in putAway)
            {
                part.SetActive(true);
            }

            putAway.Clear();
            return;
        }

        foreach (var part in hiddenWhileOpen)
        {
            if (part.activeSelf)
            {
                part.SetActive(false);
                putAway.Add(part);
            }
        }
    }
}
