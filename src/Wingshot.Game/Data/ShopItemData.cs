namespace Wingshot.Game.Data;

/// <summary>How the shop sells one gun: the carousel item and its card.</summary>
public sealed class ShopItemData
{
    /// <summary>Degrees the model turns about its up axis every frame in the carousel.</summary>
    public required float rotationSpeed { get; init; }

    /// <summary>Equals the gunID of the gun sold.</summary>
    public required int itemID { get; init; }

    /// <summary>Price in coins; the free starting gun costs 0.</summary>
    public required int price { get; init; }

    /// <summary>Name on the card in English.</summary>
    public required string itemName { get; init; }

    /// <summary>Name on the card in Arabic.</summary>
    public required string itemNameArabic { get; init; }

    /// <summary>Uniform scale of the model in the carousel.</summary>
    public required float size { get; init; }
}
