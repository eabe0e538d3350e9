using System.Collections.Generic;

namespace Wingshot.Game.Platform;

/// <summary>The products registered with the purchase service before it initialises.</summary>
public sealed class PurchaseConfiguration
{
    private readonly List<ProductDefinition> products = new();

    public PurchaseConfiguration(IPurchasingModule module) => Module = module;

    public IPurchasingModule Module { get; }

    public IReadOnlyList<ProductDefinition> Products => products;

    /// <summary>Adds a product; <paramref name="storeIds"/> maps store names to the product's ID in that store.</summary>
    public PurchaseConfiguration AddProduct(string id, ProductType type, IReadOnlyDictionary<string, string> storeIds)
    {
        var storeSpecificId = storeIds.TryGetValue(Module.StoreName, out var specific) ? specific : id;
        products.Add(new ProductDefinition(id, storeSpecificId, type));
        return this;
    }
}
