using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.SettingsPages;
using Wingshot.Game.Settings;
using Wingshot.Game.Shell;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Shop;

/// <summary>
/// The shop's screen layer: shown while the carousel is open, in place of the menu parts it hides,
/// and an action target over the focused card's own button (or Enter, Space or the pad's A) that
/// presses it, since the cards stand in the 3D scene. Escape or B steps back one layer of the menu a
/// press: the popup, then the coin packs, then the shop itself.
/// </summary>
public sealed class ShopScreen : Behaviour
{
    public ItemsHolder3D? carousel;
    public GameObject? overlay;
    public Button? actionButton;

    /// <summary>Menu parts put away while the shop is open; each comes back as it was when the shop opened.</summary>
    public List<GameObject> hiddenWhileOpen = new();

    private readonly List<GameObject> putAway = new();

    // The shop's one focused control is its action button, which presses the centred card: ringed
    // once a key or the pad is used, as the kit's focus groups do.
    private readonly FocusRing ring = new();
    private bool ringShown;

    protected override void Start() => actionButton?.onClick.AddListener(PressFocusedCard);

    protected override void LateUpdate()
    {
        // Escape or the pad's B, unless the settings screen over the menu takes it.
        var menu = GameContext.For(world).Menu;
        if (menu.Back && !SettingsScreen.HasBack(world) && menu.TakeBack())
        {
            StepBack();
        }

        var open = carousel!.turnCameraON;
        if (overlay!.activeSelf != open)
        {
            overlay.SetActive(open);
            ShowMenuParts(!open);
            if (!open && ringShown)
            {
                ringShown = false;
                ring.Surround(null);
            }
        }

        if (!open)
        {
            return;
        }

        if (!ringShown && actionButton is not null && (menu.Press || menu.CarouselStep != 0 || menu.Move != MenuMove.None))
        {
            ringShown = true;
            ring.Surround(actionButton.rectTransform);
        }

        if (menu.Press && !MenuPanels.AnyOpen(world))
        {
            PressFocusedCard();
        }
    }

    private void StepBack()
    {
        var menu = UIGeneralMethods.For(world);
        if (PopupHandler.For(world) is { Appeared: true } popup)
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
