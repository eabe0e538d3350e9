namespace Wingshot.Game.Platform;

/// <summary>A purchase the store reports as made.</summary>
public sealed record PurchaseEventArgs(Product purchasedProduct);
