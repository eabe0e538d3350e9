/*
 * Feeds keys, pad buttons and stick positions into an `InputState` and reads the menu command that
 * `MenuNavigation` makes of them. The input and the navigation are shared fields, built afresh for
 * each case because xUnit creates a new instance per test. `Update` must run after the input is
 * set, and its results are then read from the navigation's properties.
 */
using Wingshot.Engine.Input;
using Wingshot.Game.Settings;
using Xunit;

namespace Wingshot.Tests.Game.Settings;

public sealed class MenuNavigationTests
{
    private const float Frame = 1f / 60f;
    private readonly InputState input = new();
    private readonly MenuNavigation menu;

    public MenuNavigationTests() => menu = new MenuNavigation(input);

    /// <summary>
    /// Columns are the press, the move, whether it confirms, whether it goes back, and the carousel
    /// step. The right arrow gives both a move and a step of 1, while the right bumper gives the
    /// step alone.
    /// </summary>
    public static TheoryData<string, MenuMove, bool, bool, int> Presses => new()
    {
        { "Tab", MenuMove.Next, false, false, 0 },
        { "Shift+Tab", MenuMove.Previous, false, false, 0 },
        { "DownArrow", MenuMove.Down, false, false, 0 },
        { "RightArrow", MenuMove.Right, false, false, 1 },
        { "Enter", MenuMove.None, true, false, 0 },
        { "Space", MenuMove.None, true, false, 0 },
        { "Escape", MenuMove.None, false, true, 0 },
        { "pad DPadUp", MenuMove.Up, false, false, 0 },
        { "pad DPadLeft", MenuMove.Left, false, false, -1 },
        { "pad A", MenuMove.None, true, false, 0 },
        { "pad B", MenuMove.None, false, true, 0 },
        { "pad RightBumper", MenuMove.None, false, false, 1 },
        { "pad LeftBumper", MenuMove.None, false, false, -1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void KeysAndPadButtonsGiveTheirMenuCommand(string press, MenuMove move, bool pressed, bool back, int step)
    {
        // The rest of a "pad " name must match a `GamepadButton` member, and any other name except
        // Shift+Tab a `Key` member, or parsing throws.
        if (press.StartsWith("pad ", System.StringComparison.Ordinal))
        {
            input.gamepad.SetConnected(true);
            input.gamepad.SetButton(System.Enum.Parse<GamepadButton>(press[4..]), true);
        }
        else if (press == "Shift+Tab")
        {
            input.SetKey(Key.LeftShift, true);
            input.SetKey(Key.Tab, true);
        }
        else
        {
            input.SetKey(System.Enum.Parse<Key>(press), true);
        }

        menu.Update(Frame);

        Assert.Equal((move, pressed, back, step), (menu.Move, menu.Press, menu.Back, menu.CarouselStep));
    }

    [Fact]
    public void AHeldLeftStickMovesOnceThenRepeatsAfterAPause()
    {
        input.gamepad.SetConnected(true);
        input.gamepad.SetAxis(GamepadAxis.LeftY, -0.9f);
        var moves = 0;
        // Stopping half a repeat after the last expected move keeps rounding in the frame times
        // from adding or losing one.
        var frames = (int)((MenuNavigation.FirstRepeat + (2.5f * MenuNavigation.Repeat)) / Frame);
        for (var i = 0; i < frames; i++)
        {
            menu.Update(Frame);
            if (menu.Move == MenuMove.Down)
            {
                moves++;
            }

            input.EndFrame();
        }

        // A tilt of 0.2 is too small to count as a push, so the move stops although the stick is
        // not quite centred.
        input.gamepad.SetAxis(GamepadAxis.LeftY, 0.2f);
        menu.Update(Frame);

        // The push, then a repeat after the first pause and two more after each shorter one.
        Assert.Equal(4, moves);
        Assert.Equal(MenuMove.None, menu.Move);
    }
}
