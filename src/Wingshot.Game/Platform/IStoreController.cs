namespace Wingshot.Game.Platform;

/// <summary>What the purchase service hands over once it is initialised.</summary>
public interface IStoreController
{
    /// <summary>The registered product with this ID, or none.</summary>
    Product? FindProduct(string productId);

    /// <summary>Starts a purchase; the answer comes later, on the main thread, through the listener.</summary>
    void InitiatePurchase(Product product);
}
