using System.Collections.Generic;

namespace Wingshot.Game.Data;

/// <summary>The store product IDs of the five coin packs, registered with the store in this order.</summary>
public sealed class CoinPackProductIds
{
    /// <summary>The setting names a coin pack's productKey may take, in registration order.</summary>
    public static IReadOnlyList<string> Keys { get; } = [nameof(pack1), nameof(pack2), nameof(pack3), nameof(pack4), nameof(pack5)];

    public required string pack1 { get; init; }

    public required string pack2 { get; init; }

    public required string pack3 { get; init; }

    public required string pack4 { get; init; }

    public required string pack5 { get; init; }

    /// <summary>The five product IDs in registration order.</summary>
    public IReadOnlyList<string> InOrder => [pack1, pack2, pack3, pack4, pack5];

    /// <summary>The product ID held under one of <see cref="Keys"/>.</summary>
    public string ProductIdOf(string productKey) => productKey switch
    {
        nameof(pack1) => pack1,
        nameof(pack2) => pack2,
        nameof(pack3) => pack3,
        nameof(pack4) => pack4,
        nameof(pack5) => pack5,
        _ => throw new KeyNotFoundException($"No coin pack product setting is called \"{productKey}\"."),
    };
}
