/*
 * Plays the gun through a simulated pad: axes and buttons are set on the host, frames are stepped,
 * and the rounds, reload state or camera direction are read. An axis holds its value until it is
 * set again, so a trigger pull lasts until the test writes 0.
 */
using Wingshot.Engine.Input;
using Xunit;
using static Wingshot.Tests.Game.Weapons.GunRange;

namespace Wingshot.Tests.Game.Weapons;

[Collection("Game")]
public sealed class GamepadGunTests
{
    [Fact]
    public void TheRightTriggerFiresASingleShotGunOncePerPull()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8, delay: 0f)]).Load();
        range.Host.ConnectGamepad();
        range.Step();

        range.Host.SetPadAxis(GamepadAxis.RightTrigger, 0.9f);
        // The gun has no gap between shots, so ten held frames would empty it if holding counted
        // as pulling. Two pulls leave 8 - 2 = 6.
        range.Step(10);
        range.Host.SetPadAxis(GamepadAxis.RightTrigger, 0f);
        range.Step();
        range.Host.SetPadAxis(GamepadAxis.RightTrigger, 0.7f);
        range.Step();

        Assert.Equal(6f, range.Gun.currentAmmoCount);
    }

    [Fact]
    public void AnAutomaticGunFiresWhileTheTriggerIsHeld()
    {
        using var range = new GunRange(guns: [GunWith(auto: true, capacity: 30, fireRate: 10f, delay: 0f)]).Load();
        range.Host.ConnectGamepad();
        range.Step();

        range.Host.SetPadAxis(GamepadAxis.RightTrigger, 1f);
        range.StepSeconds(0.55f);
        range.Host.SetPadAxis(GamepadAxis.RightTrigger, 0f);
        // Half a second with the trigger up would cost about five more rounds if firing went on.
        range.StepSeconds(0.5f);

        // Ten shots a second from the first frame held: at 0, 0.1, ... 0.5 s.
        Assert.Equal(24f, range.Gun.currentAmmoCount);
    }

    [Fact]
    public void XReloadsAndYRecentresFromAPadConnectedMidRound()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8)]).Load();
        range.Step();
        range.Gun.SingleShoot();
        range.Host.MoveMouse(300f, 0f);
        range.Step();
        // 300 counts at 0.1° turn the view by 30°, and cos 30° ≈ 0.87.
        Assert.True(range.Camera.transform.forward.Z < 0.9f);

        range.Host.ConnectGamepad();
        range.Host.PressPadButton(GamepadButton.X);
        range.Step();
        Assert.True(range.Gun.IsReloading);

        range.Host.PressPadButton(GamepadButton.Y);
        range.Step();
        Assert.Equal(1f, range.Camera.transform.forward.Z, 4);
    }
}
