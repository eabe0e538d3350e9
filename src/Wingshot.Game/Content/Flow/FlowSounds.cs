using System;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Flow;

/// <summary>The round flow's synthesised sounds: the shared ambience.</summary>
internal static class FlowSounds
{
    private const int Rate = 22050;

    /// <summary>
    /// A quiet looping ambience: filtered noise rising and falling like wind, with a few distant
    /// chirps. Seeded, so every build sounds the same.
    /// </summary>
    public static AudioClip Ambience(int seconds = 12)
    {
        var random = new RandomSource(7);
        var samples = new float[Rate * seconds];
        var smooth = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            smooth += (((float)random.NextDouble() * 2f) - 1f - smooth) * 0.02f;
            // Gusts: a slow swell whose period divides the loop, so the seam is silent to the ear.
            var gust = 0.55f + (0.45f * MathF.Sin(2f * MathF.PI * t / seconds * 3f));
            samples[i] = smooth * gust * 0.5f;
        }

        for (var chirp = 0; chirp < seconds / 2; chirp++)
        {
            var start = (int)(Rate * ((chirp * 2f) + (float)random.NextDouble()));
            var pitch = 2600f + ((float)random.NextDouble() * 1200f);
            var length = Rate / 10;
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var t = i / (float)Rate;
                var sweep = pitch + (MathF.Sin(t * 60f) * 300f);
                var envelope = MathF.Sin(MathF.PI * i / length);
                samples[start + i] += MathF.Sin(2f * MathF.PI * sweep * t) * envelope * 0.06f;
            }
        }

        return new AudioClip("Ambience", samples, Rate);
    }
}
