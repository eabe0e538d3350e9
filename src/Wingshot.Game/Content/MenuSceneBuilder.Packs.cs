/*
 * Fills the pack dialog that BuildMenu made, so that panel must exist first. The store ids from
 * the settings go to one Purchaser, and the same set of ids gives each tile's IAPItem its product.
 * Tiles follow the order of the CoinPacks data, and a tile's buy button calls BuyButton on the
 * IAPItem attached to it.
 */
using System.Globalization;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Game.Shop;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

/// <summary>The coin packs: five buy buttons on the menu's pack panel and the purchaser behind them.</summary>
internal sealed partial class MenuSceneBuilder
{
    private void BuildCoinPacks(bool arabic, GameObject packsPanel)
    {
        var ids = Context.Settings.coinPackProductIds;
        var purchaser = Scene.Create("Purchaser").AddComponent<Purchaser>();
        purchaser.AndroidPack1ID = ids.pack1;
        purchaser.AndroidPack2ID = ids.pack2;
        purchaser.AndroidPack3ID = ids.pack3;
        purchaser.AndroidPack4ID = ids.pack4;
        purchaser.AndroidPack5ID = ids.pack5;

        // The pack tiles go on the menu's own pack card, which carries the close button and the animation.
        var card = packsPanel.transform.Find("Card")!;
        new UiLabel { Name = "Packs Title", Text = arabic ? ArabicShaper.Shape("حزم العملات") : "COIN PACKS", FontSize = Theme.TitleSize, Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 24f), Size = new Vector2(700f, 56f) }.Build(card);

        var packs = Context.Data.CoinPacks;
        const float tileWidth = 188f;
        // The first tile's centre, half the row's span left of the middle: with five packs it is
        // two steps of tile plus gap, which puts the third tile at 0.
        var first = -((packs.Count - 1) * (tileWidth + Theme.Gap)) * 0.5f;
        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            var tile = new UiPanel { Name = "Pack " + (i + 1), Color = Theme.Tile, Radius = 18f, Anchor = Anchors.TopCentre, Position = new Vector2(first + (i * (tileWidth + Theme.Gap)), 104f), Size = new Vector2(tileWidth, 236f) }.Build(card).transform;
            // The coin widens by 8 with each pack, from 48 to 80 at the fifth.
            new UiCoin { Name = "Pack Coin", Anchor = Anchors.TopCentre, Position = new Vector2(0f, 18f), Size = new Vector2(48f + (i * 8f), 0f) }.Build(tile);
            // The invariant culture fixes the grouping, so 12500 reads 12,500 whatever the
            // system's region.
            var amount = pack.coins.ToString("N0", CultureInfo.InvariantCulture);
            new UiLabel { Name = "Pack Coins", Text = arabic ? ArabicShaper.Shape(amount + " عملة") : amount + " coins", Color = Theme.Gold, Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 104f), Size = new Vector2(tileWidth, 40f) }.Build(tile);

            var buy = new UiButton { Name = "Pack Buy " + (i + 1), Text = Shell.Numerals.For(arabic, pack.priceText), FontSize = Theme.LabelSize, Style = ButtonStyle.Buy, Anchor = Anchors.BottomCentre, Position = new Vector2(0f, -16f), Size = new Vector2(tileWidth - 28f, 60f) }.Build(tile);
            var product = buy.gameObject.AddComponent<IAPItem>();
            // Looked up by the pack's key, not its position, so reordering the packs keeps each
            // tile on its own product.
            product.CrossProductID = ids.ProductIdOf(pack.productKey);
            buy.onClick.AddListener(product.BuyButton);
        }
    }
}
