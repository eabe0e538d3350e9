using System;
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Audio;
using Wingshot.Desktop.Input;
using Wingshot.Desktop.Rendering;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Wingshot.Game;

namespace Wingshot.Desktop.Hosting;

internal sealed partial class DesktopHost
{
    /// <summary>The longest frame the engine is stepped by, so a stall does not teleport birds.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>The shortest: the engine's host needs every frame to cover some time (raylib reports 0 before the first frame).</summary>
    public const float MinFrameSeconds = 1e-4f;

    /// <summary>
    /// One frame as the window runs it, after the input snapshot is filled: the engine's own frame
    /// step, the sounds it asked for, then the picture (and the screenshot, when asked, before it is shown).
    /// The renderer benchmark runs the same method.
    /// </summary>
    public static void RunFrame(GameHost engine, Renderer renderer, AudioPlayer audio, float seconds, string? screenshotPath = null)
    {
        engine.World.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        engine.FrameSeconds = Math.Clamp(seconds, MinFrameSeconds, MaxFrameSeconds);
        engine.Step();
        Present(engine.World, renderer, audio, screenshotPath);
    }

    /// <summary>The sounds a world asked for and its picture (and the screenshot, when asked, before it is shown).</summary>
    private static void Present(World world, Renderer renderer, AudioPlayer audio, string? screenshotPath)
    {
        audio.Update(world);
        Raylib.BeginDrawing();
        renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (screenshotPath is not null)
        {
            Screenshot.Save(screenshotPath);
        }

        Raylib.EndDrawing();
    }

    private void Loop(Renderer renderer, AudioPlayer audio, DeviceInput device)
    {
        var engine = new GameHost(world);
        var frame = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            frame++;
            var last = options.Frames is { } frames && frame >= frames;
            var screenshot = last ? options.ScreenshotPath : null;
            if (playback is not null)
            {
                if (!PlayReplayFrame(frame, device))
                {
                    break;
                }

                Present(playback?.World ?? world, renderer, audio, screenshot);
            }
            else
            {
                StepLiveFrame(frame, device, engine, renderer, audio, screenshot);
            }

            if (last)
            {
                break;
            }
        }
    }

    private void StepLiveFrame(int frame, DeviceInput device, GameHost engine, Renderer renderer, AudioPlayer audio, string? screenshot)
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

        RunFrame(engine, renderer, audio, options.FrameStep ?? Raylib.GetFrameTime(), screenshot);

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
        return true;
    }
}
