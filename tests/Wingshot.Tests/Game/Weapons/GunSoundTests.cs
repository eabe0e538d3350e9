using System.Linq;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Input;
using Wingshot.Game.Content.Guns;
using Xunit;
using static Wingshot.Tests.Game.Weapons.GunRange;

namespace Wingshot.Tests.Game.Weapons;

[Collection("Game")]
public sealed class GunSoundTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)] // held down, the automatic gun fires on its own
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void EveryShotOfEveryGunPlaysThatGunsShotSound(int gunID, bool held)
    {
        using var range = new GunRange(selected: gunID).Load();
        range.Step();
        var gun = range.Gun.currentGunData!;
        var shotSource = range.Gun.GetComponent<AudioSource>()!;

        if (held)
        {
            range.Hold(true);
            range.StepSeconds(0.35f);
            range.Hold(false);
            range.Step();
        }
        else
        {
            for (var i = 0; i < 3; i++)
            {
                range.Gun.SingleShoot();
                range.StepSeconds(gun.delayBetweenShots + 0.05f);
            }
        }

        var shots = (int)((gun.ammoCapacity - range.Gun.currentAmmoCount) / gun.bulletsPerShot);
        Assert.True(shots >= 3, $"only {shots} shots fired");
        Assert.Equal(shots, shotSource.playCount);
        Assert.Same(range.Gun.assets.ShotSound(gun.shootingClip), shotSource.clip);
    }

    [Fact]
    public void EachShotSoundIsItsOwn()
    {
        using var range = new GunRange().Load();
        var clips = range.Context.Data.Guns.Select(g => range.Gun.assets.ShotSound(g.shootingClip)).ToList();

        Assert.Equal(clips.Count, clips.Distinct().Count());
    }

    [Fact]
    public void AReloadPlaysItsSoundOnceAndATriggerPulledOnAnEmptyMagazineClicksDry()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 2, delay: 0f, reload: 2f)]).Load();
        range.Step();
        var speaker = range.Gun.transform.Find("Gun Sounds")!.gameObject.GetComponent<AudioSource>()!;

        // A full magazine: R does nothing and makes no sound.
        range.Tap(Key.R);
        Assert.Equal(0, speaker.playCount);

        // Emptying it starts the reload by itself: one reload sound for the whole reload.
        range.Gun.SingleShoot();
        range.Gun.SingleShoot();
        range.StepSeconds(0.5f);
        Assert.Equal(1, speaker.playCount);
        Assert.Equal("Reload", speaker.clip!.name);

        // Fire button, Space and a click on the scene on the empty magazine each click dry.
        range.Press(GunHud.FireButtonName);
        range.Tap(Key.Space);
        range.Click(range.ScreenCentre);
        Assert.Equal(4, speaker.playCount);
        Assert.Equal("Dry Fire", speaker.clip!.name);
        Assert.Equal(2, range.Gun.GetComponent<AudioSource>()!.playCount); // dry clicks are not shots

        // After the reload a shot and R: the next reload sounds again.
        range.StepSeconds(2f);
        Assert.False(range.Gun.IsReloading);
        range.Gun.SingleShoot();
        range.Tap(Key.R);
        range.Step();
        Assert.Equal(5, speaker.playCount);
        Assert.Equal("Reload", speaker.clip!.name);
    }
}
