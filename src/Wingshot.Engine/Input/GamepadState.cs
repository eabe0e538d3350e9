using System;

namespace Wingshot.Engine.Input;

/// <summary>
/// The first gamepad's state in one frame's input: whether one is connected, its buttons with
/// their down and up edges, and its axes as the device reports them (no dead zone applied).
/// </summary>
public sealed class GamepadState
{
    /// <summary>How far a trigger must travel before it counts as a held button.</summary>
    public const float TriggerPressPoint = 0.5f;

    /// <summary>How far a stick must be pushed before it counts as the player using the pad; drift stays below it.</summary>
    public const float StickUsePoint = 0.5f;

    private static readonly int buttonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int axisCount = Enum.GetValues<GamepadAxis>().Length;
    private readonly ButtonStates buttons = new(buttonCount);
    private readonly float[] axes = new float[axisCount];
    private bool stickWasOut;

    /// <summary>Whether a gamepad is connected; a disconnected one reads as released and centred.</summary>
    public bool isConnected { get; private set; }

    /// <summary>Whether the button is held this frame.</summary>
    public bool GetButton(GamepadButton button) => buttons.Held((int)button);

    /// <summary>Whether the button went down this frame (true for one frame per press).</summary>
    public bool GetButtonDown(GamepadButton button) => buttons.Down((int)button);

    /// <summary>Whether the button was let go this frame (true for one frame per press).</summary>
    public bool GetButtonUp(GamepadButton button) => buttons.Up((int)button);

    /// <summary>The raw value of an axis: sticks -1 to 1 (up is positive), triggers 0 to 1.</summary>
    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    /// <summary>Marks a pad connected, or disconnected with every button released and every axis centred.</summary>
    public void SetConnected(bool connected)
    {
        isConnected = connected;
        if (connected)
        {
            return;
        }

        for (var i = 0; i < buttonCount; i++)
        {
            SetButton((GamepadButton)i, false);
        }

        Array.Clear(axes);
    }

    /// <summary>Marks a button held or not, deriving its down and up edges from the previous state.</summary>
    public void SetButton(GamepadButton button, bool isHeld) => buttons.Set((int)button, isHeld);

    /// <summary>Sets an axis, clamped to its range; a trigger also drives its button.</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        var isTrigger = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
        value = float.IsFinite(value) ? Math.Clamp(value, isTrigger ? 0f : -1f, 1f) : 0f;
        axes[(int)axis] = value;
        if (isTrigger)
        {
            SetButton(axis == GamepadAxis.LeftTrigger ? GamepadButton.LeftTrigger : GamepadButton.RightTrigger, value >= TriggerPressPoint);
        }
    }

    /// <summary>Sets a button's held state and this frame's edges as given, without deriving them (replays restore a recorded frame).</summary>
    public void SetButtonState(GamepadButton button, bool isHeld, bool wentDown, bool wentUp) =>
        buttons.SetState((int)button, isHeld, wentDown, wentUp);

    /// <summary>
    /// Whether the player used the pad this frame: a button went down or a stick was pushed past
    /// <see cref="StickUsePoint"/>. A stick held out counts once, so a resting thumb cannot outvote the keyboard.
    /// </summary>
    internal bool NoteUse()
    {
        var stickOut = false;
        for (var axis = GamepadAxis.LeftX; axis <= GamepadAxis.RightY; axis++)
        {
            stickOut |= MathF.Abs(axes[(int)axis]) >= StickUsePoint;
        }

        var pushed = stickOut && !stickWasOut;
        stickWasOut = stickOut;
        return pushed || buttons.AnyDown();
    }

    /// <summary>Clears the one-frame edges; held buttons and axes stay.</summary>
    public void EndFrame() => buttons.EndFrame();
}
