namespace Wingshot.Engine.Audio;

/// <summary>The mix a source belongs to; the listener has a volume for each.</summary>
public enum AudioChannel
{
    /// <summary>Shots, hits, buttons and every other one-off sound.</summary>
    Effects,

    /// <summary>The background music and ambience.</summary>
    Music,
}
