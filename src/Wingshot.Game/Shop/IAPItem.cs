using Wingshot.Engine.Core;
using Wingshot.Game.Round;

namespace Wingshot.Game.Shop;

/// <summary>A coin pack's buy button: the store product it buys and the coins it gives.</summary>
public sealed class IAPItem : Behaviour
{
    public string CrossProductID = string.Empty;
    public int InGameCurrency;

    public void BuyButton() => Purchaser.Instance!.BuyConsumable(CrossProductID, gameObject);

    public void GiveCurrency() => ScoreHandler.Instance!.AddScore(InGameCurrency);
}
