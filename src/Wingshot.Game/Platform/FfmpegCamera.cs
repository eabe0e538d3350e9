using System;
using System.Collections.Generic;
using System.IO;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>
/// A camera read through the ffmpeg program: the input arguments choose the source (a capture
/// device, or a generated test picture), the output is raw RGBA frames of a fixed size on stdout.
/// </summary>
public sealed class FfmpegCamera : IDeviceCamera
{
    public const int DefaultWidth = 320;
    public const int DefaultHeight = 240;

    private readonly World world;
    private readonly string program;
    private readonly IReadOnlyList<string> inputArguments;

    public FfmpegCamera(World world, string program, IReadOnlyList<string> inputArguments, int width = DefaultWidth, int height = DefaultHeight)
    {
        this.world = world;
        this.program = program;
        this.inputArguments = inputArguments;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsPresent => true;

    /// <summary>The input arguments that capture the Linux video device at <paramref name="devicePath"/>.</summary>
    public static IReadOnlyList<string> DeviceInput(string devicePath) => ["-f", "v4l2", "-i", devicePath];

    /// <summary>The full path of a program found on PATH, or none.</summary>
    public static string? FindProgram(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    public IDeviceCameraFeed CreateFeed() => new FfmpegCameraFeed(world, program, Arguments(), Width, Height);

    private List<string> Arguments()
    {
        var arguments = new List<string> { "-hide_banner", "-loglevel", "error", "-nostdin" };
        arguments.AddRange(inputArguments);
        arguments.AddRange(["-an", "-vf", $"scale={Width}:{Height}", "-f", "rawvideo", "-pix_fmt", "rgba", "-"]);
        return arguments;
    }
}
