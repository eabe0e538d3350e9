using System.Globalization;
using System.Linq;
using Wingshot.Game.Platform;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    private IPurchaseService? purchases;

    /// <summary>The in-app purchase service; the offline store unless a host or test sets another.</summary>
    public IPurchaseService Purchases
    {
        get => purchases ??= new OfflinePurchaseService(World, Listing, ServiceClock.Delay(OfflinePurchaseService.DefaultInitializationDelay));
        set => purchases = value;
    }

    /// <summary>How the offline store shows a product: the coins of the pack that sells it and its display price.</summary>
    internal (string Title, string Price) Listing(string productId)
    {
        var pack = Data.CoinPacks.FirstOrDefault(p => Settings.coinPackProductIds.ProductIdOf(p.productKey) == productId);
        return pack is null
            ? (productId, string.Empty)
            : (pack.coins.ToString(CultureInfo.InvariantCulture) + (IsArabic ? " عملة" : " coins"), pack.priceText);
    }
}
