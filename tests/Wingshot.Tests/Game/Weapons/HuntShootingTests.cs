/*
 * Plays the gun inside the real hunting scenes and checks what a shot costs, when it is refused
 * and what a won level leaves behind. The lake tests go through HuntScene, which also gives access
 * to the spawner and the live birds, while the marsh tests load their scene into a TestGame and
 * watch the bullet stock. Time moves only when a test steps the game, so state is set first, then
 * stepped, then read.
 */
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Weapons;

/// <summary>The gun in the shipped hunting scenes, with the shipped level and gun records.</summary>
[Collection("Game")]
public sealed class HuntShootingTests
{
    public enum Halt
    {
        Paused,
        TimedOut,
    }

    public enum Trigger
    {
        Space,
        FireButton,
    }

    /// <summary>
    /// The four rows pair each way of halting the hunt with each way of firing, since the key and
    /// the button reach the gun by different routes.
    /// </summary>
    [Theory]
    [InlineData(Halt.Paused, Trigger.Space)]
    [InlineData(Halt.Paused, Trigger.FireButton)]
    [InlineData(Halt.TimedOut, Trigger.Space)]
    [InlineData(Halt.TimedOut, Trigger.FireButton)]
    public void NoShotGoesOffWhileTheHuntIsPausedOrItsRoundIsOver(Halt halt, Trigger trigger)
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Step(2);
        var gun = game.Find<GunSystem>();
        if (halt == Halt.Paused)
        {
            UIGeneralMethods.For(game.World)!.TogglePause();
        }
        else
        {
            CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
        }

        game.Step(2);
        // Read after the halt has had two frames to take effect, so the comparison at the end
        // covers the trigger alone.
        var rounds = gun.currentAmmoCount;
        if (trigger == Trigger.Space)
        {
            game.Tap(Key.Space);
        }
        else
        {
            // What the on-screen fire button calls.
            gun.SingleShoot();
        }

        Assert.Equal(rounds, gun.currentAmmoCount);
    }

    [Fact]
    public void TheGunsOwnShotsClearTheFirstLakeLevelAndReachTheWinPanel()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Step();
        var gun = game.Find<GunSystem>();
        var walletBefore = game.Context.Read(PrefKeys.Score);
        var shots = 0;

        // The condition doubles as the player: each time it is evaluated it aims and fires once,
        // and it ends the run when the win panel is showing. The limit is 6600 frames, or 110
        // seconds at 60 frames a second.
        var won = game.StepUntil(
            () =>
            {
                if (hunt.Spawner.winUI.activeSelf)
                {
                    return true;
                }

                // Birds without health left are passed over, so no shots are spent on bodies that
                // are still listed.
                var bird = hunt.LiveBirds.FirstOrDefault(b => b.health > 0f);
                if (bird is null)
                {
                    return false;
                }

                // Aim at the middle of the bird's collider; the mouse path leaves a still camera as it is set.
                var camera = gun.cam.transform;
                camera.rotation = Rotation.LookRotation(Vector3.Normalize(bird.transform.position - camera.position), Rotation.Up);
                var before = gun.currentAmmoCount;
                gun.SingleShoot();
                // SingleShoot may fire nothing, so a shot is counted only if the magazine went
                // down.
                shots += gun.currentAmmoCount < before ? 1 : 0;
                return false;
            },
            maxFrames: 60 * 110);

        Assert.True(won, $"No win after {shots} shots; {hunt.Spawner.killedBirdsCount} birds killed.");
        var level = game.Context.Data.Levels[0];
        // The kill count must match the level record exactly, waves times birds per wave, so a
        // bird counted twice would fail here.
        Assert.Equal(level.wavesCount * level.birdsCountPerWave, game.Context.Read(PrefKeys.KilledBirds));
        Assert.True(shots >= game.Context.Read(PrefKeys.KilledBirds));
        Assert.True(hunt.Spawner.collectedScore > 0);
        Assert.Equal(walletBefore + hunt.Spawner.collectedScore, game.Context.Read(PrefKeys.Score));
        // The win raises the stored level to 2 but leaves the lake scene active.
        Assert.Equal(2, game.Context.Read(PrefKeys.LevelCount));
        Assert.Equal(BuildIndex.LakeHunt, game.World.Scenes.GetActiveScene().buildIndex);
    }

    // The pistol holds 8 shots; the marsh hunt's stock is set before one shot is fired.
    [Theory]
    [InlineData(1, "0 / 8", true)]
    [InlineData(3, "2 / 8", false)]
    [InlineData(20, "7 / 8", false)]
    public void TheMagazineLabelNeverShowsMoreShotsThanTheBulletStockPaysFor(int stockBefore, string label, bool outOfBullets)
    {
        var game = new TestGame();
        game.Load(BuildIndex.MarshHunt);
        game.Step();
        var gun = game.Find<GunSystem>();
        var stock = game.Find<BulletBasedGameplay>();
        stock.BulletsCount = stockBefore;

        gun.SingleShoot();
        game.Step(2);

        // The label shows the smaller of magazine and stock. One shot leaves 7 in the magazine: a
        // stock of 3 drops to 2 and gives "2 / 8", while a stock of 20 drops to 19 and gives "7 /
        // 8".
        Assert.Equal(label, gun.GetComponent<GunUIHandler>()!.ammoUI.text);
        Assert.Equal(outOfBullets, UIGeneralMethods.For(game.World)!.LosePanel!.activeSelf);
    }

    [Fact]
    public void EveryShotgunShotInTheMarshHuntCostsOneBulletOfTheStockWhileItCastsSixRays()
    {
        var game = new TestGame();
        var shotgun = game.Context.Data.Guns.First(g => g.gunObj == GunModel.Shotgun);
        // The selection has to be stored before the scene loads, as the gun is set up from it.
        game.Context.Write(PrefKeys.SelectedItem, shotgun.gunID);
        game.Load(BuildIndex.MarshHunt);
        game.Step();
        var gun = game.Find<GunSystem>();
        var stock = game.Find<BulletBasedGameplay>();
        Assert.Same(shotgun, gun.currentGunData);
        Assert.Equal(6, shotgun.bulletsPerShot);

        for (var shot = 1; shot <= 3; shot++)
        {
            var bulletsBefore = stock.BulletsCount;
            var roundsBefore = gun.currentAmmoCount;

            gun.SingleShoot();

            Assert.Equal(bulletsBefore - 1, game.Context.Read(PrefKeys.Bullets));
            Assert.Equal(bulletsBefore - 1, stock.BulletsCount);
            Assert.Equal(shotgun.bulletsPerShot, gun.rayDirections.Count);
            // Magazine and stock are charged differently: six rounds leave the magazine for the
            // one bullet taken from the stock.
            Assert.Equal(roundsBefore - shotgun.bulletsPerShot, gun.currentAmmoCount);
            // Waiting slightly longer than the delay between shots keeps the next SingleShoot from
            // being refused.
            game.StepSeconds(shotgun.delayBetweenShots + 0.05f);
        }

        Assert.False(stock.isEmpty);
    }
}
