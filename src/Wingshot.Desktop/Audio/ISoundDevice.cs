using Wingshot.Engine.Audio;

namespace Wingshot.Desktop.Audio;

/// <summary>What the audio player needs from a sound system: clips loaded once, several voices each.</summary>
internal interface ISoundDevice
{
    /// <summary>Loads a clip's samples and returns the id of its first voice.</summary>
    int LoadClip(AudioClip clip);

    /// <summary>Adds another voice sharing the samples of the voice <paramref name="firstVoice"/> (an alias) and returns its id.</summary>
    int AddVoice(int firstVoice);

    /// <summary>Plays a voice from the start (restarting it when it sounds), looping or once.</summary>
    void Play(int voice, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Frees a voice; a clip's aliases are unloaded before its first voice. The id may be given out again.</summary>
    void Unload(int voice);

    /// <summary>Feeds streamed voices; called once a frame.</summary>
    void Update();
}
