/*
 * Plays one path through the real scenes to check that the hunt, the shop and the next hunt agree
 * on coins and guns. Kills in the first hunt raise the stored score to the price of a gun, the
 * shop turns that score into an owned and selected gun, and the second hunt reads the selection to
 * build the weapon. The stored preferences are what links the scenes, so each stage depends on the
 * one before.
 */
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Shop;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shop;

/// <summary>The whole way through the shipped scenes: coins from a hunt, a gun bought and equipped in the shop, the next hunt's gun.</summary>
[Collection("Game")]
public sealed class ShopFlowTests
{
    [Fact]
    public void CoinsEarnedInAHuntBuyAGunThatTheNextHuntHoldsAndFires()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        // Free guns are left out because buying one would not show that the coins were spent.
        var gunForSale = game.Context.Data.ShopItems.Where(i => i.price > 0).OrderBy(i => i.price).First();

        // Start just short of the cheapest gun, so only the hunt's kills can pay for it.
        var start = gunForSale.price - 20;
        game.Context.Write(PrefKeys.Score, start);
        game.Step();
        while (game.Context.Read(PrefKeys.Score) < gunForSale.price)
        {
            hunt.KillNext();
        }

        // The last kill may overshoot the price, so the earnings are measured and the remainder is
        // checked against them.
        var earned = game.Context.Read(PrefKeys.Score) - start;
        game.Tap(Key.P);
        game.Press("Menu");
        Assert.True(game.StepUntil(() => game.World.Scenes.GetActiveScene().buildIndex == BuildIndex.Menu, 120), "the pause panel's Menu button leads to the menu");
        game.Step(3);

        game.Press("Shop");
        var carousel = game.Find<ItemsHolder3D>();
        Assert.True(carousel.turnCameraON);
        Assert.Equal(0, carousel.index);
        while (carousel.items[carousel.index].itemID != gunForSale.itemID)
        {
            game.Press("Shop Right");
        }

        var card = carousel.items[carousel.index].Card!;
        Assert.Equal(gunForSale.price.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuRig.Label(card));
        game.Press("Shop Action");
        Assert.Equal(1, game.Context.Read(PrefKeys.GunOwned(gunForSale.itemID)));
        Assert.Equal(start + earned - gunForSale.price, game.Context.Read(PrefKeys.Score));
        Assert.Equal(ItemUIHolder.EquipLabel, MenuRig.Label(card));

        // The first press only bought the gun; the same button now equips it.
        game.Press("Shop Action");
        Assert.Equal(gunForSale.itemID, game.Context.Read(PrefKeys.SelectedItem));
        Assert.Equal(ItemUIHolder.EquippedLabel, MenuRig.Label(card));
        // Fetched before leaving the menu, to compare with the mesh the hunt puts in the player's
        // hands.
        var shownMesh = carousel.items[carousel.index].GetComponentInChildren<MeshRenderer>()!.mesh!;

        game.Press("Shop Close");
        game.Press("Hunt");
        Assert.True(game.StepUntil(() => game.World.FindObjectOfType<GunSystem>() is not null, 120), "the Hunt button loads a hunt");
        game.Step(2);

        var gun = game.Find<GunSystem>();
        Assert.Equal(gunForSale.itemID, gun.currentGunData!.gunID);
        var heldMesh = gun.GetComponentInChildren<MeshRenderer>()!.mesh!;
        Assert.Equal(shownMesh.name, heldMesh.name);
        Assert.Equal(shownMesh.vertices, heldMesh.vertices);

        var rounds = gun.currentAmmoCount;
        // One shot must use up the gun's own bulletsPerShot, which need not be 1.
        gun.SingleShoot();
        Assert.Equal(rounds - gun.currentGunData.bulletsPerShot, gun.currentAmmoCount);
    }
}
