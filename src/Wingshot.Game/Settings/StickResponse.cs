using System;
using System.Numerics;

namespace Wingshot.Game.Settings;

/// <summary>
/// Turns a raw stick position into aim speed: a round dead zone where the stick rests, the rest of
/// the travel stretched back to 0–1, then squared, so small moves aim finely and a full tilt turns fast.
/// </summary>
public static class StickResponse
{
    public static Vector2 Apply(Vector2 stick, float deadZone)
    {
        var length = stick.Length();
        if (!(length > deadZone))
        {
            return Vector2.Zero;
        }

        var travel = Math.Min((length - deadZone) / (1f - deadZone), 1f);
        return stick / length * (travel * travel);
    }
}
