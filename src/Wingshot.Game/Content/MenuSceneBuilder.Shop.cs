using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Content.Meshes;
using Wingshot.Game.Content.Shop;
using Wingshot.Game.Round;
using Wingshot.Game.Shop;

namespace Wingshot.Game.Content;

/// <summary>The shop of the main menu: the gun row on its stand, the cards, the shop's screen layer, the wallet and the coin packs.</summary>
internal sealed partial class MenuSceneBuilder
{
    /// <summary>Where the row rests while the shop is closed: beside the menu, out of view.</summary>
    public static readonly Vector3 ShopRestPosition = new(40f, 0.9f, 0f);

    /// <summary>
    /// Focused gun in the menu camera's own frame while the shop is open: ahead of it and a little
    /// above the middle of the view, so its card fits between the gun and the action button.
    /// </summary>
    public static readonly Vector3 ShopViewOffset = new(0f, 0.8f, 4.2f);

    public const float ShopItemWidth = 3f;
    public const float ShopItemGap = 1f;

    public ItemsHolder3D Carousel { get; private set; } = null!;

    partial void BuildShop()
    {
        var arabic = Context.IsArabic;
        var data = Context.Data;

        // The row leans back with the camera's pitch, so the guns and the stand are seen level, not from below.
        var facing = MainCamera.transform.rotation;
        var row = new GameObject("Shop Carousel");
        row.transform.SetPositionAndRotation(ShopRestPosition, facing);
        Carousel = row.AddComponent<ItemsHolder3D>();
        Carousel.itemsHolder = row.transform;
        // The carousel adds its offset to the camera's position in world axes; the menu camera looks up a little.
        Carousel.defaultOffset = facing.Rotate(ShopViewOffset);
        Carousel.camSpeed = 6f;
        Carousel.initialItemSize = ShopItemWidth;
        Carousel.spacesBetweenItems = ShopItemGap;
        Carousel.margen = 0f;
        Carousel.openShopButton = ShopButton;

        var card = ItemCardTemplate.Create(data.Guns, arabic, facing);
        var guns = GunModels.Create();
        foreach (var shopItem in data.ShopItems)
        {
            var slot = new GameObject("Item " + shopItem.itemID);
            slot.transform.SetParent(row.transform, false);
            ShopDisplay.Mount(Context.World, guns[data.Guns[shopItem.itemID].gunObj], slot.transform);
            var item = slot.AddComponent<Item>();
            item.itemUIHolder = card;
            item.itemID = shopItem.itemID;
            item.price = shopItem.price;
            item.itemName = arabic ? ArabicShaper.Shape(shopItem.itemNameArabic) : shopItem.itemName;
            item.size = shopItem.size;
            item.rotationSpeed = shopItem.rotationSpeed;
            Carousel.items.Add(item);
        }

        BuildStand(row.transform, data.ShopItems.Count);
        BuildShopScreen(arabic);
        BuildWallet();
        BuildCoinPacks(arabic);
    }

    private void BuildStand(Transform row, int count)
    {
        var length = (count - 1) * (ShopItemWidth + ShopItemGap) + ShopItemWidth;
        var centre = new Vector3((length - ShopItemWidth) * 0.5f, -0.95f, 0f);
        var builder = new FlatMeshBuilder()
            .Box(centre, new Vector3(length, 0.25f, 1.6f), Color.FromHex("#3B3430"))
            .Box(centre + new Vector3(0f, 0.15f, 0f), new Vector3(length - 0.2f, 0.06f, 1.4f), Color.FromHex("#5A4E45"));
        for (var i = 0; i < count; i++)
        {
            builder.Box(new Vector3(i * (ShopItemWidth + ShopItemGap), -0.72f, 0f), new Vector3(0.9f, 0.2f, 0.2f), Color.FromHex("#6E6259"), Rotation.Euler(45f, 0f, 0f));
        }

        var stand = new GameObject("Shop Stand");
        stand.transform.SetParent(row, false);
        var renderer = stand.AddComponent<MeshRenderer>();
        renderer.mesh = builder.Build("Shop Stand");
        renderer.material = new Material(Color.White, "Shop Stand");

        // A warm strip along the front edge keeps the stand lit against the dusk of the menu.
        var strip = new GameObject("Shop Stand Light");
        strip.transform.SetParent(row, false);
        var glow = strip.AddComponent<MeshRenderer>();
        glow.mesh = new FlatMeshBuilder().Box(centre + new Vector3(0f, 0.02f, -0.81f), new Vector3(length, 0.04f, 0.02f), ShopUi.Gold).Build("Shop Stand Light");
        glow.material = new Material(Color.White, "Shop Stand Light") { unlit = true, emission = ShopUi.Gold.WithAlpha(0.6f) };
    }

    private void BuildShopScreen(bool arabic)
    {
        var root = GameObject.CreateUI("Shop Canvas");
        root.AddComponent<Canvas>().sortingOrder = 5;
        var overlay = ShopUi.Element("Shop Overlay", root.transform);
        overlay.Stretch();

        var top = ShopUi.Placed("Shop Top Bar", overlay, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1280f, 96f));
        ShopUi.Fill(top, new Color(0.05f, 0.06f, 0.09f, 0.7f));
        var title = ShopUi.Placed("Shop Title", top, ShopUi.Centre, ShopUi.Centre, Vector2.Zero, new Vector2(500f, 60f));
        ShopUi.Label(title, arabic ? ArabicShaper.Shape("متجر الأسلحة") : "GUN SHOP", 48, ShopUi.Ink, bold: true);

        var close = ShopUi.Button("Shop Close", overlay, Vector2.Zero, Vector2.Zero, new Vector2(24f, 16f), new Vector2(150f, 64f), new Color(0.25f, 0.28f, 0.34f, 0.95f), arabic ? ArabicShaper.Shape("رجوع") : "BACK");
        var left = ShopUi.Button("Shop Left", overlay, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, -40f), new Vector2(84f, 120f), new Color(0.1f, 0.12f, 0.16f, 0.8f), "<", 48);
        var right = ShopUi.Button("Shop Right", overlay, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, -40f), new Vector2(84f, 120f), new Color(0.1f, 0.12f, 0.16f, 0.8f), ">", 48);
        var action = ShopUi.Button("Shop Action", overlay, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(320f, 72f), ShopUi.Buy, string.Empty);

        var hint = ShopUi.Placed("Shop Hint", overlay, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -106f), new Vector2(460f, 32f));
        ShopUi.Fill(hint, new Color(0.05f, 0.06f, 0.09f, 0.6f), ImageShape.RoundedRectangle).cornerRadius = 14f;
        ShopUi.Label(hint, arabic ? ArabicShaper.Shape("اسحب أو استخدم الأسهم لتصفح الأسلحة") : "Swipe or use the arrows to browse", 20, ShopUi.Muted);

        Carousel.closeShopButton = close;
        Carousel.leftArrow = left;
        Carousel.rightArrow = right;

        var screen = root.AddComponent<ShopScreen>();
        screen.carousel = Carousel;

        // The menu's own title and buttons give way to the shop; its pack panel stays, since the shop opens it.
        foreach (var part in ShopButton!.transform.parent!.Children)
        {
            if (part.gameObject != PacksPanel)
            {
                screen.hiddenWhileOpen.Add(part.gameObject);
            }
        }

        screen.overlay = overlay.gameObject;
        screen.actionButton = action;
        screen.actionLabel = action.transform.Find("Shop Action Label")!.GetComponent<Text>();
        screen.buyText = arabic ? ArabicShaper.Shape("شراء") : "BUY";
        screen.equipText = arabic ? ArabicShaper.Shape(ItemUIHolder.EquipLabelArabic) : "EQUIP";
        screen.equippedText = arabic ? ArabicShaper.Shape(ItemUIHolder.EquippedLabelArabic) : "EQUIPPED";
        overlay.gameObject.SetActive(false);
    }

    private void BuildWallet()
    {
        var root = GameObject.CreateUI("Wallet Canvas");
        root.AddComponent<Canvas>().sortingOrder = 6;
        var wallet = ShopUi.Placed("Wallet", root.transform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(220f, 56f));
        ShopUi.Fill(wallet, new Color(0.05f, 0.06f, 0.09f, 0.78f), ImageShape.RoundedRectangle).cornerRadius = 28f;
        ShopUi.Coin("Wallet Coin", wallet, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), 40f);
        var amount = ShopUi.Placed("Wallet Amount", wallet, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(150f, 44f));
        var label = ShopUi.Label(amount, "0", 28, ShopUi.Gold, bold: true, alignment: TextAnchor.MiddleRight);
        var handler = wallet.gameObject.AddComponent<ScoreHandler>();
        handler.scoreUIs.Add(label);
    }
}
