using Wingshot.Engine.Core;

namespace Wingshot.Engine.Audio;

/// <summary>
/// Plays a clip. The engine only records what was asked (play from the start, stop) and keeps the
/// play position in game time; the host turns the requests into sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float startedAt;
    private bool playing;

    public AudioClip? clip { get; set; }

    public float volume { get; set; } = 1f;

    /// <summary>The listener's channel volume this source plays under.</summary>
    public AudioChannel channel { get; set; }

    public bool loop { get; set; }

    /// <summary>Starts playing when the object is enabled.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Raised by every <see cref="Play"/>, so the host restarts the sound even when it was already playing.</summary>
    public int playCount { get; private set; }

    /// <summary>Whether the clip is sounding: started, not stopped, and (unless looping) not past its end in real time.</summary>
    public bool isPlaying => playing && enabled && clip is not null && (loop || world.Time.unscaledTime - startedAt < clip.length);

    /// <summary>Plays the clip from the start, cutting off the sound if it was playing.</summary>
    public void Play()
    {
        if (clip is null)
        {
            return;
        }

        playing = true;
        startedAt = world.Time.unscaledTime;
        playCount++;
    }

    public void Stop() => playing = false;

    protected internal override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => playing = false;
}
