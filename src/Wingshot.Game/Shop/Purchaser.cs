using System;
using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Game.Platform;

namespace Wingshot.Game.Shop;

/// <summary>
/// The one controller of the purchase service: registers the five coin packs, starts the purchase
/// of the pack last pressed and credits its coins when the store reports it. The coins reach the
/// store file before the purchase is answered complete, so a crash in between cannot lose them.
/// </summary>
public sealed class Purchaser : Behaviour, IStoreListener
{
    private const string StoreName = "GooglePlay";

    [ThreadStatic]
    private static IStoreController? storeController;
    [ThreadStatic]
    private static IExtensionProvider? storeExtensionProvider;

    public string AndroidPack1ID = string.Empty;
    public string AndroidPack2ID = string.Empty;
    public string AndroidPack3ID = string.Empty;
    public string AndroidPack4ID = string.Empty;
    public string AndroidPack5ID = string.Empty;

    /// <summary>The pack button whose purchase is under way; cleared once its coins are credited.</summary>
    public GameObject? IAPItemObject;

    /// <summary>The product of the purchase under way.</summary>
    public string SelectedIAPID = string.Empty;

    /// <summary>The registered purchaser.</summary>
    [field: ThreadStatic]
    public static Purchaser? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this && IsAlive(Instance) && Instance.world == world)
        {
            Destroy(gameObject);
            return;
        }

        if (Instance is null || Instance.world != world)
        {
            // The service connection belongs to the world that made it; a new world starts afresh.
            storeController = null;
            storeExtensionProvider = null;
        }

        Instance = this;
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        if (storeController is null)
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

    public void BuyConsumable(string _productID, GameObject _IAPItemObject)
    {
        IAPItemObject = _IAPItemObject;
        SelectedIAPID = _productID;
        BuyProductID(_productID);
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        Log.Line("OnInitialized: PASS");
        storeController = controller;
        storeExtensionProvider = extensions;
    }

    public void OnInitializeFailed(InitializationFailureReason error) =>
        Log.Line("OnInitializeFailed InitializationFailureReason:" + error);

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        var id = args.purchasedProduct.definition.id;
        if (string.Equals(id, SelectedIAPID, System.StringComparison.Ordinal))
        {
            Log.Line(Format("ProcessPurchase: PASS. Product: '{0}'", id));
            if (IsAlive(IAPItemObject) && IAPItemObject!.GetComponent<IAPItem>() is { } pack)
            {
                pack.GiveCurrency();
                IAPItemObject = null;

                // Complete tells the store to consume the purchase, so the coins must be on disk first.
                GameContext.For(world).SaveNow();
            }
        }
        else
        {
            Log.Line(Format("ProcessPurchase: FAIL. Unrecognized product: '{0}'", id));
        }

        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) =>
        Log.Line(Format("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.definition.storeSpecificId, failureReason));

    private static bool IsInitialized() => storeController is not null && storeExtensionProvider is not null;

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Log.Line("BuyProductID FAIL. Not initialized.");
            return;
        }

        var product = storeController!.FindProduct(productId);
        if (product is { availableToPurchase: true })
        {
            Log.Line(Format("Purchasing product asychronously: '{0}'", product.definition.id));
            storeController.InitiatePurchase(product);
        }
        else
        {
            Log.Line("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }
    }
}
