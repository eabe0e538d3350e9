namespace Wingshot.Game.Platform;

/// <summary>How a store product is sold; coin packs are consumables that can be bought again and again.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
