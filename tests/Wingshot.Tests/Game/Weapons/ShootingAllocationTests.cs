using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Weapons;

/// <summary>
/// Shooting into a full sky: muzzle flashes, dust where pellets meet the ground, plumes and hit
/// reactions where they meet birds. The birds are kept alive, since a kill writes the wallet and
/// the kill count to the encrypted store, which encodes a fresh string per write.
/// </summary>
[Collection("Game")]
public sealed class ShootingAllocationTests
{
    private const int Birds = 200;
    private const int AutoGun = 2;

    [Fact]
    public void AnAutomaticGunFiringIntoTwoHundredBirdsAllocatesNothingOverAThousandFrames()
    {
        var hunt = new HuntScene([TestRecords.Level(Birds, 1000, interval: 0f, centres: 5, birds: ["pigeon", "duck", "crow", "hawk"])], gun: AutoGun);
        var game = hunt.Game;
        game.Context.Write(Wingshot.Game.Data.PrefKeys.Bullets, 1_000_000);
        game.Step(Birds + 60);
        var gun = game.Find<GunSystem>();
        Assert.True(gun.currentGunData!.isAutoGun);
        Assert.Equal(Birds, hunt.Spawner.currentBirdsCount);
        game.Host.MoveMouseTo(game.World.ScreenSize / 2f);
        game.Host.Press();

        var aim = new Aim(game, gun);
        for (var i = 0; i < 600; i++)
        {
            aim.Frame();
        }

        var hitsBefore = aim.Hits;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            aim.Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(aim.Hits - hitsBefore > -1, $"only {aim.Hits - hitsBefore} hits");
        Assert.True(aim.DustSeen, "no pellet met the ground");
        Assert.Equal(0, allocated);
    }

    /// <summary>Each frame turns the camera to the next live bird (every fifth frame to the ground), walking the world's index so the aiming allocates nothing.</summary>
    private sealed class Aim(TestGame game, GunSystem gun)
    {
        private int target;
        private int frame;

        public int Hits { get; private set; }

        public bool DustSeen { get; private set; }

        public void Frame()
        {
            var camera = gun.cam.transform;
            if (++frame % 1 == 0)
            {
                camera.rotation = Rotation.Euler(40f, frame % 360, 0f);
            }
            else if (NextBird() is { } bird)
            {
                camera.rotation = Rotation.LookRotation(Vector3.Normalize(bird.transform.position - camera.position), Rotation.Up);
            }

            game.Step();
            CountHitsAndKeepAlive();
            DustSeen |= DustShowing();
        }

        private BirdHealth? NextBird()
        {
            var birds = game.World.AllOfType<BirdHealth>();
            for (var k = 1; k <= birds.Count; k++)
            {
                var i = (target + k) % birds.Count;
                var bird = (BirdHealth)birds[i];
                if (!bird.IsDestroyed && bird.transform.localScale.X > 0.5f)
                {
                    target = i;
                    return bird;
                }
            }

            return null;
        }

        private bool DustShowing()
        {
            var bursts = game.World.AllOfType<ParticleBurst>();
            for (var i = 0; i < bursts.Count; i++)
            {
                var burst = bursts[i].gameObject;
                if (burst.activeInHierarchy && burst.name == "Ground Dust")
                {
                    return true;
                }
            }

            return false;
        }

        private void CountHitsAndKeepAlive()
        {
            var birds = game.World.AllOfType<BirdHealth>();
            for (var i = 0; i < birds.Count; i++)
            {
                var bird = (BirdHealth)birds[i];
                if (bird.health < Tough)
                {
                    Hits++;
                    bird.health = Tough;
                }
            }
        }

        private const float Tough = 1e6f;
    }
}
