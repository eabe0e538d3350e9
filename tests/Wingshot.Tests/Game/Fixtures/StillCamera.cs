using Wingshot.Engine.Rendering;
using Wingshot.Game.Platform;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>A camera that is there and shows one still picture, for camera mode without a device.</summary>
public sealed class StillCamera : IDeviceCamera
{
    public bool IsPresent => true;

    public IDeviceCameraFeed CreateFeed() => new Feed();

    private sealed class Feed : IDeviceCameraFeed
    {
        public Texture texture { get; } = new(4, 4, "Still");

        public bool isPlaying { get; private set; }

        public void Play() => isPlaying = true;

        public void Stop() => isPlaying = false;
    }
}
