/*
 * Presses the on-screen hunt buttons and the gun and pause keys in situations where they must not
 * do something else as well. `Hunt` starts the lake scene with an automatic or a non-automatic
 * gun, and the tests compare ammo, aim, panels and time scale after the input. A time scale of 0
 * means paused and 1 means running.
 */
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shell;

/// <summary>The hunt's own buttons (pause, camera mode) in the shipped lake scene.</summary>
[Collection("Game")]
public sealed class HuntButtonTests
{
    /// <summary>
    /// The touch button setting and the selected gun are written before the scene loads, so that
    /// the hunt starts with both. `First` throws if the game data has no gun of the wanted kind.
    /// </summary>
    private static TestGame Hunt(bool automatic)
    {
        var game = new TestGame();
        // The desktop shows its on-screen hunt buttons only when the player chooses them.
        game.Context.PlayerSettings.Apply(game.Context.PlayerSettings.Current with { ShowTouchButtons = true });
        var gun = game.Context.Data.Guns.First(g => g.isAutoGun == automatic);
        game.Context.Write(PrefKeys.SelectedItem, gun.gunID);
        game.Load(BuildIndex.LakeHunt);
        game.Step(3);
        return game;
    }

    [Theory]
    [InlineData("Pause", false)]
    [InlineData("Pause", true)]
    [InlineData("Camera Mode", false)]
    [InlineData("Camera Mode", true)]
    public void APressOnAHuntButtonNeitherFiresNorAims(string buttonName, bool automatic)
    {
        var game = Hunt(automatic);
        var gun = game.Find<GunSystem>();
        var camera = gun.cam.transform;
        // Rounds and aim are noted before the press, to be compared once the button is up again.
        var rounds = gun.currentAmmoCount;
        var aim = camera.rotation;
        var button = game.World.UI.FindButton(buttonName)!;

        // Down on the button, a drag while it is held, and up again on it.
        game.Host.MoveMouseTo(button.ScreenCenter);
        game.Host.Press();
        game.Step();
        // Ten frames of dragging give an automatic gun time to fire and the camera time to turn,
        // if the press leaked through to them.
        for (var i = 0; i < 10; i++)
        {
            game.Host.MoveMouse(0.2f, 0.1f);
            game.Step();
        }

        game.Host.Release();
        game.Step(2);

        Assert.Equal(rounds, gun.currentAmmoCount);
        Assert.Equal(aim, camera.rotation);
    }

    [Theory]
    [InlineData("Pause")]
    [InlineData("Camera Mode")]
    public void WhileThePausePanelIsUpTheHuntButtonsUnderItDoNotAnswer(string buttonName)
    {
        var game = Hunt(automatic: false);
        var controller = UIGeneralMethods.For(game.World)!;
        var button = game.World.UI.FindButton(buttonName)!;
        controller.TogglePause();
        game.Step(30);

        game.Click(button.ScreenCenter);

        // An answer from either button would show: Pause would restart time and close the panel,
        // and Camera Mode would switch the `ARCam` object on.
        Assert.Equal(0f, game.World.Time.timeScale);
        Assert.True(controller.PausePanel!.activeSelf);
        Assert.False(controller.ARCam!.activeSelf);
    }

    [Fact]
    public void UnderThePausePanelTheGunKeysDoNothing()
    {
        var game = Hunt(automatic: false);
        var gun = game.Find<GunSystem>();
        // A round is spent first, so that the magazine is not full and a refused reload must come
        // from the pause.
        gun.SingleShoot();
        game.Step();
        UIGeneralMethods.For(game.World)!.TogglePause();
        game.Step();

        game.Tap(Key.R);

        Assert.False(gun.IsReloading);
    }

    [Fact]
    public void OverTheLosePanelThePKeyDoesNotPause()
    {
        var game = Hunt(automatic: false);
        var controller = UIGeneralMethods.For(game.World)!;
        // The countdown is cut to half a second so that the hunt is lost within the next two
        // steps.
        CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
        game.Step(2);
        Assert.True(controller.LosePanel!.activeSelf);

        game.Tap(Key.P);

        // Pausing would have set the time scale to 0 and opened the pause panel over the lose
        // panel.
        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.False(controller.PausePanel!.activeSelf);
    }
}
