using Raylib_cs;
using Wingshot.Game.Replays;

namespace Wingshot.Desktop.Input;

/// <summary>The only keys a replay answers: Space or P pauses, 1, 2 and 4 set the speed, Escape leaves.</summary>
internal static class ReplayKeys
{
    /// <summary>Applies this frame's presses to <paramref name="playback"/>; returns whether Escape asked to leave.</summary>
    public static bool Apply(ReplayPlayback playback)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.P))
        {
            playback.TogglePause();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.One))
        {
            playback.SetSpeed(1);
        }
        else if (Raylib.IsKeyPressed(KeyboardKey.Two))
        {
            playback.SetSpeed(2);
        }
        else if (Raylib.IsKeyPressed(KeyboardKey.Four))
        {
            playback.SetSpeed(4);
        }

        return Raylib.IsKeyPressed(KeyboardKey.Escape);
    }
}
