/*
 * Drives the gun with mouse clicks, keys and on-screen buttons, then reads the round count, the
 * reload state or the loaded clip. A GunRange gets one gun of known capacity, and a step runs
 * before any input so that the gun is equipped.
 */
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Game.Content.Guns;
using Xunit;
using static Wingshot.Tests.Game.Weapons.GunRange;

namespace Wingshot.Tests.Game.Weapons;

[Collection("Game")]
public sealed class DesktopGunControlsTests
{
    public enum Action
    {
        ClickScene,
        ClickReloadButton,
        Space,
    }

    [Theory]
    [InlineData(Action.ClickScene, 7f)]
    [InlineData(Action.Space, 7f)]
    [InlineData(Action.ClickReloadButton, 8f)] // a click on a button is not a shot
    public void ASingleShotGunFiresFromAClickOnTheSceneOrSpaceButNotFromAButton(Action action, float roundsAfter)
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8)]).Load();
        range.Step();

        switch (action)
        {
            case Action.ClickScene:
                range.Click(new Vector2(400f, 300f));
                break;
            case Action.ClickReloadButton:
                // The magazine is full, so the count stays at 8 unless the click on the button
                // also fires.
                range.Press(GunHud.ReloadButtonName);
                break;
            default:
                range.Tap(Key.Space);
                break;
        }

        Assert.Equal(roundsAfter, range.Gun.currentAmmoCount);
    }

    [Fact]
    public void AClickOnTheSceneFiresAnAutomaticGunOnceNotTwice()
    {
        // With no gap between shots, a click taken by both the single and the automatic path would
        // leave 28 rounds.
        using var range = new GunRange(guns: [GunWith(auto: true, capacity: 30, fireRate: 10f, delay: 0f)]).Load();
        range.Step();

        range.Click(new Vector2(400f, 300f));

        Assert.Equal(29f, range.Gun.currentAmmoCount);
    }

    [Fact]
    public void RStartsAReloadOfAMagazineThatIsNotFull()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8)]).Load();
        range.Step();
        // Leaves 7 of 8 rounds, since the reload under test is that of a partly used magazine.
        range.Gun.SingleShoot();
        range.Step();

        range.Tap(Key.R);

        Assert.True(range.Gun.IsReloading);
    }

    [Fact]
    public void TheFireButtonClicksDryOnAnEmptyMagazine()
    {
        // The 5 s reload outlasts the test, so the magazine is still empty when the button is
        // pressed.
        using var range = new GunRange(guns: [GunWith(capacity: 8, reload: 5f)]).Load();
        range.Step();
        range.Gun.currentAmmoCount = 0f;
        range.Step();

        range.Press(GunHud.FireButtonName);

        var speaker = range.Gun.transform.Find("Gun Sounds")!.gameObject.GetComponent<Wingshot.Engine.Audio.AudioSource>()!;
        Assert.Equal("Dry Fire", speaker.clip!.name);
        Assert.Equal(0f, range.Gun.currentAmmoCount);
    }
}
