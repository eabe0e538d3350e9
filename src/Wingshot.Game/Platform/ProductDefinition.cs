namespace Wingshot.Game.Platform;

/// <summary>A product's ID, its ID in the device's store and its type.</summary>
public sealed record ProductDefinition(string id, string storeSpecificId, ProductType type);
