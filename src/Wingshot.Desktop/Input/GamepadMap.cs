using GamepadAxis = Wingshot.Engine.Input.GamepadAxis;
using GamepadButton = Wingshot.Engine.Input.GamepadButton;

namespace Wingshot.Desktop.Input;

/// <summary>The engine's gamepad buttons and axes and the raylib ones that drive them.</summary>
internal static class GamepadMap
{
    public static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] Buttons =
    [
        (GamepadButton.A, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.X, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    /// <summary>raylib's stick Y grows downwards; the engine's grows upwards.</summary>
    public static readonly (GamepadAxis Axis, Raylib_cs.GamepadAxis Raylib, float Sign)[] Sticks =
    [
        (GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftX, 1f),
        (GamepadAxis.LeftY, Raylib_cs.GamepadAxis.LeftY, -1f),
        (GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightX, 1f),
        (GamepadAxis.RightY, Raylib_cs.GamepadAxis.RightY, -1f),
    ];

    /// <summary>raylib reports triggers from -1 released to 1 pressed; the engine's run from 0 to 1.</summary>
    public static readonly (GamepadAxis Axis, Raylib_cs.GamepadAxis Raylib)[] Triggers =
    [
        (GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.LeftTrigger),
        (GamepadAxis.RightTrigger, Raylib_cs.GamepadAxis.RightTrigger),
    ];

    /// <summary>A trigger below this (0 to 1) is at rest.</summary>
    public const float TriggerRest = 0.1f;

    public static float TriggerFromRaylib(float value) => (value + 1f) * 0.5f;
}
