using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Engine.Hosting;

/// <summary>The input a test gives the next frame: pointer 0, other mouse buttons, keys, raw mouse axes, the gamepad, focus and the language.</summary>
public sealed partial class GameHost
{
    private readonly List<Key> keysToRelease = new();
    private readonly List<GamepadButton> padButtonsToRelease = new();
    private int mouseButtonToRelease = -1;
    private bool releasePointer;

    /// <summary>Moves the pointer to a window position (pixels, origin top left), keeping its button state.</summary>
    public void MoveMouseTo(Vector2 position) => World.Input.SetPointer(position, World.Input.pointerHeld);

    /// <summary>Adds raw mouse movement to the next frame's "Mouse X" and "Mouse Y" axes.</summary>
    public void MoveMouse(float dx, float dy)
    {
        World.Input.mouseX += dx;
        World.Input.mouseY += dy;
    }

    /// <summary>Puts pointer 0 down where it is; it stays held until <see cref="Release"/>.</summary>
    public void Press() => World.Input.SetPointer(World.Input.mousePosition, true);

    /// <summary>Lifts pointer 0.</summary>
    public void Release()
    {
        releasePointer = false;
        World.Input.SetPointer(World.Input.mousePosition, false);
    }

    /// <summary>Moves the pointer to <paramref name="position"/>, holds it down for the next frame and lifts it for the one after.</summary>
    public void Click(Vector2 position)
    {
        World.Input.SetPointer(position, true);
        releasePointer = true;
    }

    /// <summary>Holds <paramref name="key"/> for the next frame and lets it go for the one after.</summary>
    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        if (!keysToRelease.Contains(key))
        {
            keysToRelease.Add(key);
        }
    }

    /// <summary>Holds <paramref name="key"/> down from the next frame until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        keysToRelease.Remove(key);
        World.Input.SetKey(key, true);
    }

    /// <summary>Lets <paramref name="key"/> go.</summary>
    public void ReleaseKey(Key key)
    {
        keysToRelease.Remove(key);
        World.Input.SetKey(key, false);
    }

    /// <summary>Holds mouse button <paramref name="button"/> (1 right, 2 middle) for the next frame and lets it go for the one after.</summary>
    public void ClickMouseButton(int button)
    {
        World.Input.SetMouseButton(button, true);
        mouseButtonToRelease = button;
    }

    /// <summary>Connects or disconnects the gamepad from the next frame.</summary>
    public void ConnectGamepad(bool connected = true) => World.Input.gamepad.SetConnected(connected);

    /// <summary>Holds a gamepad button for the next frame and lets it go for the one after.</summary>
    public void PressPadButton(GamepadButton button)
    {
        World.Input.gamepad.SetButton(button, true);
        if (!padButtonsToRelease.Contains(button))
        {
            padButtonsToRelease.Add(button);
        }
    }

    /// <summary>Sets a gamepad axis from the next frame until it is set again.</summary>
    public void SetPadAxis(GamepadAxis axis, float value) => World.Input.gamepad.SetAxis(axis, value);

    /// <summary>Gives or takes the window's focus from the next frame.</summary>
    public void SetFocus(bool focused) => World.Input.hasFocus = focused;

    /// <summary>Sets the system language the game reads, as a culture name such as "en-GB" or "ar-SA".</summary>
    public void SetLanguage(string cultureName) => World.Input.systemLanguage = cultureName;

    private void ApplyScheduledReleases()
    {
        if (releasePointer)
        {
            releasePointer = false;
            World.Input.SetPointer(World.Input.mousePosition, false);
        }

        foreach (var key in keysToRelease)
        {
            World.Input.SetKey(key, false);
        }

        keysToRelease.Clear();
        foreach (var button in padButtonsToRelease)
        {
            World.Input.gamepad.SetButton(button, false);
        }

        padButtonsToRelease.Clear();
        if (mouseButtonToRelease >= 0)
        {
            World.Input.SetMouseButton(mouseButtonToRelease, false);
            mouseButtonToRelease = -1;
        }
    }
}
