using System.Numerics;
using Raylib_cs;
using Wingshot.Engine.Input;

namespace Wingshot.Desktop.Input;

/// <summary>
/// Fills the input snapshot from raylib's mouse, keyboard and first gamepad, and the window's
/// focus. A key or button pressed and released within one frame still gives its down and up edges.
/// While the cursor is captured the pointer sits at the window centre, where the crosshair is. The
/// pad is looked up every frame, so one plugged in mid-game works at once.
/// </summary>
internal sealed class DeviceInput
{
    private const int Pad = 0;

    private static readonly (int Button, MouseButton Raylib)[] mouseButtons =
    [
        (0, MouseButton.Left),
        (1, MouseButton.Right),
        (2, MouseButton.Middle),
    ];

    /// <summary>A trigger can read half pressed before its first report; it counts once it has been seen at rest.</summary>
    private readonly bool[] triggerSeenAtRest = new bool[GamepadMap.Triggers.Length];

    public void Apply(InputState input, bool cursorCaptured, bool skipMouseDelta)
    {
        input.hasFocus = Raylib.IsWindowFocused();
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            var held = Raylib.IsKeyDown(raylibKey);
            if (!held && Raylib.IsKeyPressed(raylibKey))
            {
                input.SetKey(key, true);
            }

            input.SetKey(key, held);
        }

        input.mousePosition = cursorCaptured
            ? new Vector2(Raylib.GetScreenWidth() * 0.5f, Raylib.GetScreenHeight() * 0.5f)
            : Raylib.GetMousePosition();
        foreach (var (button, raylibButton) in mouseButtons)
        {
            var held = Raylib.IsMouseButtonDown(raylibButton);
            if (!held && Raylib.IsMouseButtonPressed(raylibButton))
            {
                input.SetMouseButton(button, true);
            }

            input.SetMouseButton(button, held);
        }

        if (!skipMouseDelta)
        {
            var (x, y) = MouseAxes.FromPixels(Raylib.GetMouseDelta());
            input.mouseX = x;
            input.mouseY = y;
        }

        ApplyGamepad(input.gamepad);
    }

    private void ApplyGamepad(GamepadState pad)
    {
        var connected = Raylib.IsGamepadAvailable(Pad);
        if (connected != pad.isConnected)
        {
            pad.SetConnected(connected);
            System.Array.Clear(triggerSeenAtRest);
        }

        if (!connected)
        {
            return;
        }

        foreach (var (button, raylibButton) in GamepadMap.Buttons)
        {
            var held = Raylib.IsGamepadButtonDown(Pad, raylibButton);
            if (!held && Raylib.IsGamepadButtonPressed(Pad, raylibButton))
            {
                pad.SetButton(button, true);
            }

            pad.SetButton(button, held);
        }

        foreach (var (axis, raylibAxis, sign) in GamepadMap.Sticks)
        {
            pad.SetAxis(axis, sign * Raylib.GetGamepadAxisMovement(Pad, raylibAxis));
        }

        for (var i = 0; i < GamepadMap.Triggers.Length; i++)
        {
            var (axis, raylibAxis) = GamepadMap.Triggers[i];
            var value = GamepadMap.TriggerFromRaylib(Raylib.GetGamepadAxisMovement(Pad, raylibAxis));
            triggerSeenAtRest[i] |= value < GamepadMap.TriggerRest;
            pad.SetAxis(axis, triggerSeenAtRest[i] ? value : 0f);
        }
    }
}
