/*
 * Drives a running hunt through its host's keys, gamepad and window focus and checks when the game
 * pauses and resumes. Tests first step three frames so that the hunt is under way, then send input
 * and read the result through Paused. xUnit makes a new instance for each case, so no hunt is
 * shared between cases.
 */
using Wingshot.Engine.Input;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shell;

[Collection("Game")]
public sealed class PauseKeysTests
{
    private readonly HuntScene hunt = new();

    private TestGame Game => hunt.Game;

    /// <summary>
    /// Needs both signs at once: a stopped clock without the panel, or the panel over a running
    /// clock, does not count as paused.
    /// </summary>
    private bool Paused => Game.World.Time.timeScale == 0f && UIGeneralMethods.For(Game.World)!.PausePanel!.activeSelf;

    public enum Way
    {
        Escape,
        P,
        PadStart,
    }

    [Theory]
    [InlineData(Way.Escape)]
    [InlineData(Way.P)]
    [InlineData(Way.PadStart)]
    public void APressPausesTheRunningHuntAndASecondResumesIt(Way way)
    {
        Game.Step(3);

        Press(way);
        Assert.True(Paused);
        // Escape must pause in place and not leave the hunt for another scene.
        Assert.Equal(Wingshot.Game.Content.BuildIndex.LakeHunt, Game.World.Scenes.GetActiveScene().buildIndex);

        Press(way);
        Assert.False(Paused);
        Assert.Equal(1f, Game.World.Time.timeScale);
    }

    [Fact]
    public void LosingTheFocusPausesAndComingBackWaitsForEscape()
    {
        Game.Step(3);

        Game.Host.SetFocus(false);
        Game.Step();
        Assert.True(Paused);
        // Thirty more frames show that the pause holds while the focus stays away.
        Game.Step(30);
        Assert.True(Paused);

        Game.Host.SetFocus(true);
        Game.Step(30);
        Assert.True(Paused);

        Press(Way.Escape);
        Assert.False(Paused);
    }

    [Fact]
    public void WhileABindingIsCapturedEscapeCancelsItAndDoesNotPause()
    {
        Game.Step(3);
        Game.Context.PlayerSettings.Capture.Begin(Wingshot.Game.Settings.GameAction.Fire, 1);

        Press(Way.Escape);

        Assert.False(Game.Context.PlayerSettings.Capture.IsCapturing);
        Assert.False(Paused);
    }

    private void Press(Way way)
    {
        switch (way)
        {
            case Way.Escape:
                Game.Host.PressKey(Key.Escape);
                break;
            case Way.P:
                Game.Host.PressKey(Key.P);
                break;
            default:
                Game.Host.ConnectGamepad();
                Game.Host.PressPadButton(GamepadButton.Start);
                break;
        }

        // Runs the frame in which the game reads the input, so callers can check the result at
        // once.
        Game.Step();
    }
}
