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
}

/// <summary>One timed input event of a script: on a frame (1 is the first), an action with its values.</summary>
internal readonly record struct ScriptEvent(int Frame, ScriptAction Action, Vector2 Value, Key Key, int Line);
