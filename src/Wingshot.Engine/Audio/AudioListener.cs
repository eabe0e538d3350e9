using Wingshot.Engine.Core;

namespace Wingshot.Engine.Audio;

/// <summary>The ears of the scene: when no enabled listener exists, everything is muted.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume of everything heard, 0 to 1.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Whether sound is heard in a world: some enabled listener on an active object exists.</summary>
    public static bool IsHearing(World world) => world.FindObjectOfType<AudioListener>() is { enabled: true };
}
