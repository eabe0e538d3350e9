using System;
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Audio;
using Wingshot.Desktop.Input;
using Wingshot.Desktop.Rendering;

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

            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            world.ScreenSize = new Vector2(width, height);
            world.Step(options.FrameStep ?? Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds));
            world.Input.EndFrame();
            audio.Update(world);

            var last = options.Frames is { } frames && frame >= frames;
            Raylib.BeginDrawing();
            renderer.Draw(world, width, height);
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
}
