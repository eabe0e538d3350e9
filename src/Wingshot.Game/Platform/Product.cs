namespace Wingshot.Game.Platform;

/// <summary>A product as the store knows it: its definition, whether it can be bought now, and how the store shows it.</summary>
public sealed record Product(ProductDefinition definition, bool availableToPurchase, string title, string priceText)
{
    /// <summary>The store's identity of the purchase a reported product comes from; empty outside a purchase.</summary>
    public string transactionID { get; init; } = string.Empty;
}
