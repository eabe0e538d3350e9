using System.Collections.Generic;
using System.Globalization;

namespace Wingshot.Game.Settings;

/// <summary>A window size in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    // The common desktop sizes, smallest first; those that fit the monitor are offered.
    private static readonly WindowSize[] common =
    [
        new(1024, 576), new(1280, 720), new(1366, 768), new(1440, 900), new(1600, 900),
        new(1920, 1080), new(2560, 1440), new(3840, 2160),
    ];

    /// <summary>The sizes a player can pick: the common ones that fit the monitor, then the monitor's own, then <paramref name="current"/> if it is none of those.</summary>
    public static IReadOnlyList<WindowSize> Offered(WindowSize monitor, WindowSize current)
    {
        var sizes = new List<WindowSize>();
        foreach (var size in common)
        {
            if (size.Width <= monitor.Width && size.Height <= monitor.Height && size != monitor)
            {
                sizes.Add(size);
            }
        }

        sizes.Add(monitor);
        if (!sizes.Contains(current))
        {
            sizes.Add(current);
        }

        return sizes;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width} × {Height}");
}
