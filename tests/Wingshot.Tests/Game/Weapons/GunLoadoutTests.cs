/*
 * Checks which gun is equipped from the stored selection, and what the rig, the HUD and the way
 * back to the menu do around it. GunRange writes the selection in its constructor, Load then
 * builds the rig, and a first step has to run before the gun, model, label or crosshair is read.
 * Loading the same range again stands for a second hunt in one process.
 */
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Weapons;
using Xunit;
using static Wingshot.Tests.Game.Weapons.GunRange;

namespace Wingshot.Tests.Game.Weapons;

[Collection("Game")]
public sealed class GunLoadoutTests
{
    /// <summary>
    /// A null selection writes nothing to the store, so the first row reads it as a new player
    /// would.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "Pistol")] // a fresh install
    [InlineData(1, 1, "Shotgun")]
    [InlineData(3, 3, "Rifle")]
    [InlineData(4, 4, "Heavy")]
    public void TheStoredSelectionEquipsThatGunAndPlacesItsModelAtTheHolderOrigin(int? stored, int gunID, string model)
    {
        using var range = new GunRange(selected: stored).Load();
        range.Step();

        Assert.Equal(gunID, range.Gun.currentGunData!.gunID);
        // The holder also has children such as the muzzle point and the sounds. An Animator marks
        // the gun model, and destroyed children are left out.
        var held = range.Gun.transform.Children.Where(child => !child.gameObject.IsDestroyed && child.GetComponent<Wingshot.Engine.Animation.Animator>() is not null).ToList();
        var placed = Assert.Single(held);
        Assert.Equal(model, placed.gameObject.name);
        Assert.Equal(System.Numerics.Vector3.Zero, placed.localPosition);
        Assert.Same(placed.GetComponent<Wingshot.Engine.Animation.Animator>(), range.Gun.anim);
        Assert.Equal(range.Gun.currentGunData.ammoCapacity, range.Gun.currentAmmoCount);
    }

    [Theory]
    [InlineData(99)] // a developer option or an edited store
    [InlineData(-1)]
    [InlineData(2)] // a gun list that shrank in an update
    public void AStoredGunThatIsNotInTheListEquipsTheFirstGunAndStoresIt(int stored)
    {
        // Capturing starts before Load, so a message written while the range is built is caught
        // too.
        using var log = Log.Capture();
        // The first gun has identity 5 and not 0, so falling back to a fixed 0 would fail here.
        using var range = new GunRange(guns: [GunWith(id: 5, model: GunModel.Rifle), GunWith(id: 7)], selected: stored).Load();
        range.Step();

        Assert.Equal(5, range.Gun.currentGunData!.gunID);
        Assert.Equal(5, range.Context.Read(PrefKeys.SelectedItem));
        Assert.Single(log.Lines, line => line.Contains($"selected gun {stored}", System.StringComparison.Ordinal));
    }

    [Fact]
    public void WithTwoGunsSharingAnIdentityTheEarlierOneIsEquipped()
    {
        var first = GunWith(id: 2, model: GunModel.Smg, capacity: 30);
        var second = GunWith(id: 2, model: GunModel.Rifle, capacity: 5);
        // Identity 2 is also the list index of the second twin, so a lookup by position would
        // equip the wrong one.
        using var range = new GunRange(guns: [GunWith(id: 0), first, second], selected: 2).Load();
        range.Step();

        // Both guns carry the same identity, so only the reference tells them apart.
        Assert.Same(first, range.Gun.currentGunData);
    }

    [Fact]
    public void ASecondHuntFiresWithOnlyItsOwnSubscribers()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8)]).Load();
        range.Step();
        range.Gun.SingleShoot();
        // Rebuilds the world within the same process. A subscriber left from the first hunt would
        // take a second round or add a second flash to the next shot.
        range.Load();
        range.Step();

        range.Gun.SingleShoot();
        range.Step();

        Assert.Equal(7f, range.Gun.currentAmmoCount);
        Assert.Single(range.Effects("Small Flash"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void EscapeOrThePadsBLeavesForTheMenuAlsoWhenTheRoundIsOverButNotFromUnderAnAd(bool pad, bool adOpen)
    {
        using var range = new GunRange(countdown: true).Load();
        range.Step();
        // The range's timer is disabled and does not run, so the flag stays as set here.
        range.Timer!.timeIsOut = true;
        range.Step();
        // Read before the input, to compare with when an open ad must keep the player in the hunt.
        var hunt = range.World.Scenes.GetActiveScene().buildIndex;
        if (adOpen)
        {
            AdPanels.Interstitial(range.World, "unit", OfflineInterstitialAd.CloseAfterSeconds, () => { });
            range.Step();
        }

        if (pad)
        {
            range.Host.ConnectGamepad();
            range.Host.PressPadButton(GamepadButton.B);
            range.Step();
        }
        else
        {
            range.Tap(Key.Escape);
        }

        Assert.Equal(adOpen ? hunt : BuildIndex.Menu, range.World.Scenes.GetActiveScene().buildIndex);
    }

    /// <summary>
    /// Both numbers are whole divisions by the pellet count: 7 / 3 gives 2 and drops the odd round,
    /// while 2 / 3 gives 0 although rounds are left.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 7, "2 / 2")]
    [InlineData(7, 3, 2, "0 / 2")]
    [InlineData(12, 6, 3, "0 / 2")]
    [InlineData(30, 1, 17, "17 / 30")]
    public void TheAmmunitionLabelShowsWholeShotsLeftOverWholeShotsPerMagazine(int capacity, int pellets, int rounds, string label)
    {
        using var range = new GunRange(guns: [GunWith(capacity: capacity, pellets: pellets)]).Load();
        range.Step();

        range.Gun.currentAmmoCount = rounds;
        // The label is brought up to date in a step, not when the count is assigned.
        range.Step();

        Assert.Equal(label, range.Gun.GetComponent<GunUIHandler>()!.ammoUI.text);
    }

    [Theory]
    [InlineData(0, Crosshair.Cross)]
    [InlineData(1, Crosshair.Ring)]
    [InlineData(3, Crosshair.Dot)]
    public void TheCrosshairShowsTheEquippedGunsPictureFromTheFirstFrame(int gunID, Crosshair expected)
    {
        using var range = new GunRange(selected: gunID).Load();
        range.Step();

        var display = range.Gun.GetComponent<GunUIHandler>()!;
        // Compares references, so asking the gun's assets for a picture again has to return the
        // same object the HUD shows.
        Assert.Same(range.Gun.assets.Crosshair(expected), display.aimGraphic.sprite);
    }

    [Fact]
    public void TheMuzzlePointSitsAtTheGunsParticlePositionUnderTheHolder()
    {
        using var range = new GunRange(selected: 3).Load();
        range.Step();

        var muzzle = range.Gun.GetComponent<GunController>()!.vfxSpawnPostion;
        Assert.False(muzzle.gameObject.IsDestroyed);
        Assert.Same(range.Gun.transform, muzzle.parent);
        // The position is local to the holder, so it can be compared with the gun's data wherever
        // the camera stands.
        Assert.Equal(range.Gun.currentGunData!.particlePosition, muzzle.localPosition);
        // GunRange turns the touch buttons on in its constructor, so this button exists on the
        // desktop as well.
        Assert.NotNull(range.World.UI.FindButton(GunHud.CalibrateButtonName));
    }
}
