using System;
using System.Collections.Generic;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Desktop.Audio;

/// <summary>
/// Turns the engine's audio sources into sound once a frame. A source whose play count rose starts
/// its clip from the start; a source that stops playing (stopped, disabled, destroyed) silences its
/// voice. Each clip has up to <see cref="VoicesPerClip"/> voices, so several sources can sound the
/// same clip at once; when all are busy the least recently started is taken over. Volume is the
/// source's times the listener's master and channel volumes, and nothing is heard without an
/// enabled listener. A clip no source has held for <see cref="ReleaseAfterFrames"/> frames (its
/// scene was unloaded) and that is silent is unloaded, so the device holds only the sounds of the
/// loaded scenes.
/// </summary>
internal sealed class AudioPlayer
{
    public const int VoicesPerClip = 4;

    /// <summary>How long an unheld clip stays loaded, so a source switching between clips does not reload them.</summary>
    public const int ReleaseAfterFrames = 300;

    private const int SweepEveryFrames = 60;
    private readonly ISoundDevice device;
    private readonly Dictionary<AudioClip, ClipVoices> clips = new();
    private readonly Dictionary<AudioSource, SourceState> sources = new();
    private readonly List<AudioSource> gone = new();
    private readonly List<AudioClip> unheld = new();
    private int frame;

    public AudioPlayer(ISoundDevice device) => this.device = device;

    public void Update(World world)
    {
        frame++;
        var listener = world.FindObjectOfType<AudioListener>();
        var master = AudioListener.IsHearing(world) && listener is not null ? Math.Clamp(listener.volume, 0f, 1f) : 0f;
        var all = world.AllOfType<AudioSource>();
        for (var i = 0; i < all.Count; i++)
        {
            var source = (AudioSource)all[i];
            if (!sources.TryGetValue(source, out var state))
            {
                state = new SourceState();
                sources.Add(source, state);
            }

            state.SeenFrame = frame;
            Sync(source, state, master * (listener is null ? 0f : Math.Clamp(listener.ChannelVolume(source.channel), 0f, 1f)));
            if (source.clip is { } held && clips.TryGetValue(held, out var voices))
            {
                voices.HeldFrame = frame;
            }
        }

        foreach (var pair in sources)
        {
            if (pair.Value.SeenFrame != frame)
            {
                gone.Add(pair.Key);
            }
        }

        foreach (var source in gone)
        {
            Silence(sources[source]);
            sources.Remove(source);
        }

        gone.Clear();
        if (frame % SweepEveryFrames == 0)
        {
            ReleaseUnheld();
        }

        device.Update();
    }

    /// <summary>The number of clips loaded on the device.</summary>
    public int LoadedClips => clips.Count;

    private void ReleaseUnheld()
    {
        foreach (var pair in clips)
        {
            if (frame - pair.Value.HeldFrame > ReleaseAfterFrames && !pair.Value.IsSounding(device))
            {
                unheld.Add(pair.Key);
            }
        }

        foreach (var clip in unheld)
        {
            var voices = clips[clip];
            foreach (var owner in voices.Owners)
            {
                owner?.Release();
            }

            // Aliases first: they share the samples of the first voice.
            for (var i = voices.Ids.Count - 1; i >= 0; i--)
            {
                device.Unload(voices.Ids[i]);
            }

            clips.Remove(clip);
        }

        unheld.Clear();
    }

    private void Sync(AudioSource source, SourceState state, float master)
    {
        var playing = source.isPlaying;
        if (source.playCount != state.PlayCount)
        {
            state.PlayCount = source.playCount;
            if (playing && source.clip is { } clip)
            {
                Start(source, state, clip);
            }
        }

        if (state.Voice < 0 || !ReferenceEquals(state.Owner.Owners[state.Slot], state))
        {
            // Never started, or another source took the voice over.
            state.Release();
            return;
        }

        if (!playing)
        {
            Silence(state);
            return;
        }

        var volume = Math.Clamp(source.volume, 0f, 1f) * master;
        if (volume != state.Volume)
        {
            state.Volume = volume;
            device.SetVolume(state.Voice, volume);
        }
    }

    private void Start(AudioSource source, SourceState state, AudioClip clip)
    {
        // A source restarting the same clip keeps its voice: the sound starts over.
        if (state.Voice < 0 || !ReferenceEquals(state.Clip, clip) || !ReferenceEquals(state.Owner.Owners[state.Slot], state))
        {
            Silence(state);
            var voices = VoicesFor(clip);
            var slot = voices.PickSlot(device);
            voices.Owners[slot]?.Release();
            voices.Owners[slot] = state;
            state.Owner = voices;
            state.Slot = slot;
            state.Voice = voices.Ids[slot];
            state.Clip = clip;
        }

        state.Owner.Started[state.Slot] = frame;
        state.Volume = float.NaN;
        device.Play(state.Voice, source.loop);
    }

    private void Silence(SourceState state)
    {
        if (state.Voice >= 0 && ReferenceEquals(state.Owner.Owners[state.Slot], state))
        {
            if (device.IsPlaying(state.Voice))
            {
                device.Stop(state.Voice);
            }

            state.Owner.Owners[state.Slot] = null;
        }

        state.Release();
    }

    private ClipVoices VoicesFor(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices(device.LoadClip(clip)) { HeldFrame = frame };
            clips.Add(clip, voices);
        }

        return voices;
    }

    /// <summary>The voices of one clip: their ids, which source holds each, and when each last started.</summary>
    private sealed class ClipVoices
    {
        public ClipVoices(int firstVoice)
        {
            Ids.Add(firstVoice);
            Owners.Add(null);
            Started.Add(0);
        }

        public List<int> Ids { get; } = new(VoicesPerClip);

        public List<SourceState?> Owners { get; } = new(VoicesPerClip);

        public List<int> Started { get; } = new(VoicesPerClip);

        /// <summary>The last frame a source held this clip.</summary>
        public int HeldFrame { get; set; }

        public bool IsSounding(ISoundDevice device)
        {
            foreach (var id in Ids)
            {
                if (device.IsPlaying(id))
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>A free voice, else a new alias while there is room, else the least recently started one.</summary>
        public int PickSlot(ISoundDevice device)
        {
            for (var i = 0; i < Ids.Count; i++)
            {
                if (Owners[i] is null || !device.IsPlaying(Ids[i]))
                {
                    return i;
                }
            }

            if (Ids.Count < VoicesPerClip)
            {
                Ids.Add(device.AddVoice(Ids[0]));
                Owners.Add(null);
                Started.Add(0);
                return Ids.Count - 1;
            }

            var oldest = 0;
            for (var i = 1; i < Ids.Count; i++)
            {
                if (Started[i] < Started[oldest])
                {
                    oldest = i;
                }
            }

            return oldest;
        }
    }

    private sealed class SourceState
    {
        private static readonly ClipVoices none = new(-1);

        public int PlayCount { get; set; }

        public int SeenFrame { get; set; }

        public int Voice { get; set; } = -1;

        public int Slot { get; set; }

        public ClipVoices Owner { get; set; } = none;

        public AudioClip? Clip { get; set; }

        public float Volume { get; set; } = float.NaN;

        public void Release()
        {
            Voice = -1;
            Owner = none;
            Slot = 0;
            Clip = null;
        }
    }
}
