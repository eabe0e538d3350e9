using Wingshot.Engine.Core;

namespace Wingshot.Engine.Audio;

/// <summary>The ears of the scene: when no enabled listener exists, everything is muted.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume of everything heard, 0 to 1.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Volume of the sources on the music channel, 0 to 1, under the master volume.</summary>
    public float musicVolume { get; set; } = 1f;

    /// <summary>Volume of the sources on the effects channel, 0 to 1, under the master volume.</summary>
    public float effectsVolume { get; set; } = 1f;

    /// <summary>The volume of one channel.</summary>
    public float ChannelVolume(AudioChannel channel) => channel == AudioChannel.Music ? musicVolume : effectsVolume;

    /// <summary>Whether sound is heard in a world: some enabled listener on an active object exists.</summary>
    public static bool IsHearing(World world) => world.FindObjectOfType<AudioListener>() is { enabled: true };
}
