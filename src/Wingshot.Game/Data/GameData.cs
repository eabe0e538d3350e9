using System.Collections.Generic;

namespace Wingshot.Game.Data;

/// <summary>The validated designer data of the game, shared read-only by every reader.</summary>
public sealed class GameData
{
    private readonly Dictionary<string, BirdData> birdsByName;

    internal GameData(
        IReadOnlyList<LevelData> levels,
        IReadOnlyList<BirdData> birds,
        IReadOnlyList<GunData> guns,
        IReadOnlyList<ShopItemData> shopItems,
        IReadOnlyList<CoinPackData> coinPacks)
    {
        Levels = levels;
        Birds = birds;
        Guns = guns;
        ShopItems = shopItems;
        CoinPacks = coinPacks;
        birdsByName = new Dictionary<string, BirdData>(birds.Count, System.StringComparer.Ordinal);
        foreach (var bird in birds)
        {
            birdsByName.Add(bird.name, bird);
        }
    }

    /// <summary>Levels in file order: index i is level i + 1.</summary>
    public IReadOnlyList<LevelData> Levels { get; }

    /// <summary>Bird types in file order.</summary>
    public IReadOnlyList<BirdData> Birds { get; }

    /// <summary>Guns indexed by gunID.</summary>
    public IReadOnlyList<GunData> Guns { get; }

    /// <summary>Shop items indexed by itemID, so <c>ShopItems[i]</c> sells <c>Guns[i]</c>.</summary>
    public IReadOnlyList<ShopItemData> ShopItems { get; }

    /// <summary>Coin packs in file order, the order of the panel's buttons.</summary>
    public IReadOnlyList<CoinPackData> CoinPacks { get; }

    /// <summary>The bird type of the given name; every name in a level's birdTypes is one.</summary>
    public BirdData Bird(string name) => birdsByName[name];
}
