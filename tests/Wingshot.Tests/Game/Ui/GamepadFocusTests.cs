/*
 * Plays the loaded menu and hunt scenes with a simulated gamepad. Each test connects the pad,
 * steps a few frames and then taps buttons or moves an axis. Results are read from the button that
 * gains a focus ring, the active scene or the time scale, where 0 means paused and 1 means
 * running.
 */
using Wingshot.Engine.Input;
using Wingshot.Game.Content;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Ui;

[Collection("Game")]
public sealed class GamepadFocusTests
{
    [Fact]
    public void OnTheMenuTheDPadReachesHuntAndAStartsAHunt()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Host.ConnectGamepad();
        game.Step(3);

        game.Tap(GamepadButton.DPadDown);
        // Hunt is the first button the pad reaches, so one press down is enough to focus it.
        Assert.NotNull(game.World.UI.FindButton("Hunt")!.transform.Find("Focus Ring"));
        game.Tap(GamepadButton.A);

        // Hunt may lead to either the lake or the marsh, so both scenes count as a started hunt.
        Assert.True(game.StepUntil(() => game.World.Scenes.GetActiveScene().buildIndex is BuildIndex.LakeHunt or BuildIndex.MarshHunt, 10));
    }

    [Fact]
    public void TheLeftStickMovesTheFocusLikeTheDPad()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Host.ConnectGamepad();
        game.Step(3);

        // A LeftY of -1 is the stick pushed down. It is held for one step and then centred, which
        // makes a single move like one tap of the D-pad.
        game.Host.SetPadAxis(GamepadAxis.LeftY, -1f);
        game.Step();
        game.Host.SetPadAxis(GamepadAxis.LeftY, 0f);
        game.Step();

        Assert.NotNull(game.World.UI.FindButton("Hunt")!.transform.Find("Focus Ring"));
    }

    [Theory]
    [InlineData(GamepadButton.B)]
    [InlineData(GamepadButton.Start)]
    public void StartPausesAHuntAndBOrStartResumesIt(GamepadButton resume)
    {
        var game = new TestGame().Load(BuildIndex.LakeHunt);
        game.Host.ConnectGamepad();
        game.Step(3);

        game.Tap(GamepadButton.Start);
        // Checking the pause first matters: without it the final check would also pass if neither
        // button had done anything.
        Assert.Equal(0f, game.World.Time.timeScale);
        game.Tap(resume);

        Assert.Equal(1f, game.World.Time.timeScale);
    }

    [Fact]
    public void BDoesNotPauseARunningHunt()
    {
        var game = new TestGame().Load(BuildIndex.LakeHunt);
        game.Host.ConnectGamepad();
        game.Step(3);

        // B only resumes. In a running hunt it must leave the time scale at 1, where Start would
        // set it to 0.
        game.Tap(GamepadButton.B);

        Assert.Equal(1f, game.World.Time.timeScale);
    }
}
