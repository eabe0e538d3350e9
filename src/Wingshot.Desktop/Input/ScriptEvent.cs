using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Desktop.Input;

/// <summary>What a script line does.</summary>
internal enum ScriptAction
{
    /// <summary>Moves the pointer to a window position.</summary>
    Move,

    /// <summary>Pointer button 0 goes down (at the current position).</summary>
    Press,

    /// <summary>Pointer button 0 goes up.</summary>
    Release,

    /// <summary>Moves the pointer there, presses, and releases on the next frame.</summary>
    Click,

    /// <summary>A key goes down and stays held.</summary>
    KeyDown,

    /// <summary>A held key goes up.</summary>
    KeyUp,

    /// <summary>A key goes down and up again on the next frame.</summary>
    Key,

    /// <summary>Mouse movement in pixels (x right, y down), as the real mouse would report it.</summary>
    Mouse,

    /// <summary>A gamepad button goes down and up again on the next frame (the pad connects with its first event).</summary>
    Pad,

    /// <summary>A gamepad button goes down and stays held.</summary>
    PadDown,

    /// <summary>A held gamepad button goes up.</summary>
    PadUp,

    /// <summary>A gamepad axis takes a value (sticks -1 to 1 with up positive, triggers 0 to 1) until set again.</summary>
    Axis,
}

/// <summary>
/// One timed input event of a script: on a frame (1 is the first), an action with its values; a
/// gamepad event names its <see cref="GamepadButton"/> or <see cref="GamepadAxis"/> in <paramref name="Pad"/>.
/// </summary>
internal readonly record struct ScriptEvent(int Frame, ScriptAction Action, Vector2 Value, Key Key, int Line, int Pad = -1);
