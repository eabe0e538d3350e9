using System;
using Raylib_cs;
using Wingshot.Engine.Core;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// Captures the cursor for aiming (relative mouse mode) while the game asks for it, and releases it
/// whenever the game stops asking or the window loses focus. The scene registration sets the rule.
/// </summary>
internal sealed class CursorPolicy
{
    /// <summary>Whether the game wants the pointer captured this frame; by default it never does.</summary>
    public Func<World, bool> WantsCapture { get; set; } = static _ => false;

    public bool IsCaptured { get; private set; }

    private int framesSinceChange = SettleFrames;

    /// <summary>
    /// Set on the frame the capture changed and the one after: the window system reports the warp of
    /// the cursor to the centre a frame late, so those deltas are jumps, not movements.
    /// </summary>
    public bool ChangedThisFrame => framesSinceChange < SettleFrames;

    private const int SettleFrames = 2;

    public void Update(World world, bool focused)
    {
        var capture = focused && WantsCapture(world);
        if (capture == IsCaptured)
        {
            if (framesSinceChange < SettleFrames)
            {
                framesSinceChange++;
            }

            return;
        }

        framesSinceChange = 0;

        IsCaptured = capture;
        if (capture)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }
    }
}
