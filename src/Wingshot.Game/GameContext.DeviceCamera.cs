using System.IO;
using Wingshot.Game.Platform;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    private IDeviceCamera? deviceCamera;

    /// <summary>
    /// The camera that camera mode shows: the device of the settings read through ffmpeg when both
    /// are present, else the no-camera picture. A host or test may set another.
    /// </summary>
    public IDeviceCamera DeviceCamera
    {
        get => deviceCamera ??= DefaultCamera();
        set => deviceCamera = value;
    }

    private IDeviceCamera DefaultCamera()
    {
        var program = FfmpegCamera.FindProgram("ffmpeg");
        return program is not null && File.Exists(Settings.cameraDevice)
            ? new FfmpegCamera(World, program, FfmpegCamera.DeviceInput(Settings.cameraDevice))
            : new NoCamera();
    }
}
