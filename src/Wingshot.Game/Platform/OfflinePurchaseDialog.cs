/*
 * Asks the player to confirm one purchase and hands the answer back through one of two callbacks.
 * Show builds the whole dialog in code and returns at once, without waiting for the answer. Buy,
 * Cancel and the back action each end in Close, which takes the dialog down and then runs the
 * chosen callback. No state is kept between calls: the button actions capture the root and
 * callbacks of their own dialog.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Platform;

/// <summary>
/// The offline store's confirmation: "Buy 500 coins for $0.99?" with Buy and Cancel over a dimmed
/// screen. It belongs to the store, not to a scene, so it outlives scene loads like a system sheet.
/// </summary>
internal static class OfflinePurchaseDialog
{
    public const string BuyButtonName = "Store Buy";
    public const string CancelButtonName = "Store Cancel";

    public static string Message(Product product, bool arabic) => arabic
        ? ArabicShaper.Shape("شراء " + product.title + " مقابل " + product.priceText + "؟")
        : "Buy " + product.title + " for " + product.priceText + "?";

    public static void Show(World world, Product product, Action onBuy, Action onCancel)
    {
        // Read once, so an open dialog keeps its language even if the setting changes.
        var arabic = world.Input.IsArabic;
        var root = new UiCanvas { Name = "Store Dialog", SortingOrder = 1000 }.Build(world).gameObject;
        world.Scenes.DontDestroyOnLoad(root);

        var (_, card) = new UiDialog { Name = "Shade", CardName = "Sheet", CardColor = Theme.Sheet, Size = new Vector2(620f, 300f) }.Build(root.transform);
        new UiLabel { Name = "Store Title", Text = arabic ? ArabicShaper.Shape("تأكيد الشراء") : "Confirm purchase", FontSize = Theme.SmallSize, Bold = true, Color = Theme.Neutral, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 28f), Size = new Vector2(560f, 34f) }.Build(card);
        new UiLabel { Name = "Store Message", Text = Message(product, arabic), Bold = true, Color = Theme.InkDark, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 76f), Size = new Vector2(560f, 90f) }.Build(card);

        // A template for both buttons: centres 300 apart and 240 wide leave a gap of 60.
        var choice = new UiButton { Name = "Choice", FontSize = Theme.LabelSize, Anchor = Anchors.BottomCentre, Size = new Vector2(240f, 72f) };
        (choice with { Name = BuyButtonName, Text = arabic ? ArabicShaper.Shape("شراء") : "Buy", Style = ButtonStyle.Buy, Position = new Vector2(150f, -28f), Action = () => Close(world, root, onBuy) }).Build(card);
        (choice with { Name = CancelButtonName, Text = arabic ? ArabicShaper.Shape("إلغاء") : "Cancel", Style = ButtonStyle.Cancel, Position = new Vector2(-150f, -28f), Action = () => Close(world, root, onCancel) }).Build(card);
        // Going back counts as Cancel, so the store still gets an answer.
        root.AddComponent<BackAction>().action = () => Close(world, root, onCancel);
    }

    private static void Close(World world, GameObject root, Action then)
    {
        // Hidden at once so a second press cannot report the purchase twice.
        root.SetActive(false);
        world.Destroy(root);
        // Runs last, so the dialog is already hidden if the callback opens another or throws.
        then();
    }
}
