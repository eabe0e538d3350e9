namespace Wingshot.Game.Platform;

/// <summary>The device's cameras, as far as camera mode needs them.</summary>
public interface IDeviceCamera
{
    /// <summary>Whether a camera can stream; when not, feeds show a picture that says so.</summary>
    bool IsPresent { get; }

    /// <summary>A new, stopped feed of the default camera at the platform's default size and frame rate.</summary>
    IDeviceCameraFeed CreateFeed();
}
