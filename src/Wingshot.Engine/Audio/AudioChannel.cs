namespace Wingshot.Engine.Audio;

/// <summary>The mix a source belongs to; the listener has a volume for each.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
