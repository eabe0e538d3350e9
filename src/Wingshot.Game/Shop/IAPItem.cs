using Wingshot.Engine.Core;

namespace Wingshot.Game.Shop;

/// <summary>A coin pack's buy button: the store product it buys. The coins come from the pack data when the store reports the purchase.</summary>
public sealed class IAPItem : Behaviour
{
    public string CrossProductID = string.Empty;

    public void BuyButton() => Purchaser.For(world)!.BuyConsumable(CrossProductID);
}
