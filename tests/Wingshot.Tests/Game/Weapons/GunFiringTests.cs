/*
 * Covers what a shot does: the rays it casts, the rounds it uses, its spread, effects, sound and
 * memory, and the time between shots. Tests of the shot itself call SingleShoot and can read the
 * rays and rounds straight after it, while those of timing use the fire button or a held pointer.
 * A step comes first so that the gun is equipped, and a reload shows only after a further step.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Content.Guns;
using Xunit;
using static Wingshot.Tests.Game.Weapons.GunRange;

namespace Wingshot.Tests.Game.Weapons;

[Collection("Game")]
public sealed class GunFiringTests
{
    [Fact]
    public void SixPelletsWithThreeRoundsLeftCastSixRaysEmptyTheMagazineAndReloadOnTheNextStep()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 12, pellets: 6)]).Load();
        range.Step();
        range.Gun.currentAmmoCount = 3;

        range.Gun.SingleShoot();

        Assert.Equal(6, range.Gun.rayDirections.Count);
        // Six pellets against three rounds stop the count at 0, not at -3, and do not cut the
        // number of rays.
        Assert.Equal(0f, range.Gun.currentAmmoCount);
        Assert.False(range.Gun.IsReloading);
        range.Step();
        Assert.True(range.Gun.IsReloading);
    }

    [Fact]
    public void TheFireButtonIgnoresAShotInsideTheGapAndTakesOneAfterIt()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8, delay: 0.5f)]).Load();
        range.Step();

        range.Press(GunHud.FireButtonName);
        range.StepSeconds(0.2f);
        range.Press(GunHud.FireButtonName);
        Assert.Equal(7f, range.Gun.currentAmmoCount);

        // This is 0.6 s after the first shot but only 0.4 s after the refused press, so a refused
        // press must not restart the 0.5 s gap.
        range.StepSeconds(0.4f);
        range.Press(GunHud.FireButtonName);
        Assert.Equal(6f, range.Gun.currentAmmoCount);
    }

    [Fact]
    public void AnAutomaticGunHeldDownFiresEveryOneOverFireRateEvenWithALongerButtonGap()
    {
        // The rate of 10 means a shot each 0.1 s. If the 1 s button gap applied to held fire, the
        // count would be one or two.
        using var range = new GunRange(guns: [GunWith(auto: true, capacity: 100, fireRate: 10f, delay: 1f)]).Load();
        range.Step();

        range.Hold(true);
        range.StepSeconds(1f);
        range.Hold(false);
        range.Step();

        // Shots at 0, 0.1, …, 0.9 s (and possibly the frame that lands on 1.0): ten or eleven, not one.
        var shots = 100f - range.Gun.currentAmmoCount;
        Assert.InRange(shots, 10f, 11f);
    }

    [Fact]
    public void PelletSpreadStaysInsideTheMissRangeAboutTheWorldAxesAndGathersNearTheCentre()
    {
        const float spread = 3f;
        // 400 shots of 10 pellets use at most 4000 rounds, so the magazine never runs dry and no
        // reload interrupts the draws.
        using var range = new GunRange(seed: 11, guns: [GunWith(capacity: 100000, delay: 0f, spread: spread, pellets: 10)]).Load();
        range.Step();
        var sumPitch = 0.0;
        var draws = 0;
        var negative = 0;
        for (var shot = 0; shot < 400; shot++)
        {
            range.Gun.SingleShoot();
            foreach (var d in range.Gun.rayDirections)
            {
                // A level camera looks along +Z, so d = Ry(yaw)·Rx(pitch)·Z gives both angles back.
                var pitch = -MathF.Asin(d.Y) * Mathf.Rad2Deg;
                var yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
                Assert.InRange(MathF.Abs(pitch), 0f, spread);
                Assert.InRange(MathF.Abs(yaw), 0f, spread);
                sumPitch += MathF.Abs(pitch);
                negative += yaw < 0f ? 1 : 0;
                draws++;
            }
        }

        // The x of a point uniform in the disc has a mean size of 4/(3π) ≈ 0.42 of the radius.
        Assert.InRange(sumPitch / draws / spread, 0.39, 0.46);
        // Yaw has to fall evenly on both sides. With 4000 draws the standard deviation of this
        // share is about 0.008, so the band is wide enough for chance.
        Assert.InRange(negative / (double)draws, 0.45, 0.55);
    }

    [Fact]
    public void TheSpreadTurnsAboutTheWorldAxesNotTheCamerasOwn()
    {
        using var range = new GunRange(guns: [GunWith(spread: 0f)]).Load();
        range.Step();
        range.Camera.transform.rotation = Rotation.Euler(-40f, 70f, 0f);

        range.Gun.SingleShoot();

        // With zero spread the extra turns are the identity, so the ray must equal the camera's
        // forward even at 40° up and 70° round.
        var expected = range.Camera.transform.forward;
        Assert.True(Vector3.Distance(expected, range.Gun.rayDirection) < 1e-5f);
    }

    [Fact]
    public void ABirdBehindTheGroundIsStillHitAndBothEffectsAppear()
    {
        // Looking 30° down the ground is met about 3.2 units out; the target sits beneath it.
        var down = Rotation.Euler(30f, 0f, 0f).Rotate(Vector3.UnitZ);
        // Six units along a 30° slope drop 3, which puts the target's centre at 1.6 - 3 = -1.4,
        // under the ground.
        using var range = new GunRange(guns: [GunWith(spread: 0f)]).WithTarget(new Vector3(0f, 1.6f, 0f) + (down * 6f)).Load();
        range.Step();
        range.Camera.transform.rotation = Rotation.Euler(30f, 0f, 0f);

        range.Gun.SingleShoot();
        range.Step();

        var dust = Assert.Single(range.Effects("Ground Dust"));
        // The slab is 1 thick and centred at -0.5, so its top is at height 0.
        Assert.True(MathF.Abs(dust.transform.position.Y) < 0.05f);
        var plume = Assert.Single(range.Effects("Feather Plume"));
        // The sphere has a radius of 0.5, so the ray enters it at 6 - 0.5 = 5.5 units.
        Assert.True(Vector3.Distance(plume.transform.position, new Vector3(0f, 1.6f, 0f) + (down * 5.5f)) < 0.05f);
    }

    [Fact]
    public void ThePlumeIsGoneAfterThreeSecondsWhileTheDustRemovesItselfWhenItsPiecesEnd()
    {
        using var range = new GunRange(guns: [GunWith(spread: 0f)]).WithTarget(new Vector3(0f, 1.6f, 10f)).Load();
        range.Step();

        range.Gun.SingleShoot();
        range.StepSeconds(2.9f);
        Assert.Single(range.Effects("Feather Plume"));
        // Brings the time since the shot to 3.1 s, just past the plume's three seconds.
        range.StepSeconds(0.2f);
        Assert.Empty(range.Effects("Feather Plume"));

        // At 45° down the ray meets the ground 1.6 units out, well short of the target at 10, so
        // only dust appears.
        range.Camera.transform.rotation = Rotation.Euler(45f, 0f, 0f);
        range.StepSeconds(1f);
        range.Gun.SingleShoot();
        range.Step();
        Assert.Single(range.Effects("Ground Dust"));
        range.StepSeconds(1f);
        Assert.Empty(range.Effects("Ground Dust"));
    }

    [Fact]
    public void TwoQuickShotsRestartTheShotSoundAndLeaveTwoMuzzleFlashes()
    {
        using var range = new GunRange(guns: [GunWith(delay: 0.05f)]).Load();
        range.Step();
        var source = range.Gun.GetComponent<Wingshot.Engine.Audio.AudioSource>()!;

        range.Gun.SingleShoot();
        // Longer than the 0.05 s gap, yet short enough that the first flash is still alive when
        // the second appears.
        range.StepSeconds(0.1f);
        range.Gun.SingleShoot();
        range.Step();

        Assert.Equal(2, source.playCount);
        Assert.Equal(2, range.Effects("Small Flash").Count);
        range.StepSeconds(3f);
        Assert.Empty(range.Effects("Small Flash"));
    }

    [Fact]
    public void ShotsIntoOpenSkyAllocateNothingPerPellet()
    {
        static long ShotBytes(int pellets)
        {
            using var range = new GunRange(guns: [GunWith(capacity: 1000, delay: 0f, pellets: pellets)]).Load();
            range.Step();
            // Looking 30° up, the rays meet neither ground nor bird, so no hit effect adds to the
            // count.
            range.Camera.transform.rotation = Rotation.Euler(-30f, 0f, 0f);
            // Two shots before measuring take the one-time costs, such as buffers growing to the
            // pellet count.
            range.Gun.SingleShoot();
            range.Gun.SingleShoot();
            var before = GC.GetAllocatedBytesForCurrentThread();
            range.Gun.SingleShoot();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Only the muzzle flash is built; six pellets cost what one does.
        Assert.Equal(ShotBytes(1), ShotBytes(6));
    }
}
