using Raylib_cs;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

/// <summary>Opening the raylib window and following the player's screen settings while it is open.</summary>
internal static class Window
{
    public const string Title = "Wingshot";

    /// <summary>Opens the window with its title and drawn icon, in the planned mode (the bench turns vsync and the cap off).</summary>
    public static void Open(WindowPlan plan)
    {
        Create(plan);
        Show(plan);
    }

    /// <summary>
    /// Creates the window hidden, with its title, drawn icon, size and frame cap, so the start can
    /// finish what may still refuse it before anything is seen; <see cref="Show"/> shows it.
    /// </summary>
    public static void Create(WindowPlan plan)
    {
        Display.RequireNamed();
        var flags = ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow;
        if (plan.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (plan.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(plan.Width, plan.Height, Title);
        WindowIcon.Set();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(PlayerSettings.MinWindowWidth, PlayerSettings.MinWindowHeight);
        Raylib.SetTargetFPS(plan.FrameRateCap);
    }

    /// <summary>Shows the window <see cref="Create"/> made, in the planned mode.</summary>
    public static void Show(WindowPlan plan)
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        EnterMode(plan.Mode);
    }

    /// <summary>Applies what changed between two settings: vsync, the frame cap, the mode and the windowed size.</summary>
    public static void Apply(PlayerSettings before, PlayerSettings after)
    {
        if (before.VSync != after.VSync)
        {
            if (after.VSync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }

        if (before.FrameRateCap != after.FrameRateCap)
        {
            Raylib.SetTargetFPS(after.FrameRateCap);
        }

        if (before.WindowMode != after.WindowMode)
        {
            LeaveMode(before.WindowMode);
            EnterMode(after.WindowMode);
        }

        if (after.WindowMode == WindowMode.Windowed && (before.WindowWidth != after.WindowWidth || before.WindowHeight != after.WindowHeight))
        {
            Raylib.SetWindowSize(after.WindowWidth, after.WindowHeight);
        }
    }

    private static void EnterMode(WindowMode mode)
    {
        if (mode == WindowMode.Fullscreen && !Raylib.IsWindowFullscreen())
        {
            // Exclusive full screen at the monitor's own resolution.
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else if (mode == WindowMode.Borderless && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private static void LeaveMode(WindowMode mode)
    {
        if (mode == WindowMode.Fullscreen && Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
        }
        else if (mode == WindowMode.Borderless && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
