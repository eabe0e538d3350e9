/*
 * Plays a script's events into an InputState, one Apply call per frame. Each call first makes the
 * releases owed by the previous call's click, key and pad events, then consumes the events now
 * due, and last hands over the pointer. Keys, pad buttons and axes go straight to the snapshot,
 * while the pointer's position and button are kept here between calls. The read position only
 * moves forward, so a player runs its script once.
 */
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Desktop.Input;

/// <summary>Feeds a parsed script into the input snapshot frame by frame, in place of the real mouse, keyboard and gamepad.</summary>
internal sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptEvent> events;
    private readonly List<Key> keysToRelease = new();
    private readonly List<GamepadButton> padButtonsToRelease = new();
    private int next;
    private bool releasePointer;
    private Vector2 pointer;
    private bool pointerHeld;

    public ScriptPlayer(IReadOnlyList<ScriptEvent> events) => this.events = events;

    /// <summary>Applies the events of <paramref name="frame"/> (1 for the first) and the releases owed from the frame before.</summary>
    public void Apply(int frame, InputState input)
    {
        // Owed releases come before this frame's events, so a key tapped on frames 5 and 6 goes up
        // and then down again on 6.
        foreach (var key in keysToRelease)
        {
            input.SetKey(key, false);
        }

        keysToRelease.Clear();
        foreach (var button in padButtonsToRelease)
        {
            input.gamepad.SetButton(button, false);
        }

        padButtonsToRelease.Clear();
        if (releasePointer)
        {
            releasePointer = false;
            pointerHeld = false;
        }

        // Stops at the first event not yet due, relying on the frame order InputScript.Parse
        // enforces. With events on frames 1, 3 and 3, frame 2 takes none and frame 3 takes both.
        while (next < events.Count && events[next].Frame <= frame)
        {
            var e = events[next++];
            switch (e.Action)
            {
                case ScriptAction.Move:
                    pointer = e.Value;
                    break;
                case ScriptAction.Press:
                    pointerHeld = true;
                    break;
                case ScriptAction.Release:
                    pointerHeld = false;
                    break;
                case ScriptAction.Click:
                    pointer = e.Value;
                    pointerHeld = true;
                    releasePointer = true;
                    break;
                case ScriptAction.KeyDown:
                    input.SetKey(e.Key, true);
                    break;
                case ScriptAction.KeyUp:
                    input.SetKey(e.Key, false);
                    break;
                case ScriptAction.Key:
                    input.SetKey(e.Key, true);
                    keysToRelease.Add(e.Key);
                    break;
                case ScriptAction.Mouse:
                    var (x, y) = MouseAxes.FromPixels(e.Value);
                    // Adds rather than assigns, so several movements on one frame count together;
                    // "mouse 3 4" adds 3 and -4.
                    input.mouseX += x;
                    input.mouseY += y;
                    break;
                case ScriptAction.Pad:
                    Connect(input).SetButton((GamepadButton)e.Pad, true);
                    padButtonsToRelease.Add((GamepadButton)e.Pad);
                    break;
                case ScriptAction.PadDown:
                    Connect(input).SetButton((GamepadButton)e.Pad, true);
                    break;
                case ScriptAction.PadUp:
                    Connect(input).SetButton((GamepadButton)e.Pad, false);
                    break;
                case ScriptAction.Axis:
                    Connect(input).SetAxis((GamepadAxis)e.Pad, e.Value.X);
                    break;
            }
        }

        // Sent once with the final state, so a press and a release on one frame leave the button
        // up.
        input.SetPointer(pointer, pointerHeld);
    }

    private static GamepadState Connect(InputState input)
    {
        if (!input.gamepad.isConnected)
        {
            input.gamepad.SetConnected(true);
        }

        return input.gamepad;
    }
}
