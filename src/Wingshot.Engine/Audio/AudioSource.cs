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

    /// <summary>The clip <see cref="Play"/> starts; none makes Play do nothing.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Loudness from 0 to 1, before the listener's channel volume.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>The listener's channel volume this source plays under.</summary>
    public AudioChannel channel { get; set; }

    /// <summary>Whether the clip starts over at its end instead of falling silent.</summary>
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

    /// <summary>Silences the source; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop() => playing = false;

    /// <summary>Plays at once when <see cref="playOnAwake"/> is set.</summary>
    protected internal override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    /// <summary>A disabled source falls silent.</summary>
    protected internal override void OnDisable() => playing = false;
}
