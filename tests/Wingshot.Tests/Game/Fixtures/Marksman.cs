using System.Linq;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Xunit;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>Shots of a scripted round: each one at a grown bird, or straight up where none flies.</summary>
public static class Marksman
{
    public static void Fire(HuntScene hunt, GunSystem gun, bool hit)
    {
        BirdHealth? bird = null;
        var ready = hunt.Game.StepUntil(
            () =>
            {
                bird = hunt.LiveBirds.FirstOrDefault(b => b.health > 0f && b.transform.localScale.X > 0.99f);
                return bird is not null && gun.currentAmmoCount > 0f && !gun.IsReloading && gun.DelayToNextShot >= gun.currentGunData!.delayBetweenShots;
            },
            maxFrames: 2000);
        Assert.True(ready, "The gun and a grown bird were not ready for the next shot.");

        // A miss goes straight up, where no bird flies.
        var camera = gun.cam.transform;
        var aim = hit ? Vector3.Normalize(bird!.transform.position - camera.position) : Vector3.UnitY;
        camera.rotation = Rotation.LookRotation(aim, hit ? Rotation.Up : Vector3.UnitZ);
        var rounds = gun.currentAmmoCount;
        gun.SingleShoot();
        Assert.Equal(rounds - gun.currentGunData!.bulletsPerShot, gun.currentAmmoCount);
    }
}
