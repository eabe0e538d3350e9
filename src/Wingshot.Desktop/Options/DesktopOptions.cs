using System.Collections.Generic;

namespace Wingshot.Desktop.Options;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>One list shared by every default, so default options compare equal.</summary>
    public static readonly IReadOnlyList<int> DefaultBenchBirds = [5, 50, 200];

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>--windowed was given: this run's window size and mode override the settings.</summary>
    public bool Windowed { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>"ar" or "en"; none takes the system language.</summary>
    public string? Language { get; init; }

    /// <summary>Overrides the per-user data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The engine's random seed; none picks one per run.</summary>
    public int? Seed { get; init; }

    /// <summary>Frames to run before exiting; none runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a PNG of the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A file of timed input events that replaces the mouse and keyboard.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>A recorded round to play instead of the game.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The build index to start in.</summary>
    public int Scene { get; init; }

    /// <summary>Game time each frame advances by, instead of the real frame time; none runs in real time.</summary>
    public float? FrameStep { get; init; }

    public bool Bench { get; init; }

    /// <summary>The bird counts the renderer benchmark draws the hunt with, one table row each.</summary>
    public IReadOnlyList<int> BenchBirds { get; init; } = DefaultBenchBirds;

    /// <summary>Developer: every mesh drawn on its own, as the reference picture for instanced drawing.</summary>
    public bool NoInstancing { get; init; }

    /// <summary>Developer choice of the equipped gun, stored before the first scene loads.</summary>
    public int? SelectGun { get; init; }
}
