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

    private static readonly int buttonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int axisCount = Enum.GetValues<GamepadAxis>().Length;
    private readonly bool[] held = new bool[buttonCount];
    private readonly bool[] down = new bool[buttonCount];
    private readonly bool[] up = new bool[buttonCount];
    private readonly float[] axes = new float[axisCount];

    /// <summary>Whether a gamepad is connected; a disconnected one reads as released and centred.</summary>
    public bool isConnected { get; private set; }

    public bool GetButton(GamepadButton button) => held[(int)button];

    public bool GetButtonDown(GamepadButton button) => down[(int)button];

    public bool GetButtonUp(GamepadButton button) => up[(int)button];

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
    public void SetButton(GamepadButton button, bool isHeld)
    {
        var index = (int)button;
        if (isHeld && !held[index])
        {
            down[index] = true;
        }
        else if (!isHeld && held[index])
        {
            up[index] = true;
        }

        held[index] = isHeld;
    }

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
    public void SetButtonState(GamepadButton button, bool isHeld, bool wentDown, bool wentUp)
    {
        var index = (int)button;
        held[index] = isHeld;
        down[index] = wentDown;
        up[index] = wentUp;
    }

    /// <summary>Clears the one-frame edges; held buttons and axes stay.</summary>
    public void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
    }
}
