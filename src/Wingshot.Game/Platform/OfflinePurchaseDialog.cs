using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Platform;

/// <summary>
/// The offline store's confirmation: "Buy 500 coins for $0.99?" with Buy and Cancel over a dimmed
/// screen. It belongs to the store, not to a scene, so it outlives scene loads like a system sheet.
/// </summary>
internal static class OfflinePurchaseDialog
{
    public const string BuyButtonName = "Store Buy";
    public const string CancelButtonName = "Store Cancel";

    private static readonly Color dim = new(0.02f, 0.03f, 0.06f, 0.72f);
    private static readonly Color sheet = Color.FromHex("#F7F4EC");
    private static readonly Color ink = Color.FromHex("#1E2430");
    private static readonly Color buy = Color.FromHex("#2E9E5B");
    private static readonly Color cancel = Color.FromHex("#8A909C");

    public static string Message(Product product, bool arabic) => arabic
        ? ArabicShaper.Shape("شراء " + product.title + " مقابل " + product.priceText + "؟")
        : "Buy " + product.title + " for " + product.priceText + "?";

    public static void Show(World world, Product product, Action onBuy, Action onCancel)
    {
        world.MakeCurrent();
        var arabic = world.Input.IsArabic;
        var root = GameObject.CreateUI("Store Dialog");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 1000;
        world.Scenes.DontDestroyOnLoad(root);

        var shade = Element("Shade", (RectTransform)root.transform);
        shade.Stretch();
        shade.gameObject.AddComponent<Image>().color = dim;

        var card = Element("Sheet", shade);
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 300f));
        var cardImage = card.gameObject.AddComponent<Image>();
        cardImage.shape = ImageShape.RoundedRectangle;
        cardImage.color = sheet;

        var title = Element("Store Title", card);
        title.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(560f, 34f));
        Label(title, arabic ? ArabicShaper.Shape("تأكيد الشراء") : "Confirm purchase", 20, cancel, bold: true);

        var message = Element("Store Message", card);
        message.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 76f), new Vector2(560f, 90f));
        Label(message, Message(product, arabic), 28, ink, bold: true);

        Button(BuyButtonName, card, new Vector2(150f, 0f), arabic ? ArabicShaper.Shape("شراء") : "Buy", buy, () => Close(world, root, onBuy));
        Button(CancelButtonName, card, new Vector2(-150f, 0f), arabic ? ArabicShaper.Shape("إلغاء") : "Cancel", cancel, () => Close(world, root, onCancel));
    }

    private static void Close(World world, GameObject root, Action then)
    {
        // Hidden at once so a second press cannot report the purchase twice.
        root.SetActive(false);
        world.Destroy(root);
        then();
    }

    private static void Button(string name, RectTransform parent, Vector2 offset, string text, Color color, Action onClick)
    {
        var element = Element(name, parent);
        element.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), offset + new Vector2(0f, -28f), new Vector2(240f, 72f));
        var image = element.gameObject.AddComponent<Image>();
        image.shape = ImageShape.RoundedRectangle;
        image.color = color;
        element.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        var label = Element(name + " Label", element);
        label.Stretch();
        Label(label, text, 28, Color.White, bold: true);
    }

    private static void Label(RectTransform element, string text, int size, Color color, bool bold)
    {
        var label = element.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.bold = bold;
    }

    private static RectTransform Element(string name, RectTransform parent)
    {
        var element = (RectTransform)GameObject.CreateUI(name).transform;
        element.SetParent(parent, false);
        return element;
    }
}
