using System;
using System.Collections.Generic;
using Wingshot.Engine.Audio;
using Wingshot.Game.Data;

namespace Wingshot.Game.Content.Guns;

/// <summary>
/// The gun's sounds, synthesised at start: each shot is a burst of filtered noise with a sharp
/// attack, a low thump and a decaying tail (the shotgun deeper, the rifle sharper, the automatic
/// short); the reload is two metal clacks and the dry fire a single tick.
/// </summary>
internal static class GunSounds
{
    private const int SampleRate = 22050;

    public static IReadOnlyDictionary<ShotSound, AudioClip> Shots() => new Dictionary<ShotSound, AudioClip>
    {
        [ShotSound.Pistol] = Shot("Pistol Shot", new ShotShape(Seconds: 0.4f, Brightness: 0.35f, Decay: 14f, ThumpHz: 120f, Thump: 0.35f, Tail: 0.18f, Seed: 1)),
        [ShotSound.Shotgun] = Shot("Shotgun Shot", new ShotShape(Seconds: 0.8f, Brightness: 0.16f, Decay: 7f, ThumpHz: 62f, Thump: 0.7f, Tail: 0.3f, Seed: 2)),
        [ShotSound.Rifle] = Shot("Rifle Shot", new ShotShape(Seconds: 0.7f, Brightness: 0.75f, Decay: 18f, ThumpHz: 95f, Thump: 0.25f, Tail: 0.28f, Seed: 3)),
        [ShotSound.Smg] = Shot("Smg Shot", new ShotShape(Seconds: 0.16f, Brightness: 0.45f, Decay: 30f, ThumpHz: 140f, Thump: 0.25f, Tail: 0.05f, Seed: 4)),
        [ShotSound.Heavy] = Shot("Heavy Shot", new ShotShape(Seconds: 0.3f, Brightness: 0.25f, Decay: 16f, ThumpHz: 78f, Thump: 0.55f, Tail: 0.12f, Seed: 5)),
    };

    public static AudioClip Reload()
    {
        var samples = new float[(int)(0.55f * SampleRate)];
        var noise = new NoiseSource(11);
        Clack(samples, noise, at: 0.02f, pitchHz: 1900f, loudness: 0.7f);
        Clack(samples, noise, at: 0.36f, pitchHz: 1400f, loudness: 0.9f);
        return new AudioClip("Reload", samples, SampleRate);
    }

    public static AudioClip DryFire()
    {
        var samples = new float[(int)(0.12f * SampleRate)];
        Clack(samples, new NoiseSource(12), at: 0f, pitchHz: 2600f, loudness: 0.6f);
        return new AudioClip("Dry Fire", samples, SampleRate);
    }

    private static AudioClip Shot(string name, ShotShape shape)
    {
        var samples = new float[(int)(shape.Seconds * SampleRate)];
        var noise = new NoiseSource(shape.Seed);
        var low = 0f;
        var tail = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var attack = MathF.Min(1f, t / 0.002f);
            var burst = attack * MathF.Exp(-shape.Decay * t);

            // One-pole low-pass: a bright gun keeps more of the hiss.
            low += shape.Brightness * (noise.Next() - low);
            var crack = (low * (1f - shape.Brightness)) + (noise.Next() * shape.Brightness * MathF.Exp(-60f * t));

            // The tail is the same noise, much darker and slower to die: the report rolling away.
            tail += 0.04f * (noise.Next() - tail);
            var rolling = tail * shape.Tail * 6f * MathF.Exp(-4f * t) * MathF.Min(1f, t / 0.03f);

            var thump = MathF.Sin(MathF.Tau * shape.ThumpHz * t * (1f - (0.5f * t))) * shape.Thump * MathF.Exp(-22f * t);
            samples[i] = Math.Clamp((crack * burst * 1.4f) + thump + rolling, -1f, 1f);
        }

        return new AudioClip(name, samples, SampleRate);
    }

    private static void Clack(float[] samples, NoiseSource noise, float at, float pitchHz, float loudness)
    {
        var start = (int)(at * SampleRate);
        var length = Math.Min((int)(0.08f * SampleRate), samples.Length - start);
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleRate;
            var ring = MathF.Sin(MathF.Tau * pitchHz * t) * MathF.Exp(-70f * t);
            var tick = noise.Next() * MathF.Exp(-250f * t);
            samples[start + i] += loudness * ((0.6f * ring) + (0.5f * tick));
        }
    }

    private readonly record struct ShotShape(float Seconds, float Brightness, float Decay, float ThumpHz, float Thump, float Tail, int Seed);

    /// <summary>A small fixed-seed generator, so a sound is the same on every start.</summary>
    private sealed class NoiseSource(int seed)
    {
        private uint state = (uint)seed * 2654435761u;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
