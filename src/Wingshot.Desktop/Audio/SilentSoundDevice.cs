using Wingshot.Engine.Audio;

namespace Wingshot.Desktop.Audio;

/// <summary>The sound system when no audio device opens: voices exist and never sound.</summary>
internal sealed class SilentSoundDevice : ISoundDevice
{
    private int voices;

    public int LoadClip(AudioClip clip) => voices++;

    public int AddVoice(int firstVoice) => voices++;

    public void Play(int voice, bool loop)
    {
    }

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void SetVolume(int voice, float volume)
    {
    }

    public void Unload(int voice)
    {
    }

    public void Update()
    {
    }
}
