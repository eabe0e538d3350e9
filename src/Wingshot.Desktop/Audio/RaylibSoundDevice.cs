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
/// WAV copy in memory, made the first time that voice loops.
/// </summary>
internal sealed unsafe class RaylibSoundDevice : ISoundDevice, IDisposable
{
    private readonly List<Voice> voices = new();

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

        voices.Add(new Voice(sound, clip, isAlias: false));
        return voices.Count - 1;
    }

    public int AddVoice(int firstVoice)
    {
        var first = voices[firstVoice];
        voices.Add(new Voice(Raylib.LoadSoundAlias(first.Sound), first.Clip, isAlias: true));
        return voices.Count - 1;
    }

    public void Play(int voice, bool loop)
    {
        var v = voices[voice];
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
        var v = voices[voice];
        if (v.HasMusic)
        {
            Raylib.StopMusicStream(v.Music);
        }

        Raylib.StopSound(v.Sound);
    }

    public bool IsPlaying(int voice)
    {
        var v = voices[voice];
        return v.Looping ? v.HasMusic && Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        var v = voices[voice];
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
            if (v.Looping && v.HasMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
            }
        }
    }

    public void Dispose()
    {
        // Aliases go before the sound whose samples they share.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            voices[i].Unload();
        }

        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice
    {
        private readonly bool isAlias;
        private byte* wavData;

        public Voice(Sound sound, AudioClip clip, bool isAlias)
        {
            Sound = sound;
            Clip = clip;
            this.isAlias = isAlias;
        }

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

            if (isAlias)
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
