using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Settings;

/// <summary>
/// Menu input from the keyboard and the gamepad, worked out once a frame: a focus move (arrows,
/// Tab and Shift+Tab, the D-pad, the left stick with repeat while held), a press (Enter, Space, A),
/// back (Escape, B), and a carousel step (left and right arrows, the D-pad, the bumpers).
/// </summary>
public sealed class MenuNavigation
{
    /// <summary>Stick travel that counts as pushed.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>Seconds a held stick waits before repeating its move, and between repeats.</summary>
    public const float FirstRepeat = 0.4f;

    public const float Repeat = 0.12f;

    private readonly InputState input;
    private MenuMove heldStick;
    private float untilRepeat;

    public MenuNavigation(InputState input) => this.input = input;

    /// <summary>This frame's focus move.</summary>
    public MenuMove Move { get; private set; }

    /// <summary>The focused control is pressed this frame.</summary>
    public bool Press { get; private set; }

    /// <summary>Back (leave the screen, close the panel) this frame.</summary>
    public bool Back { get; private set; }

    /// <summary>
    /// Takes this frame's back action for the caller: true once, then false for everyone else this
    /// frame, so the panel on top (a dialog's Update) closes and the screen under it (a LateUpdate) stays.
    /// </summary>
    public bool TakeBack()
    {
        var back = Back;
        Back = false;
        return back;
    }

    /// <summary>-1 or 1 when a carousel steps this frame, else 0.</summary>
    public int CarouselStep { get; private set; }

    /// <summary>
    /// Reads the frame's input; <paramref name="unscaledDelta"/> times the stick's repeat, so it
    /// works while the game is paused. A <paramref name="quiet"/> frame (a key being taken as a new
    /// binding) gives no command at all.
    /// </summary>
    public void Update(float unscaledDelta, bool quiet = false)
    {
        if (quiet)
        {
            Move = MenuMove.None;
            Press = false;
            Back = false;
            CarouselStep = 0;
            return;
        }

        var pad = input.gamepad;
        Press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || pad.GetButtonDown(GamepadButton.A);
        Back = input.GetKeyDown(Key.Escape) || pad.GetButtonDown(GamepadButton.B);
        Move = KeyMove(input) ?? PadButtonMove(pad) ?? StickMove(pad, unscaledDelta);

        var right = input.GetKeyDown(Key.RightArrow) || pad.GetButtonDown(GamepadButton.DPadRight) || pad.GetButtonDown(GamepadButton.RightBumper);
        var left = input.GetKeyDown(Key.LeftArrow) || pad.GetButtonDown(GamepadButton.DPadLeft) || pad.GetButtonDown(GamepadButton.LeftBumper);
        CarouselStep = (right ? 1 : 0) - (left ? 1 : 0);
    }

    private static MenuMove? KeyMove(InputState input)
    {
        if (input.GetKeyDown(Key.Tab))
        {
            return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? MenuMove.Previous : MenuMove.Next;
        }

        return input.GetKeyDown(Key.UpArrow) ? MenuMove.Up
            : input.GetKeyDown(Key.DownArrow) ? MenuMove.Down
            : input.GetKeyDown(Key.LeftArrow) ? MenuMove.Left
            : input.GetKeyDown(Key.RightArrow) ? MenuMove.Right
            : null;
    }

    private static MenuMove? PadButtonMove(GamepadState pad) =>
        pad.GetButtonDown(GamepadButton.DPadUp) ? MenuMove.Up
        : pad.GetButtonDown(GamepadButton.DPadDown) ? MenuMove.Down
        : pad.GetButtonDown(GamepadButton.DPadLeft) ? MenuMove.Left
        : pad.GetButtonDown(GamepadButton.DPadRight) ? MenuMove.Right
        : null;

    private MenuMove StickMove(GamepadState pad, float unscaledDelta)
    {
        var stick = new Vector2(pad.GetAxis(GamepadAxis.LeftX), pad.GetAxis(GamepadAxis.LeftY));
        var direction = MenuMove.None;
        if (stick.Length() >= StickThreshold)
        {
            direction = System.MathF.Abs(stick.X) > System.MathF.Abs(stick.Y)
                ? stick.X > 0f ? MenuMove.Right : MenuMove.Left
                : stick.Y > 0f ? MenuMove.Up : MenuMove.Down;
        }

        if (direction != heldStick)
        {
            heldStick = direction;
            untilRepeat = FirstRepeat;
            return direction;
        }

        if (direction == MenuMove.None)
        {
            return MenuMove.None;
        }

        untilRepeat -= unscaledDelta;
        if (untilRepeat > 0f)
        {
            return MenuMove.None;
        }

        untilRepeat += Repeat;
        return direction;
    }
}
