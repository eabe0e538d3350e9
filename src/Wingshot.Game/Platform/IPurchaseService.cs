namespace Wingshot.Game.Platform;

/// <summary>The in-app purchase service the coin packs are bought through.</summary>
public interface IPurchaseService
{
    /// <summary>The standard module, which picks the store of the device.</summary>
    IPurchasingModule StandardPurchasingModule();

    /// <summary>A configuration on <paramref name="module"/> with no further modules; products are added to it.</summary>
    PurchaseConfiguration CreateConfiguration(IPurchasingModule module);

    /// <summary>Starts initialisation; the answer comes later, on the main thread, through <paramref name="listener"/>.</summary>
    void Initialize(IStoreListener listener, PurchaseConfiguration configuration);
}
