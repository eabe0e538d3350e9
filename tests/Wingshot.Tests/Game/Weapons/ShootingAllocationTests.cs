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
/// Hunting a full sky with an automatic gun: muzzle flashes, dust where pellets meet the ground,
/// plumes and hit reactions where they meet birds, kills with everything a kill does (the wallet,
/// the kill count and their labels, the wave label, the fall and the body's removal) and the
/// spawner refilling the sky with birds it reuses.
/// </summary>
[Collection("Game")]
public sealed class ShootingAllocationTests
{
    private const int Birds = 200;
    private const int AutoGun = 2;
    // Thirty seconds of the hunt: long enough for the engine's lists to grow to what a full sky needs
    // (effects showing at once, bodies falling at once) and for every bird type to have died once.
    private const int WarmUpFrames = 1800;
    private const int MeasuredFrames = 1000;
    private const int FewestKills = 8;
    private static readonly string[] birdTypes = ["pigeon", "duck", "crow", "hawk"];

    [Fact]
    public void AnAutomaticGunKillingBirdsInASkyOfTwoHundredAllocatesNothingOverAThousandFrames()
    {
        var hunt = new HuntScene([TestRecords.Level(Birds, 1000, interval: 0f, centres: 5, birds: birdTypes)], gun: AutoGun);
        var game = hunt.Game;
        game.Context.Write(Wingshot.Game.Data.PrefKeys.Bullets, 1_000_000);
        game.Step(Birds + 60);
        var gun = game.Find<GunSystem>();
        Assert.True(gun.currentGunData!.isAutoGun);
        Assert.Equal(Birds, hunt.Spawner.currentBirdsCount);
        game.Host.MoveMouseTo(game.World.ScreenSize / 2f);
        game.Host.Press();

        var aim = new Aim(game, gun);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            aim.Frame();
        }

        var killsBefore = game.Context.Read(Wingshot.Game.Data.PrefKeys.KilledBirds);
        var aliveBefore = hunt.Spawner.currentBirdsCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            aim.Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var kills = game.Context.Read(Wingshot.Game.Data.PrefKeys.KilledBirds) - killsBefore;

        // Every death lowers the live count and every spawn raises it.
        var spawns = hunt.Spawner.currentBirdsCount - aliveBefore + kills;

        Assert.True(kills >= FewestKills, $"only {kills} kills");
        Assert.True(spawns >= FewestKills, $"only {spawns} spawns");
        Assert.True(aim.DustSeen, "no pellet met the ground");
        Assert.Equal(0, allocated);
    }

    /// <summary>Each frame turns the camera to the current target until it dies, then to the next flying bird (every fifth frame to the ground), walking the world's index so the aiming allocates nothing.</summary>
    private sealed class Aim(TestGame game, GunSystem gun)
    {
        private int target;
        private int frame;

        public bool DustSeen { get; private set; }

        public void Frame()
        {
            var camera = gun.cam.transform;
            if (++frame % 5 == 0)
            {
                camera.rotation = Rotation.Euler(40f, frame % 360, 0f);
            }
            else if (NextBird() is { } bird)
            {
                camera.rotation = Rotation.LookRotation(Vector3.Normalize(bird.transform.position - camera.position), Rotation.Up);
            }

            game.Step();
            DustSeen |= DustShowing();
        }

        private BirdHealth? NextBird()
        {
            var birds = game.World.AllOfType<BirdHealth>();
            for (var k = 0; k < birds.Count; k++)
            {
                var i = (target + k) % birds.Count;
                var bird = (BirdHealth)birds[i];
                if (bird.isActiveAndEnabled && !bird.IsDead && bird.transform.localScale.X > 0.5f)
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
    }
}
