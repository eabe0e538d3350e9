using System;
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Audio;
using Wingshot.Desktop.Input;
using Wingshot.Desktop.Rendering;
using Wingshot.Engine.Input;
using Wingshot.Game;

namespace Wingshot.Desktop.Hosting;

internal sealed partial class DesktopHost
{
    /// <summary>The longest frame the engine is stepped by, so a stall does not teleport birds.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private void Loop(Renderer renderer, AudioPlayer audio, DeviceInput device)
    {
        var frame = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            frame++;
            if (playback is not null)
            {
                if (!PlayReplayFrame(frame, device))
                {
                    break;
                }
            }
            else
            {
                StepLiveFrame(frame, device);
            }

            var shown = playback?.World ?? world;
            audio.Update(shown);
            var last = options.Frames is { } frames && frame >= frames;
            Raylib.BeginDrawing();
            renderer.Draw(shown, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (last && options.ScreenshotPath is { } path)
            {
                Screenshot.Save(path);
            }

            Raylib.EndDrawing();
            if (last)
            {
                break;
            }
        }
    }

    private void StepLiveFrame(int frame, DeviceInput device)
    {
        cursor.Update(world, Raylib.IsWindowFocused());
        if (script is null)
        {
            device.Apply(world.Input, cursor.IsCaptured, skipMouseDelta: cursor.ChangedThisFrame);
        }
        else
        {
            script.Apply(frame, world.Input);
        }

        // Read from the snapshot, so a script can switch the window too.
        if (world.Input.GetKeyDown(Key.F11))
        {
            ToggleFullscreenSetting();
        }

        world.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.Step(options.FrameStep ?? Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds));
        world.Input.EndFrame();

        var rounds = GameContext.For(world).Rounds;
        if (rounds.WatchRequest is { } replay)
        {
            rounds.WatchRequest = null;
            playback = Game.Replays.ReplayPlayback.Start(replay, AssetsFolder);
        }
    }

    /// <summary>Plays the replay's frames for this shown frame; returns false when leaving it closes the window.</summary>
    private bool PlayReplayFrame(int frame, DeviceInput device)
    {
        // The player's mouse belongs to nobody during a replay: the cursor is free, and the keys
        // reach only the viewer's own snapshot, never the recorded input.
        cursor.Update(playback!.World, focused: false);
        if (script is null)
        {
            device.Apply(viewerKeys, cursorCaptured: false, skipMouseDelta: true);
        }
        else
        {
            script.Apply(frame, viewerKeys);
        }

        if (!ReplayOnly && viewerKeys.GetKeyDown(Key.F11))
        {
            ToggleFullscreenSetting();
        }

        var leave = playback.ApplyViewerKeys(viewerKeys);
        viewerKeys.EndFrame();
        if (!leave)
        {
            playback.Advance();
            return true;
        }

        if (ReplayOnly)
        {
            return false;
        }

        playback.Dispose();
        playback = null;

        // The Escape that left the replay is no press in the game it returns to.
        world.Input.SetKeyState(Key.Escape, isHeld: true, wentDown: false, wentUp: false);
        GameContext.For(world).Rounds.ResumeAfterWatching();
        return true;
    }
}
