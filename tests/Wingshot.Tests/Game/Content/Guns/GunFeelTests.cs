/*
 * Loads a GunRange holding one gun of the wanted model, steps a frame to settle it, and records a
 * rest value such as a position, aim or colour. A shot or trigger pull follows, and stepped frames
 * show how far the gun, view or label departs from that value and whether it returns. The rest
 * value must be read before the shot, since the later assertions measure against it. Range builds
 * the fixture and Signed makes tilt angles comparable.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Data;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Weapons;
using Xunit;
using static Wingshot.Tests.Game.Weapons.GunRange;

namespace Wingshot.Tests.Game.Content.Guns;

/// <summary>How the held gun and the view answer a shot, a dry click and time spent aiming.</summary>
[Collection("Game")]
public sealed class GunFeelTests
{
    private static GunRange Range(GunModel model) => new GunRange(guns: [GunWith(model: model)]).Load();

    /// <summary>The pistol flicks (mostly up, little back), the shotgun shoves (far back, little up).</summary>
    [Theory]
    [InlineData(GunModel.Pistol, 0f, 0.04f, 10f, 30f)]
    [InlineData(GunModel.Shotgun, 0.09f, 0.2f, 1f, 8f)]
    public void EachGunKicksItsOwnWayAndTheFlashLightsIt(GunModel model, float minBack, float maxBack, float minLift, float maxLift)
    {
        using var range = Range(model);
        range.Step();
        var gunModel = range.Gun.anim!.transform;
        var material = gunModel.GetComponent<MeshRenderer>()!.material!;
        var rest = gunModel.localPosition;

        range.Gun.SingleShoot();
        range.Step();
        Assert.True(material.emission.r > 0.1f, "The shot's flash did not light the gun.");

        // The kick's peak may fall on any frame, so the loop keeps the largest travel and tilt
        // over the kick's whole length.
        var frames = range.FramesIn(GunKick.For(model).Seconds);
        var back = 0f;
        var lift = 0f;
        for (var frame = 0; frame < frames; frame++)
        {
            // Backward travel lowers local Z, so subtracting from the rest value makes it
            // positive.
            back = MathF.Max(back, rest.Z - gunModel.localPosition.Z);
            // An upward tilt is a negative X angle: 350 degrees becomes -10 through Signed, and so
            // a lift of 10.
            lift = MathF.Max(lift, -Signed(gunModel.localEulerAngles.X));
            range.Step();
        }

        Assert.InRange(back, minBack, maxBack);
        Assert.InRange(lift, minLift, maxLift);
        range.StepSeconds(0.2f);
        Assert.Equal(rest.Z, gunModel.localPosition.Z, 3);
        Assert.Equal(0f, material.emission.r, 3);
    }

    [Theory]
    [InlineData(GunModel.Shotgun, true, true)]
    [InlineData(GunModel.Shotgun, false, false)]
    [InlineData(GunModel.Pistol, true, false)]
    public void AHeavyGunPunchesTheViewUpAndItSettlesBackOnTheAim(GunModel model, bool punchOn, bool punches)
    {
        using var range = Range(model);
        var settings = range.Context.PlayerSettings;
        settings.Apply(settings.Current with { ScreenShake = punchOn });
        range.Step();
        // The aim is read after the settings have had a frame, so only what the shot does can
        // separate the two rotations.
        var aim = range.Camera.transform.rotation;

        range.Gun.SingleShoot();
        range.Step();
        var tipped = Rotation.Angle(aim, range.Camera.transform.rotation);
        // Angle has no direction, so the height of the two forward vectors tells an upward tip
        // from a downward one.
        var upward = Vector3.Dot(range.Camera.transform.forward, Rotation.Up) > Vector3.Dot(aim.Rotate(Rotation.Forward), Rotation.Up);

        Assert.Equal(punches, tipped > 0.3f);
        if (punches)
        {
            Assert.True(upward, "The punch tipped the view down.");
        }

        range.StepSeconds(CameraPunch.Seconds + 0.05f);
        Assert.True(Rotation.Angle(aim, range.Camera.transform.rotation) < 0.01f, "The view did not settle back on the aim.");
    }

    [Fact]
    public void ADryClickFlashesTheAmmunitionLabel()
    {
        using var range = Range(GunModel.Pistol);
        range.Step();
        var label = range.Gun.GetComponent<GunUIHandler>()!.ammoUI;
        var cues = range.Gun.GetComponent<GunSoundCues>()!;
        var flash = label.GetComponent<AmmoFlash>()!;
        var rest = label.color;

        // With ammunition still loaded, a pull must leave the label alone; the same call flashes
        // it once the count is zero.
        cues.TriggerPulled();
        Assert.False(flash.Flashing);

        range.Gun.currentAmmoCount = 0f;
        cues.TriggerPulled();
        // A quarter of the way in, the flash is still running and its colour is far enough from
        // rest to measure.
        range.StepSeconds(AmmoFlash.Seconds * 0.25f);
        Assert.True(flash.Flashing);
        Assert.True(label.color.g < rest.g - 0.3f, "The label did not turn red.");

        range.StepSeconds(AmmoFlash.Seconds);
        Assert.Equal(rest, label.color);
    }

    [Fact]
    public void TheHeldGunSwaysGentlyAboutItsPlace()
    {
        using var range = Range(GunModel.Pistol);
        var holder = range.Gun.transform;
        var farthest = 0f;
        var positions = new System.Collections.Generic.HashSet<Vector3>();
        for (var i = 0; i < 240; i++)
        {
            range.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(holder.localPosition, GunRig.HolderPosition));
            positions.Add(holder.localPosition);
        }

        // The lower bound proves movement and the upper one keeps it slight; the count of distinct
        // positions rules out a single jump.
        Assert.InRange(farthest, 0.002f, 0.01f);
        Assert.True(positions.Count > 100, "The gun stood still.");
    }

    /// <summary>
    /// Maps angles above 180 to their negative equal, so 350 gives -10 while 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
