namespace Wingshot.Game.Platform;

/// <summary>A product as the store knows it: its definition, whether it can be bought now, and how the store shows it.</summary>
public sealed record Product(ProductDefinition definition, bool availableToPurchase, string title, string priceText);
