/*
 * Checks how a gun refills its magazine, what may start or stop that, and how the trigger behaves
 * once the round is won. Each test builds a GunRange, loads it and steps one frame before it
 * touches the gun, then changes the ammo count or presses a control and steps on. Results are read
 * from the gun itself, its reload bar and its animators.
 */
using Wingshot.Engine.Input;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Weapons;
using Xunit;
using static Wingshot.Tests.Game.Weapons.GunRange;

namespace Wingshot.Tests.Game.Weapons;

[Collection("Game")]
public sealed class GunReloadTests
{
    /// <summary>
    /// The expected time is duration times the share of rounds missing: for 8, 6 and 1.4 that is 2
    /// / 8 of 1.4, or 0.35 seconds.
    /// </summary>
    [Theory]
    [InlineData(30, 15, 2f, 1f)] // half a magazine missing: half the time
    [InlineData(30, 0, 2f, 2f)] // an empty magazine: the whole time
    [InlineData(8, 6, 1.4f, 0.35f)]
    public void AReloadTakesTheTimeOfTheRoundsMissingAndFillsTheMagazineAtTheEnd(int capacity, int left, float duration, float seconds)
    {
        using var range = new GunRange(guns: [GunWith(capacity: capacity, reload: duration)]).Load();
        range.Step();
        range.Gun.currentAmmoCount = left;

        range.Press(GunHud.ReloadButtonName);
        var frames = 0;
        // The cap of 600 frames ends the loop if the reload never finishes; the count assertion
        // below it then fails instead of the test hanging.
        while (range.Gun.IsReloading && frames < 600)
        {
            // The count must hold still until the reload is over, so rounds are not handed back
            // one by one.
            Assert.Equal(left, range.Gun.currentAmmoCount);
            range.Step();
            frames++;
        }

        Assert.Equal(capacity, range.Gun.currentAmmoCount);
        var frame = range.Host.FrameSeconds;
        Assert.InRange(frames * frame, seconds - (3 * frame), seconds + (3 * frame));
        Assert.Equal(duration, range.Gun.reloadDelay);
    }

    [Fact]
    public void TheReloadButtonLeavesAFullMagazineAlone()
    {
        using var range = new GunRange().Load();
        range.Step();

        range.Press(GunHud.ReloadButtonName);
        range.Tap(Key.R);

        Assert.False(range.Gun.IsReloading);
    }

    [Fact]
    public void TheReloadBarIsHalfFullHalfwayAndEmptyAgainAfterTheReload()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 10, reload: 2f)]).Load();
        range.Step();
        var bar = range.Gun.GetComponent<GunUIHandler>()!.reloadBar;
        Assert.Equal(0f, bar.fillAmount);

        // No key is pressed: an empty magazine starts the reload by itself, and one second of two
        // should fill about half the bar.
        range.Gun.currentAmmoCount = 0f;
        range.StepSeconds(1f);
        Assert.InRange(bar.fillAmount, 0.47f, 0.53f);

        Assert.True(range.StepUntil(() => !range.Gun.IsReloading, 200));
        Assert.Equal(0f, bar.fillAmount);
    }

    [Fact]
    public void TheRunOutTimerFreezesAReloadClearsItsAnimationAndKeepsTheCount()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 10, reload: 2f)], countdown: true).Load();
        range.Step();
        range.Gun.currentAmmoCount = 4f;
        range.Tap(Key.R);
        range.StepSeconds(0.3f);
        Assert.True(range.Gun.anim!.GetBool(GunSystem.ReloadParameter));
        Assert.True(range.Gun.holderAnim.GetBool(GunSystem.ReloadParameter));
        var delay = range.Gun.reloadDelay;

        range.Timer!.timeIsOut = true;
        // With 6 of 10 rounds missing the reload needs 1.2 seconds and has had 0.3, so the three
        // seconds stepped next would finish it if it were not frozen.
        range.StepSeconds(3f);

        Assert.False(range.Gun.anim.GetBool(GunSystem.ReloadParameter));
        Assert.False(range.Gun.holderAnim.GetBool(GunSystem.ReloadParameter));
        Assert.Equal(4f, range.Gun.currentAmmoCount);
        Assert.Equal(delay, range.Gun.reloadDelay);
        Assert.True(range.Gun.IsReloading);

        // Time added back: the reload goes on where it stopped, without playing its start again.
        range.Timer.timeIsOut = false;
        Assert.True(range.StepUntil(() => !range.Gun.IsReloading, 200));
        Assert.Equal(10f, range.Gun.currentAmmoCount);
    }

    [Fact]
    public void AnAutomaticGunStopsFiringWhenTheRoundIsWon()
    {
        using var range = new GunRange(guns: [GunWith(auto: true, capacity: 50, fireRate: 10f)], countdown: true).Load();
        range.Step();
        range.Timer!.completed = true;

        range.Hold(true);
        range.StepSeconds(1f);

        Assert.Equal(50f, range.Gun.currentAmmoCount);
    }
}
