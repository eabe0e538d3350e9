using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Desktop.Audio;

/// <summary>
/// raylib's audio: a clip's samples become one sound (32-bit float wave, uploaded once) and its
/// aliases. raylib sounds cannot loop, so a voice played looping streams the clip as music from a
/// WAV copy in memory, made the first time that voice loops. The ids of unloaded voices are given
/// out again, so the table stays as large as the most voices loaded at once.
/// </summary>
internal sealed unsafe class RaylibSoundDevice : ISoundDevice, IDisposable
{
    private readonly List<Voice?> voices = new();
    private readonly Stack<int> freeIds = new();

    private RaylibSoundDevice()
    {
    }

    /// <summary>Opens the audio device, or logs one line and returns none when there is no device.</summary>
    public static RaylibSoundDevice? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Line("No audio device could be opened: the game runs without sound.");
            return null;
        }

        return new RaylibSoundDevice();
    }

    public int LoadClip(AudioClip clip)
    {
        Sound sound;
        fixed (float* samples = clip.samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples.Length,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        return Keep(new Voice(sound, clip, isAlias: false));
    }

    public int AddVoice(int firstVoice)
    {
        var first = voices[firstVoice]!;
        return Keep(new Voice(Raylib.LoadSoundAlias(first.Sound), first.Clip, isAlias: true));
    }

    public void Unload(int voice)
    {
        voices[voice]!.Unload();
        voices[voice] = null;
        freeIds.Push(voice);
    }

    public void Play(int voice, bool loop)
    {
        var v = voices[voice]!;
        Stop(voice);
        v.Looping = loop;
        if (loop)
        {
            v.EnsureMusic();
            Raylib.SetMusicVolume(v.Music, v.Volume);
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            Raylib.PlaySound(v.Sound);
        }
    }

    public void Stop(int voice)
    {
        var v = voices[voice]!;
        if (v.HasMusic)
        {
            Raylib.StopMusicStream(v.Music);
        }

        Raylib.StopSound(v.Sound);
    }

    public bool IsPlaying(int voice)
    {
        var v = voices[voice]!;
        return v.Looping ? v.HasMusic && Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        var v = voices[voice]!;
        v.Volume = volume;
        Raylib.SetSoundVolume(v.Sound, volume);
        if (v.HasMusic)
        {
            Raylib.SetMusicVolume(v.Music, volume);
        }
    }

    public void Update()
    {
        foreach (var v in voices)
        {
            if (v is { Looping: true, HasMusic: true })
            {
                Raylib.UpdateMusicStream(v.Music);
            }
        }
    }

    public void Dispose()
    {
        // Aliases go before the sound whose samples they share; reused ids can put an alias anywhere.
        foreach (var aliases in new[] { true, false })
        {
            foreach (var v in voices)
            {
                if (v is not null && v.IsAlias == aliases)
                {
                    v.Unload();
                }
            }
        }

        voices.Clear();
        freeIds.Clear();
        Raylib.CloseAudioDevice();
    }

    private int Keep(Voice voice)
    {
        if (freeIds.TryPop(out var id))
        {
            voices[id] = voice;
            return id;
        }

        voices.Add(voice);
        return voices.Count - 1;
    }

    private sealed class Voice
    {
        private byte* wavData;

        public Voice(Sound sound, AudioClip clip, bool isAlias)
        {
            Sound = sound;
            Clip = clip;
            IsAlias = isAlias;
        }

        public bool IsAlias { get; }

        public Sound Sound { get; }

        public AudioClip Clip { get; }

        public Music Music { get; private set; }

        public bool HasMusic { get; private set; }

        public bool Looping { get; set; }

        public float Volume { get; set; } = 1f;

        /// <summary>Creates the streamed copy; raylib reads the WAV bytes while it plays, so they stay allocated.</summary>
        public void EnsureMusic()
        {
            if (HasMusic)
            {
                return;
            }

            var bytes = WaveFile.FromSamples(Clip.samples, Clip.frequency);
            wavData = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(wavData, bytes.Length));
            fixed (byte* type = ".wav\0"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wavData, bytes.Length);
                music.Looping = true;
                Music = music;
            }

            HasMusic = true;
        }

        public void Unload()
        {
            if (HasMusic)
            {
                Raylib.UnloadMusicStream(Music);
                NativeMemory.Free(wavData);
                HasMusic = false;
            }

            if (IsAlias)
            {
                Raylib.UnloadSoundAlias(Sound);
            }
            else
            {
                Raylib.UnloadSound(Sound);
            }
        }
    }
}
