/*
 * Fires one shot with the screen shake setting on and off, and checks that the setting decides
 * only the gun's kick animation.
 */
using Wingshot.Engine.Input;
using Xunit;
using static Wingshot.Tests.Game.Weapons.GunRange;

namespace Wingshot.Tests.Game.Weapons;

[Collection("Game")]
public sealed class ScreenShakeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotKicksTheGunOnlyWhileScreenShakeIsOn(bool shake)
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8, delay: 0f)]).Load();
        var settings = range.Context.PlayerSettings;
        settings.Apply(settings.Current with { ScreenShake = shake });
        range.Step();

        range.Tap(Key.Space);

        // One round of 8 is gone in both cases, so a missing kick cannot be explained by a missing
        // shot.
        Assert.Equal(7f, range.Gun.currentAmmoCount);
        Assert.Equal(shake, range.Gun.anim!.IsInState("Shoot"));
    }
}
