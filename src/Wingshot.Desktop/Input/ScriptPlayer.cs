using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Desktop.Input;

/// <summary>Feeds a parsed script into the input snapshot frame by frame, in place of the real devices.</summary>
internal sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptEvent> events;
    private readonly List<Key> keysToRelease = new();
    private int next;
    private bool releasePointer;
    private Vector2 pointer;
    private bool pointerHeld;

    public ScriptPlayer(IReadOnlyList<ScriptEvent> events) => this.events = events;

    /// <summary>Applies the events of <paramref name="frame"/> (1 for the first) and the releases owed from the frame before.</summary>
    public void Apply(int frame, InputState input)
    {
        foreach (var key in keysToRelease)
        {
            input.SetKey(key, false);
        }

        keysToRelease.Clear();
        if (releasePointer)
        {
            releasePointer = false;
            pointerHeld = false;
        }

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
                    input.mouseX += x;
                    input.mouseY += y;
                    break;
            }
        }

        input.SetPointer(pointer, pointerHeld);
    }
}
