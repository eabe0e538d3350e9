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

    /// <summary>Set on the frame the capture changed: the mouse delta of that frame is a jump, not a movement.</summary>
    public bool ChangedThisFrame { get; private set; }

    public void Update(World world, bool focused)
    {
        var capture = focused && WantsCapture(world);
        ChangedThisFrame = capture != IsCaptured;
        if (!ChangedThisFrame)
        {
            return;
        }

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
