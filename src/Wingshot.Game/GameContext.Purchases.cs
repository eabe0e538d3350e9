using System.Globalization;
using System.IO;
using System.Linq;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Shop;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    private IPurchaseService? purchases;

    /// <summary>The purchase service's answer to this world's purchaser: none until it has initialised.</summary>
    internal StoreConnection StoreConnection { get; } = new();

    /// <summary>The in-app purchase service; the offline store unless a host or test sets another.</summary>
    public IPurchaseService Purchases
    {
        get => purchases ??= new OfflinePurchaseService(World, Listing, ServiceClock.Delay(OfflinePurchaseService.DefaultInitializationDelay), PurchaseJournalPath);
        set => purchases = value;
    }

    /// <summary>The offline store's file of unfinished purchases in the data folder; none while the stores are in memory.</summary>
    public string? PurchaseJournalPath => Prefs.FilePath is null ? null : Path.Combine(DataFolder, PurchaseJournal.FileName);

    /// <summary>The coin pack whose store product ID this is, or none.</summary>
    public CoinPackData? CoinPackOf(string productId) =>
        Data.CoinPacks.FirstOrDefault(p => Settings.coinPackProductIds.ProductIdOf(p.productKey) == productId);

    /// <summary>How the offline store shows a product: the coins of the pack that sells it and its display price.</summary>
    internal (string Title, string Price) Listing(string productId)
    {
        var pack = CoinPackOf(productId);
        return pack is null
            ? (productId, string.Empty)
            : (pack.coins.ToString(CultureInfo.InvariantCulture) + (IsArabic ? " عملة" : " coins"), pack.priceText);
    }
}
