using System;
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Audio;
using Wingshot.Desktop.Input;
using Wingshot.Desktop.Rendering;
using Wingshot.Engine.Hosting;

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
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        engine.World.ScreenSize = new Vector2(width, height);
        engine.FrameSeconds = Math.Clamp(seconds, MinFrameSeconds, MaxFrameSeconds);
        engine.Step();
        audio.Update(engine.World);

        Raylib.BeginDrawing();
        renderer.Draw(engine.World, width, height);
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
            if (world.Input.GetKeyDown(Engine.Input.Key.F11))
            {
                ToggleFullscreenSetting();
            }

            var last = options.Frames is { } frames && frame >= frames;
            RunFrame(engine, renderer, audio, options.FrameStep ?? Raylib.GetFrameTime(), last ? options.ScreenshotPath : null);
            if (last)
            {
                break;
            }
        }
    }
}
