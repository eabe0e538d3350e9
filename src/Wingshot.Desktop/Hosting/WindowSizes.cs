using System.Collections.Generic;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// The window sizes a player can choose: the common ones that fit inside the monitor, and the
/// monitor's own size (raylib offers the current mode only, not the monitor's list).
/// </summary>
internal static class WindowSizes
{
    private static readonly (int Width, int Height)[] common =
    [
        (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160),
        (1280, 800), (1440, 900), (1680, 1050), (1920, 1200), (2560, 1600),
    ];

    /// <summary>The sizes for a monitor of this size, smallest area first; a monitor too small for any still gets its own size.</summary>
    public static IReadOnlyList<(int Width, int Height)> Fitting(int monitorWidth, int monitorHeight)
    {
        var sizes = new List<(int Width, int Height)>();
        foreach (var size in common)
        {
            if (size.Width <= monitorWidth && size.Height <= monitorHeight)
            {
                sizes.Add(size);
            }
        }

        if (monitorWidth > 0 && monitorHeight > 0 && !sizes.Contains((monitorWidth, monitorHeight)))
        {
            sizes.Add((monitorWidth, monitorHeight));
        }

        sizes.Sort(static (a, b) => (a.Width * a.Height).CompareTo(b.Width * b.Height));
        return sizes;
    }
}
