using Wingshot.Desktop.Options;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

/// <summary>How the window opens: the command line's --windowed or --fullscreen for this run, otherwise the player's settings.</summary>
internal readonly record struct WindowPlan(int Width, int Height, WindowMode Mode, bool VSync, int FrameRateCap, bool Resizable = true)
{
    public static WindowPlan From(DesktopOptions options, PlayerSettings settings)
    {
        var plan = new WindowPlan(settings.WindowWidth, settings.WindowHeight, settings.WindowMode, settings.VSync, settings.FrameRateCap);
        if (options.Fullscreen)
        {
            return plan with { Width = options.Width, Height = options.Height, Mode = WindowMode.Borderless };
        }

        return options.Windowed ? plan with { Width = options.Width, Height = options.Height, Mode = WindowMode.Windowed } : plan;
    }
}
