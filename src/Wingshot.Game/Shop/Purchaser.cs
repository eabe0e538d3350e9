using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Round;

namespace Wingshot.Game.Shop;

/// <summary>
/// The one controller of the purchase service: registers the five coin packs, starts a purchase
/// and credits the coins of the pack whose product the store reports, whenever the store reports
/// one (a purchase from an earlier run, one made while another scene was up), once per store
/// transaction. The coins reach the store file before the purchase is answered complete, so a crash
/// in between cannot lose them; a product no pack sells stays pending with the store.
/// </summary>
public sealed class Purchaser : Behaviour, IStoreListener
{
    private const string StoreName = "GooglePlay";

    public string AndroidPack1ID = string.Empty;
    public string AndroidPack2ID = string.Empty;
    public string AndroidPack3ID = string.Empty;
    public string AndroidPack4ID = string.Empty;
    public string AndroidPack5ID = string.Empty;

    /// <summary>The world's registered purchaser, or none once it is destroyed.</summary>
    public static Purchaser? For(World world) => world.Instances.Registered<Purchaser>();

    // The service connection belongs to the world that made it, so it lives in the world's context.
    private StoreConnection Connection => GameContext.For(world).StoreConnection;

    protected override void Awake() => world.Instances.Claim(this);

    protected override void Start()
    {
        // A copy that found a purchaser already registered is on its way out and must not take over the store.
        if (For(world) != this)
        {
            return;
        }

        DontDestroyOnLoad(gameObject);
        if (Connection.Controller is null)
        {
            InitializePurchasing();
        }
    }

    public void InitializePurchasing()
    {
        if (IsInitialized())
        {
            return;
        }

        var service = GameContext.For(world).Purchases;
        var builder = service.CreateConfiguration(service.StandardPurchasingModule());
        foreach (var id in new[] { AndroidPack1ID, AndroidPack2ID, AndroidPack3ID, AndroidPack4ID, AndroidPack5ID })
        {
            builder.AddProduct(id, ProductType.Consumable, new Dictionary<string, string> { [StoreName] = id });
        }

        service.Initialize(this, builder);
    }

    public void BuyConsumable(string _productID) => BuyProductID(_productID);

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        Log.Line("OnInitialized: PASS");
        Connection.Controller = controller;
        Connection.Extensions = extensions;
    }

    public void OnInitializeFailed(InitializationFailureReason error) =>
        Log.Line("OnInitializeFailed InitializationFailureReason:" + error);

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        var id = args.purchasedProduct.definition.id;
        var context = GameContext.For(world);
        var pack = context.CoinPackOf(id);
        if (pack is null)
        {
            // Left with the store, which offers it again at the next start (an update may know it).
            Log.Line(Format("ProcessPurchase: FAIL. Unrecognized product: '{0}'", id));
            return PurchaseProcessingResult.Pending;
        }

        var transaction = args.purchasedProduct.transactionID;
        if (transaction.Length > 0 && context.Prefs.GetString(PrefKeys.LastCreditedPurchase) == transaction)
        {
            // Credited just before a crash kept the store from hearing so.
            Log.Line(Format("ProcessPurchase: already credited. Product: '{0}'", id));
            return PurchaseProcessingResult.Complete;
        }

        Log.Line(Format("ProcessPurchase: PASS. Product: '{0}'", id));
        Credit(context, pack.coins);
        if (transaction.Length > 0)
        {
            context.Prefs.SetString(PrefKeys.LastCreditedPurchase, transaction);
        }

        // Complete tells the store to consume the purchase, so the coins must be on disk first.
        context.SaveNow();
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) =>
        Log.Line(Format("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.definition.storeSpecificId, failureReason));

    // Through the wallet on screen when there is one, so its labels follow; straight to the store otherwise.
    private void Credit(GameContext context, int coins)
    {
        if (ScoreHandler.For(world) is { } wallet)
        {
            wallet.AddScore(coins);
            return;
        }

        var balance = ScoreHandler.Saturated(context.Read(PrefKeys.Score), coins);
        context.Write(PrefKeys.Score, balance);
        if (context.Read(PrefKeys.HighestScore) < balance)
        {
            context.Write(PrefKeys.HighestScore, balance);
        }
    }

    private bool IsInitialized() => Connection.Controller is not null && Connection.Extensions is not null;

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Log.Line("BuyProductID FAIL. Not initialized.");
            return;
        }

        var store = Connection.Controller!;
        var product = store.FindProduct(productId);
        if (product is { availableToPurchase: true })
        {
            Log.Line(Format("Purchasing product asychronously: '{0}'", product.definition.id));
            store.InitiatePurchase(product);
        }
        else
        {
            Log.Line("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }
    }
}
