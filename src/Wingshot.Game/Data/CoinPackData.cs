namespace Wingshot.Game.Data;

/// <summary>One coin pack of the coin-pack panel.</summary>
public sealed class CoinPackData
{
    /// <summary>Names the setting of <see cref="CoinPackProductIds"/> that holds this pack's store product ID.</summary>
    public required string productKey { get; init; }

    /// <summary>Coins credited when the pack is bought.</summary>
    public required int coins { get; init; }

    /// <summary>Price as shown on the button, e.g. "$0.99".</summary>
    public required string priceText { get; init; }
}
