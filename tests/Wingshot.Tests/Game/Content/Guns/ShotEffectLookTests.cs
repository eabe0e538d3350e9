/*
 * Fires one shot in a prepared scene and looks up the effect objects it leaves. The feather test
 * pins a bird in front of the camera and compares plume colours with the bird's data record; the
 * smoke test compares a puff's position with the muzzle and then outwaits its lifetime.
 */
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Content.Effects;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Guns;

/// <summary>What a shot leaves in the air: smoke at the muzzle, and feathers in the colour of the bird hit.</summary>
[Collection("Game")]
public sealed class ShotEffectLookTests
{
    [Theory]
    [InlineData("pigeon")]
    [InlineData("crow")]
    [InlineData("goose")]
    public void AHitKnocksOffFeathersInTheBirdsColour(string type)
    {
        var hunt = new HuntScene([TestRecords.Level(1, 1, interval: 1_000f)]);
        hunt.Game.Step();
        var copy = hunt.Game.World.Instantiate(hunt.Spawner.birdTemplates[type]);
        hunt.Game.Step();
        // With its controller off, the bird stays where the next line puts it.
        copy.GetComponent<BirdController>()!.enabled = false;
        copy.transform.position = new Vector3(0f, 6f, 15f);
        copy.transform.localScale = Vector3.One;
        copy.GetComponent<BirdHealth>()!.health = 1_000f;
        hunt.Game.Step();
        var gun = hunt.Game.Find<GunSystem>();
        var camera = gun.cam.transform;
        // No frame is stepped between this turn and the shot, so nothing can move the camera off
        // the bird.
        camera.rotation = Rotation.LookRotation(Vector3.Normalize(copy.transform.position - camera.position), Rotation.Up);

        gun.SingleShoot();

        var body = Color.FromHex(hunt.Game.Context.Data.Birds.Single(b => b.name == type).bodyColor);
        var plumes = hunt.Game.FindAll<FeatherTint>();
        Assert.Contains(plumes, p => p.material.color == body);
    }

    [Fact]
    public void EveryShotPuffsSmokeAtTheMuzzle()
    {
        using var range = new Weapons.GunRange().Load();
        range.Step();
        // Read before firing, because the kick moves the gun.
        var muzzle = range.Gun.GetComponent<GunController>()!.vfxSpawnPostion.position;

        range.Gun.SingleShoot();
        range.Step();

        var puffs = range.Effects("Smoke Puff");
        Assert.Single(puffs);
        Assert.True(Vector3.Distance(puffs[0].transform.position, muzzle) < 0.05f);
        range.StepSeconds(GunEffects.SmokeLifetime + 0.1f);
        // Testing for active objects accepts a puff that was switched off as well as one that was
        // destroyed.
        Assert.DoesNotContain(range.Effects("Smoke Puff"), p => p.activeInHierarchy);
    }
}
