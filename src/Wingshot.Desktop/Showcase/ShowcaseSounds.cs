using System;
using Wingshot.Engine.Audio;

namespace Wingshot.Desktop.Showcase;

/// <summary>The showcase's sounds, synthesised at start: a soft wind loop and a bird's chirp.</summary>
internal static class ShowcaseSounds
{
    private const int Rate = 22050;

    /// <summary>Four seconds of low-passed noise that swells and falls, seamless when looped.</summary>
    public static AudioClip Wind()
    {
        var samples = new float[Rate * 4];
        var random = new Random(11);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            low += ((float)(random.NextDouble() * 2.0 - 1.0) - low) * 0.02f;
            var swell = 0.6f + (0.4f * MathF.Sin(2f * MathF.PI * i / samples.Length));
            samples[i] = low * swell * 1.5f;
        }

        // Fade the seam so the loop point does not click.
        const int Fade = 2000;
        for (var i = 0; i < Fade; i++)
        {
            var t = i / (float)Fade;
            samples[i] *= t;
            samples[samples.Length - 1 - i] *= t;
        }

        return new AudioClip("Wind", samples, Rate);
    }

    /// <summary>Two quick rising whistles.</summary>
    public static AudioClip Chirp()
    {
        var samples = new float[(int)(Rate * 0.35f)];
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var note = t < 0.15f ? t / 0.15f : (t - 0.18f) / 0.15f;
            var envelope = note is > 0f and < 1f ? MathF.Sin(MathF.PI * note) : 0f;
            phase += 2f * MathF.PI * (2600f + (1400f * Math.Clamp(note, 0f, 1f))) / Rate;
            samples[i] = MathF.Sin(phase) * envelope * 0.35f;
        }

        return new AudioClip("Chirp", samples, Rate);
    }
}
