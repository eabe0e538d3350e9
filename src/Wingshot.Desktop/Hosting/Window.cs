using Raylib_cs;

namespace Wingshot.Desktop.Hosting;

/// <summary>Opening and closing the raylib window.</summary>
internal static class Window
{
    public const string Title = "Wingshot";

    /// <summary>Opens the window; vsync and the frame cap come from the settings (the bench turns both off).</summary>
    public static void Open(int width, int height, bool resizable, bool vsync, int frameRateCap, bool fullscreen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.Msaa4xHint;
        if (resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        Raylib.SetTargetFPS(frameRateCap);
        if (fullscreen)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>Borderless full screen at the desktop's resolution, or back to the window.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();
}
