using System;

namespace Wingshot.Game.Replays;

/// <summary>Which parts of a frame's record follow its flag word: only what changed since the frame before.</summary>
[Flags]
internal enum FrameFields : ushort
{
    None = 0,
    FrameTime = 1 << 0,
    Keys = 1 << 1,
    PointerPosition = 1 << 2,
    MouseButtons = 1 << 3,
    MouseAxes = 1 << 4,
    Gyroscope = 1 << 5,
    ScreenSize = 1 << 6,

    /// <summary>The window's focus and whether a gamepad is connected.</summary>
    States = 1 << 7,
    GamepadButtons = 1 << 8,
    GamepadAxes = 1 << 9,

    /// <summary>Reserved for a further flag word; a reader that meets it refuses the file.</summary>
    More = 1 << 15,
}
