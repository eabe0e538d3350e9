using System;

namespace Wingshot.Game.Replays;

/// <summary>Which parts of a frame's record follow its flag byte: only what changed since the frame before.</summary>
[Flags]
internal enum FrameFields : byte
{
    None = 0,
    FrameTime = 1 << 0,
    Keys = 1 << 1,
    PointerPosition = 1 << 2,
    PointerButton = 1 << 3,
    MouseAxes = 1 << 4,
    Gyroscope = 1 << 5,
    ScreenSize = 1 << 6,

    /// <summary>Reserved for a second flag byte; a reader that meets it refuses the file.</summary>
    More = 1 << 7,
}
