/*
 * Drives the shop's item cards in a running menu and checks what buying and equipping do to the
 * stored coins, the owned and selected guns, and each card's label and icons. The Menu helper
 * seeds the preferences before the menu loads, and BuyOrEquip then reaches a card through the same
 * buttons a player presses. Other tests put the shortage popup or the coin packs over the shop to
 * check which layer answers Escape, the pad's B and the shop's keys. Each test builds its own rig,
 * and the shared xUnit collection keeps these classes from running in parallel.
 */
using System;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Input;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game;
using Wingshot.Game.Data;
using Wingshot.Game.Shell;
using Wingshot.Game.Shop;
using Xunit;

namespace Wingshot.Tests.Game.Shop;

[Collection("Game")]
public class ItemCardTests
{
    private static MenuRig Menu(int coins, Action<GameContext>? more = null, string language = "en") => MenuRig.Menu(language, context =>
    {
        // Coins are written first, so a test's own writes come after them and win if they touch
        // the same key.
        context.Write(PrefKeys.Score, coins);
        more?.Invoke(context);
    });

    /// <summary>Opens the shop, steps the focus to <paramref name="itemID"/> and presses the shop's action button.</summary>
    private static void BuyOrEquip(MenuRig rig, int itemID)
    {
        rig.Press("Shop");
        // Steps only to the right, so itemID must not lie left of the current index; for the item
        // already in focus the loop presses nothing.
        while (rig.Carousel.index < itemID)
        {
            rig.Press("Shop Right");
        }

        rig.Press("Shop Action");
    }

    private static Animator PacksAnimator(MenuRig rig) => UIGeneralMethods.For(rig.World)!.packagesManu!;

    [Fact]
    public void AWalletOfExactlyThePriceBuysTheGunWithoutEquippingIt()
    {
        // The price of gun 1 is 350, so this wallet ends at exactly 0 and shows that the price
        // check includes equality.
        var rig = Menu(350);
        BuyOrEquip(rig, 1);

        var card = rig.Card(1);
        Assert.Equal(0, rig.Read(PrefKeys.Score));
        Assert.Equal(1, rig.Read(PrefKeys.GunOwned(1)));
        // Gun 0 stays selected: buying only marks gun 1 as owned, and its card then offers to
        // equip it.
        Assert.Equal(0, rig.Read(PrefKeys.SelectedItem));
        Assert.Equal("EQUIP!", MenuRig.Label(card));
        Assert.False(card.lockGraphic!.activeSelf);
        Assert.False(card.coinsIcon!.gameObject.activeSelf);
        Assert.Equal("0", WalletText(rig));
    }

    [Fact]
    public void OneCoinShortOffersTheCoinPacksAndSpendsNothing()
    {
        // 349 against a price of 350 is the closest wallet that must still be refused.
        var rig = Menu(349);
        BuyOrEquip(rig, 1);

        var popup = PopupHandler.For(rig.World)!;
        Assert.True(popup.Appeared);
        Assert.Equal(ItemUIHolder.ShortageMessage, popup.messageText!.GetComponent<Text>()!.text);
        Assert.Equal(349, rig.Read(PrefKeys.Score));
        Assert.Equal(0, rig.Read(PrefKeys.GunOwned(1)));
        Assert.False(PacksAnimator(rig).IsInState("Show Packs"));

        // The popup scales in first; a press lands once its buttons have stopped moving.
        rig.StepSeconds(0.5f);
        rig.Press("Confirm");
        Assert.True(PacksAnimator(rig).IsInState("Show Packs"));
        Assert.False(popup.Appeared);
        Assert.Equal(349, rig.Read(PrefKeys.Score));
    }

    [Fact]
    public void ASecondBuyPressWhileShortKeepsTheShortagePopupShowing()
    {
        var rig = Menu(349);
        BuyOrEquip(rig, 1);
        // Invokes the card's handler directly, so a second buy runs while the popup is already up.
        rig.Card(1).actionButtons[0].onClick.Invoke();
        rig.StepSeconds(0.5f);

        Assert.True(PopupHandler.For(rig.World)!.Appeared);
        Assert.NotNull(rig.World.UI.FindButton("Confirm"));
        // Full scale after half a second shows that the repeated request let the popup finish
        // opening instead of leaving it shrunk.
        Assert.Equal(1f, PopupHandler.For(rig.World)!.transform.localScale.X, 3);
    }

    /// <summary>
    /// The layers from top to bottom, used to name which one a test has in front.
    /// </summary>
    public enum Layer
    {
        Popup,
        Packs,
        Shop,
    }

    // Escape (or the gamepad's B) closes the top layer only: each row opens the layers up to its own and presses it once.
    [Theory]
    [InlineData(Layer.Popup, true)]
    [InlineData(Layer.Packs, true)]
    [InlineData(Layer.Shop, false)]
    [InlineData(Layer.Popup, true, true)]
    [InlineData(Layer.Packs, true, true)]
    [InlineData(Layer.Shop, false, true)]
    public void EscapeClosesTheTopLayerOfTheMenu(Layer top, bool shopAfter, bool padB = false)
    {
        // One coin short, so the buy press leaves the popup over the shop. The Popup row stops
        // there, Confirm trades the popup for the packs, and Close leaves the bare shop.
        var rig = Menu(349);
        BuyOrEquip(rig, 1);
        rig.StepSeconds(0.5f);
        var popup = PopupHandler.For(rig.World)!;
        if (top == Layer.Packs)
        {
            rig.Press("Confirm");
        }
        else if (top == Layer.Shop)
        {
            rig.Press("Close");
        }

        rig.StepSeconds(0.5f);
        if (padB)
        {
            rig.Host.ConnectGamepad();
            rig.Host.PressPadButton(GamepadButton.B);
        }
        else
        {
            rig.Host.PressKey(Key.Escape);
        }

        rig.Step(2);

        // With the popup or packs on top, the shop must survive the press, giving (false, false,
        // true); with only the shop open, it closes too, giving (false, false, false).
        Assert.Equal(
            (false, false, shopAfter),
            (popup.Appeared, UIGeneralMethods.For(rig.World)!.PacksShown, rig.Carousel.turnCameraON));
        Assert.False(PacksAnimator(rig).IsInState("Show Packs"));
    }

    [Theory]
    [InlineData(Layer.Popup, Key.RightArrow)]
    [InlineData(Layer.Popup, Key.Enter)]
    [InlineData(Layer.Packs, Key.RightArrow)]
    [InlineData(Layer.Packs, Key.Enter)]
    public void UnderThePopupOrTheCoinPacksTheShopTakesNoKeys(Layer panel, Key key)
    {
        // 1000 coins cover gun 1, so an Enter that got through would show as an owned gun and a
        // smaller wallet, and a right arrow as an index other than 1.
        var rig = Menu(1000);
        rig.Press("Shop");
        rig.Press("Shop Right");
        if (panel == Layer.Popup)
        {
            PopupHandler.For(rig.World)!.Show();
        }
        else
        {
            UIGeneralMethods.For(rig.World)!.ShowPackages(UIGeneralMethods.ShowPacksState);
        }

        rig.StepSeconds(0.5f);
        rig.Tap(key);

        Assert.Equal(1, rig.Carousel.index);
        Assert.Equal(0, rig.Read(PrefKeys.GunOwned(1)));
        Assert.Equal(1000, rig.Read(PrefKeys.Score));
    }

    [Fact]
    public void AFreeGunForSaleShowsAnEmptyPriceWithTheCoinAndBuysForNothing()
    {
        // Selecting and owning gun 1 leaves gun 0 neither equipped nor owned, which is what puts
        // the free gun up for sale.
        var rig = Menu(40, context =>
        {
            context.Write(PrefKeys.SelectedItem, 1);
            context.Write(PrefKeys.GunOwned(1), 1);
        });
        var card = rig.Card(0);
        Assert.Equal(string.Empty, MenuRig.Label(card));
        Assert.True(card.coinsIcon!.gameObject.activeSelf);
        Assert.True(card.lockGraphic!.activeSelf);

        card.actionButtons[0].onClick.Invoke();
        Assert.Equal(1, rig.Read(PrefKeys.GunOwned(0)));
        Assert.Equal(40, rig.Read(PrefKeys.Score));
        Assert.Equal("EQUIP!", MenuRig.Label(card));
    }

    [Fact]
    public void EquippingGunTwoMovesTheSelectionFromGunZero()
    {
        // With no coins and gun 2 already owned, the action press can only equip; gun 0 is the
        // selection by default.
        var rig = Menu(0, context => context.Write(PrefKeys.GunOwned(2), 1));
        Assert.Equal("EQUIPPED!", MenuRig.Label(rig.Card(0)));

        BuyOrEquip(rig, 2);

        Assert.Equal(2, rig.Read(PrefKeys.SelectedItem));
        Assert.Equal("EQUIPPED!", MenuRig.Label(rig.Card(2)));
        Assert.True(rig.Card(2).selectionGraphic!.activeSelf);
        Assert.Equal("EQUIP!", MenuRig.Label(rig.Card(0)));
        Assert.False(rig.Card(0).selectionGraphic!.activeSelf);
    }

    [Fact]
    public void InArabicTheCardsAndThePopupUseTheArabicTexts()
    {
        // Puts the three cards in different states: gun 0 equipped, gun 1 for sale at 350 and gun
        // 2 owned. Ten coins then make buying gun 1 raise the shortage message.
        var rig = Menu(10, context => context.Write(PrefKeys.GunOwned(2), 1), "ar-SA");

        Assert.Equal(ArabicShaper.Shape("سلاحي"), MenuRig.Label(rig.Card(0)));
        Assert.Equal(ArabicShaper.Shape("350"), MenuRig.Label(rig.Card(1)));
        Assert.Equal(ArabicShaper.Shape("اختيار"), MenuRig.Label(rig.Card(2)));
        Assert.Equal(ArabicShaper.Shape("مسدس الكشاف"), rig.Card(0).nameGraphic!.text);

        BuyOrEquip(rig, 1);
        Assert.Equal(ArabicShaper.Shape(ItemUIHolder.ShortageMessageArabic), PopupHandler.For(rig.World)!.messageText!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Reads the coin count as drawn on screen, which can differ from the stored score if the
    /// display is not refreshed.
    /// </summary>
    private static string WalletText(MenuRig rig) => rig.World.FindObjectOfType<Wingshot.Game.Round.ScoreHandler>()!.scoreUIs[0].text;
}
