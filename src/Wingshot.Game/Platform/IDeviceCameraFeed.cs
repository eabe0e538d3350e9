using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Platform;

/// <summary>A live camera picture in a texture, updated on the main thread while it plays.</summary>
public interface IDeviceCameraFeed
{
    Texture texture { get; }

    bool isPlaying { get; }

    /// <summary>Starts streaming into <see cref="texture"/>.</summary>
    void Play();

    /// <summary>Stops streaming and releases the camera; safe to call more than once.</summary>
    void Stop();
}
