using System.Numerics;
using Raylib_cs;
using Wingshot.Engine.Input;

namespace Wingshot.Desktop.Input;

/// <summary>
/// Fills the input snapshot from raylib's mouse and keyboard. A key or button pressed and released
/// within one frame still gives its down and up edges. While the cursor is captured the pointer
/// sits at the window centre, where the crosshair is.
/// </summary>
internal sealed class DeviceInput
{
    private readonly float sensitivity;

    public DeviceInput(float sensitivity) => this.sensitivity = sensitivity;

    public void Apply(InputState input, bool cursorCaptured, bool skipMouseDelta)
    {
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            var held = Raylib.IsKeyDown(raylibKey);
            if (!held && Raylib.IsKeyPressed(raylibKey))
            {
                input.SetKey(key, true);
            }

            input.SetKey(key, held);
        }

        var position = cursorCaptured
            ? new Vector2(Raylib.GetScreenWidth() * 0.5f, Raylib.GetScreenHeight() * 0.5f)
            : Raylib.GetMousePosition();
        var buttonHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!buttonHeld && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.SetPointer(position, true);
        }

        input.SetPointer(position, buttonHeld);
        if (!skipMouseDelta)
        {
            var (x, y) = MouseAxes.FromPixels(Raylib.GetMouseDelta(), sensitivity);
            input.mouseX = x;
            input.mouseY = y;
        }
    }
}
