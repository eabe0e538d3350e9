using Wingshot.Game.Platform;

namespace Wingshot.Game.Shop;

/// <summary>What the purchase service handed the purchaser when it initialised; one per world, kept across the purchaser's scenes.</summary>
internal sealed class StoreConnection
{
    public IStoreController? Controller { get; set; }

    public IExtensionProvider? Extensions { get; set; }
}
