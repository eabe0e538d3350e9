/*
 * Loads data that should be accepted: first the shipped files, then the fixture's small valid set.
 * Loading throws on a broken rule, so a load that returns is already part of the proof, and the
 * assertions add links between files and the order of the lists.
 */
using System.IO;
using System.Linq;
using System.Numerics;
using Wingshot.Game.Data;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Data;

public sealed class GameDataLoaderTests
{
    private static readonly string shippedAssets = TestWorld.Assets;

    [Fact]
    public void ShippedFilesLoadAndPassEveryRule()
    {
        var data = GameDataLoader.Load(Path.Combine(shippedAssets, "data"), DataFixture.FlightCentres);
        var settings = GameSettingsLoader.Load(Path.Combine(shippedAssets, GameSettings.FileName));

        // The bird types of the levels are looked up by name, which ties levels.json to
        // birds.json.
        Assert.All(data.Levels.SelectMany(level => level.birdTypes), name => Assert.Equal(name, data.Bird(name).name));
        Assert.All(data.CoinPacks, pack => Assert.NotEmpty(settings.coinPackProductIds.ProductIdOf(pack.productKey)));
        Assert.Equal(16, new FileInfo(Path.Combine(shippedAssets, settings.storeVectorFile)).Length);
    }

    [Fact]
    public void GunsAndShopItemsAreIndexedByIdWhateverTheFileOrder()
    {
        using var fixture = new DataFixture();
        fixture.Write();

        var data = GameDataLoader.Load(fixture.Folder, DataFixture.FlightCentres);

        // The fixture lists its guns as 2, 0, 1, so this order can only come from sorting by
        // identity; code may then use a gunID as an index.
        Assert.Equal([0, 1, 2], data.Guns.Select(gun => gun.gunID));
        Assert.Equal(GunModel.Shotgun, data.Guns[1].gunObj);
        Assert.Equal([0, 1, 2], data.ShopItems.Select(item => item.itemID));
        Assert.Equal([1, 2], data.Levels.Select(level => level.levelID));
        Assert.Equal(new Vector2(-32, -20), data.Bird("duck").distance);
    }
}
