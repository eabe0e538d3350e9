/*
 * Rebinds controls inside a running gun range and then uses the new inputs on the gun.
 * `Capture.Begin` names an action and slot, the next acceptable key or mouse button is stored
 * there, and capturing ends. The ammo count and the reload flag show which action an input
 * reached. The input that makes the choice must do nothing else, neither fire nor drive the menu.
 */
using Wingshot.Engine.Input;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Settings;
using Wingshot.Tests.Game.Weapons;
using Xunit;
using static Wingshot.Tests.Game.Weapons.GunRange;

namespace Wingshot.Tests.Game.Settings;

[Collection("Game")]
public sealed class RebindingTests
{
    [Fact]
    public void AfterRebindingFireTheNewKeyFiresAndTheOldOneNoLonger()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8, delay: 0f)]).Load();
        range.Step();
        var settings = range.Context.PlayerSettings;

        // Slot 1 of Fire holds Space by default, so that is the key being replaced.
        settings.Capture.Begin(GameAction.Fire, 1);
        range.Tap(Key.F);
        Assert.False(settings.Capture.IsCapturing);
        Assert.Equal(8f, range.Gun.currentAmmoCount); // the press that chose the key is not a shot

        range.Tap(Key.Space);
        Assert.Equal(8f, range.Gun.currentAmmoCount);
        range.Tap(Key.F);
        Assert.Equal(7f, range.Gun.currentAmmoCount);
    }

    [Fact]
    public void RebindingToAKeyInUseSwapsAndBothActionsWorkOnTheirNewKeys()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8, delay: 0f)]).Load();
        range.Step();
        var settings = range.Context.PlayerSettings;

        // R reloads; taking it for fire hands Space to reload.
        settings.Capture.Begin(GameAction.Fire, 1);
        range.Tap(Key.R);
        // The first tap of R was taken as the binding; this second one is the shot, bringing 8
        // rounds down to 7.
        range.Tap(Key.R);
        Assert.Equal(7f, range.Gun.currentAmmoCount);
        Assert.False(range.Gun.IsReloading);

        range.Tap(Key.Space);
        Assert.True(range.Gun.IsReloading);
    }

    [Fact]
    public void AMouseButtonIsCapturedButNotTheClickOnTheButtonThatStartedTheCapture()
    {
        using var range = new GunRange(guns: [GunWith(capacity: 8, delay: 0f)]).Load();
        range.Step();
        var capture = range.Context.PlayerSettings.Capture;
        // Capture begins from inside the click handler, so the left click that triggers it is
        // still being handled when capturing starts.
        range.World.UI.FindButton(GunHud.CalibrateButtonName)!.onClick.AddListener(() => capture.Begin(GameAction.Recentre, 1));

        range.Press(GunHud.CalibrateButtonName);
        // Still capturing here means the starting click was not stored as the binding.
        Assert.True(capture.IsCapturing);
        range.Host.ClickMouseButton(2);
        range.Step(2);

        Assert.False(capture.IsCapturing);
        Assert.Equal(InputBinding.OfMouse(2), range.Context.PlayerSettings.Current.Bindings.Get(GameAction.Recentre, 1));
        // Neither the click on the button nor the captured click cost a round.
        Assert.Equal(8f, range.Gun.currentAmmoCount);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.DownArrow)]
    public void AKeyTakenAsABindingIsNotAlsoAMenuCommand(Key key)
    {
        using var range = new GunRange().Load();
        range.Step();
        var context = range.Context;

        context.PlayerSettings.Capture.Begin(GameAction.CameraMode, 1);
        range.Tap(key);

        Assert.Equal(InputBinding.OfKey(key), context.PlayerSettings.Current.Bindings.Get(GameAction.CameraMode, 1));
        // Enter would otherwise confirm and the down arrow would otherwise move, so both results
        // are checked for being empty.
        Assert.Equal((MenuMove.None, false), (context.Menu.Move, context.Menu.Press));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F11)]
    public void EscapeCancelsAndF11CannotBeTaken(Key key)
    {
        using var range = new GunRange().Load();
        range.Step();
        var settings = range.Context.PlayerSettings;

        settings.Capture.Begin(GameAction.Pause, 0);
        range.Tap(key);

        // Escape ends the capture, whereas F11 is ignored and the capture goes on waiting. The
        // bindings stay at their defaults either way.
        Assert.Equal(key == Key.F11, settings.Capture.IsCapturing);
        Assert.Equal(ControlBindings.Defaults, settings.Current.Bindings);
    }
}
