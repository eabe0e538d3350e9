using System.Globalization;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Shop;
using Wingshot.Game.Shop;

namespace Wingshot.Game.Content;

/// <summary>The coin packs: five buy buttons on the menu's pack panel and the purchaser behind them.</summary>
internal sealed partial class MenuSceneBuilder
{
    private void BuildCoinPacks(bool arabic)
    {
        var ids = Context.Settings.coinPackProductIds;
        var purchaser = new GameObject("Purchaser").AddComponent<Purchaser>();
        purchaser.AndroidPack1ID = ids.pack1;
        purchaser.AndroidPack2ID = ids.pack2;
        purchaser.AndroidPack3ID = ids.pack3;
        purchaser.AndroidPack4ID = ids.pack4;
        purchaser.AndroidPack5ID = ids.pack5;

        // The pack tiles go on the menu's own pack card, which carries the close button and the animation.
        var card = PacksPanel!.transform.Find("Card")!;
        var title = ShopUi.Placed("Packs Title", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(700f, 56f));
        ShopUi.Label(title, arabic ? ArabicShaper.Shape("حزم العملات") : "COIN PACKS", 48, ShopUi.Ink, bold: true);

        var packs = Context.Data.CoinPacks;
        const float tileWidth = 188f;
        const float gap = 16f;
        var first = -((packs.Count - 1) * (tileWidth + gap)) * 0.5f;
        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            var tile = ShopUi.Placed("Pack " + (i + 1), card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(first + (i * (tileWidth + gap)), 104f), new Vector2(tileWidth, 236f));
            ShopUi.Fill(tile, new Color(1f, 1f, 1f, 0.06f), ImageShape.RoundedRectangle).cornerRadius = 18f;
            ShopUi.Coin("Pack Coin", tile, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 18f), 48f + (i * 8f));
            var coins = ShopUi.Placed("Pack Coins", tile, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 104f), new Vector2(tileWidth, 40f));
            var amount = pack.coins.ToString("N0", CultureInfo.InvariantCulture);
            ShopUi.Label(coins, arabic ? ArabicShaper.Shape(amount + " عملة") : amount + " coins", 28, ShopUi.Gold, bold: true);

            var buy = ShopUi.Button("Pack Buy " + (i + 1), tile, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(tileWidth - 28f, 60f), ShopUi.Buy, pack.priceText);
            var product = buy.gameObject.AddComponent<IAPItem>();
            product.CrossProductID = ids.ProductIdOf(pack.productKey);
            buy.onClick.AddListener(product.BuyButton);
        }

    }
}
