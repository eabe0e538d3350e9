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
using Wingshot.Game.Ui;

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

    private void BuildShop(Camera camera, MenuControls menu)
    {
        var arabic = Context.IsArabic;
        var data = Context.Data;

        // The row leans back with the camera's pitch, so the guns and the stand are seen level, not from below.
        var facing = camera.transform.rotation;
        var row = Scene.Create("Shop Carousel");
        row.transform.SetPositionAndRotation(ShopRestPosition, facing);
        var carousel = row.AddComponent<ItemsHolder3D>();
        carousel.itemsHolder = row.transform;
        // The carousel adds its offset to the camera's position in world axes; the menu camera looks up a little.
        carousel.defaultOffset = facing.Rotate(ShopViewOffset);
        carousel.camSpeed = 6f;
        carousel.initialItemSize = ShopItemWidth;
        carousel.spacesBetweenItems = ShopItemGap;
        carousel.margen = 0f;
        carousel.openShopButton = menu.ShopButton;

        var card = ItemCardTemplate.Create(data.Guns, arabic, facing);
        var guns = GunModels.Create();
        foreach (var shopItem in data.ShopItems)
        {
            var slot = Scene.Create("Item " + shopItem.itemID);
            slot.transform.SetParent(row.transform, false);
            ShopDisplay.Mount(Context.World, guns[data.Guns[shopItem.itemID].gunObj], slot.transform);
            var item = slot.AddComponent<Item>();
            item.itemUIHolder = card;
            item.itemID = shopItem.itemID;
            item.price = shopItem.price;
            item.itemName = arabic ? ArabicShaper.Shape(shopItem.itemNameArabic) : shopItem.itemName;
            item.size = shopItem.size;
            item.rotationSpeed = shopItem.rotationSpeed;
            carousel.items.Add(item);
        }

        BuildStand(row.transform, data.ShopItems.Count);
        BuildShopScreen(arabic, carousel, menu);
        menu.Column.around = [.. menu.Column.around, BuildWallet()];
        BuildCoinPacks(arabic, menu.PacksPanel);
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

        var stand = Scene.Create("Shop Stand");
        stand.transform.SetParent(row, false);
        var renderer = stand.AddComponent<MeshRenderer>();
        renderer.mesh = builder.Build("Shop Stand");
        renderer.material = new Material(Color.White, "Shop Stand");

        // A warm strip along the front edge keeps the stand lit against the dusk of the menu.
        var strip = Scene.Create("Shop Stand Light");
        strip.transform.SetParent(row, false);
        var glow = strip.AddComponent<MeshRenderer>();
        glow.mesh = new FlatMeshBuilder().Box(centre + new Vector3(0f, 0.02f, -0.81f), new Vector3(length, 0.04f, 0.02f), Theme.Gold).Build("Shop Stand Light");
        glow.material = new Material(Color.White, "Shop Stand Light") { unlit = true, emission = Theme.Gold.WithAlpha(0.6f) };
    }

    private void BuildShopScreen(bool arabic, ItemsHolder3D carousel, MenuControls menu)
    {
        var root = new UiCanvas { Name = "Shop Canvas", SortingOrder = 5 }.Build(Scene).transform;
        var overlay = new UiGroup { Name = "Shop Overlay", FillInset = 0f }.Build(root);

        var top = new UiImage { Name = "Shop Top Bar", Color = Theme.GlassStrong, Anchor = Anchors.TopCentre, Size = new Vector2(1280f, 96f) }.Build(overlay).transform;
        Flow.FullWidth.Span((RectTransform)top);
        new UiLabel { Name = "Shop Title", Text = arabic ? ArabicShaper.Shape("متجر الأسلحة") : "GUN SHOP", FontSize = Theme.TitleSize, Bold = true, Size = new Vector2(500f, 60f) }.Build(top);

        var close = new UiButton { Name = "Shop Close", Text = arabic ? ArabicShaper.Shape("رجوع") : "BACK", FontSize = Theme.LabelSize, Style = ButtonStyle.Quiet, Anchor = Anchors.TopLeft, Position = new Vector2(Theme.Margin, 16f), Size = new Vector2(150f, 64f) }.Build(overlay);
        var arrow = new UiButton { Name = "Arrow", FontSize = Theme.TitleSize, Style = ButtonStyle.Ghost, Size = new Vector2(84f, 120f) };
        var left = (arrow with { Name = "Shop Left", Text = "<", Anchor = Anchors.Centre, Position = new Vector2(-ShopScreenPlacement.ArrowOffset, -40f) }).Build(overlay);
        var right = (arrow with { Name = "Shop Right", Text = ">", Anchor = Anchors.Centre, Position = new Vector2(ShopScreenPlacement.ArrowOffset, -40f) }).Build(overlay);

        // The card's own button is the one the player sees; this invisible target lies over it and takes its presses.
        var action = new UiButton { Name = "Shop Action", Style = new ButtonStyle(Color.Clear, Color.Clear), Anchor = Anchors.TopLeft, Size = Vector2.Zero }.Build(overlay);

        var hint = new UiPanel { Name = "Shop Hint", Color = Theme.GlassStrong, Radius = 14f, Anchor = Anchors.BottomCentre, Position = new Vector2(0f, -Theme.Margin - Flow.AdPanels.BannerHeight), Size = new Vector2(460f, 32f) }.Build(overlay).transform;
        new UiLabel { Name = "Shop Hint Label", Text = arabic ? ArabicShaper.Shape("اسحب أو استخدم الأسهم لتصفح الأسلحة") : "Swipe or use the arrows to browse", FontSize = Theme.SmallSize, Color = Theme.Muted, FillInset = 0f }.Build(hint);

        carousel.closeShopButton = close;
        carousel.leftArrow = left;
        carousel.rightArrow = right;

        var screen = root.gameObject.AddComponent<ShopScreen>();
        screen.carousel = carousel;
        var placement = overlay.gameObject.AddComponent<ShopScreenPlacement>();
        placement.carousel = carousel;
        placement.actionTarget = action.rectTransform;
        placement.leftArrow = left.rectTransform;
        placement.rightArrow = right.rectTransform;

        // The menu's own title and buttons give way to the shop; its pack panel stays, since the shop opens it.
        foreach (var part in menu.PacksPanel.transform.parent!.Children)
        {
            if (part.gameObject != menu.PacksPanel)
            {
                screen.hiddenWhileOpen.Add(part.gameObject);
            }
        }

        screen.overlay = overlay.gameObject;
        screen.actionButton = action;
        overlay.gameObject.SetActive(false);
    }

    private RectTransform BuildWallet()
    {
        var root = new UiCanvas { Name = "Wallet Canvas", SortingOrder = 6 }.Build(Scene).transform;
        var wallet = new UiPanel { Name = "Wallet", Color = Theme.GlassStrong, Radius = 28f, Anchor = Anchors.TopRight, Position = new Vector2(-Theme.Margin, Theme.Margin), Size = new Vector2(220f, 56f) }.Build(root).transform;
        new UiCoin { Name = "Wallet Coin", Anchor = Anchors.MiddleLeft, Position = new Vector2(10f, 0f), Size = new Vector2(40f, 40f) }.Build(wallet);
        var label = new UiLabel { Name = "Wallet Amount", Text = "0", Color = Theme.Gold, Bold = true, Alignment = TextAnchor.MiddleRight, Anchor = Anchors.MiddleRight, Position = new Vector2(-18f, 0f), Size = new Vector2(150f, 44f) }.Build(wallet);
        var handler = wallet.gameObject.AddComponent<ScoreHandler>();
        handler.scoreUIs.Add(label);
        return (RectTransform)wallet;
    }
}
