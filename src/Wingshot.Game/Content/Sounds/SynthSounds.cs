/*
 * Builds short effect clips in memory, each method filling one mono float buffer from a formula of
 * the time i / Rate and wrapping it in an AudioClip. The methods don't call each other and share
 * only the rate. An envelope multiplies every sample, so a sound's shape comes from its decay
 * constants and its pitch from the sine terms. Noise comes from a generator with a fixed seed, so
 * repeated calls give the same clip.
 */
using System;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Sounds;

/// <summary>The hunt's sounds, synthesised at start: no audio files ship with the game.</summary>
internal static class SynthSounds
{
    /// <summary>
    /// The music and wind recipes render at this rate too, but their recipe texts don't include it.
    /// Raise their Version along with a change here, or the PCM cache returns samples made for the
    /// old rate.
    /// </summary>
    public const int Rate = 22050;

    /// <summary>A splash: a burst of low-passed noise with a quick attack and a bubbling tail.</summary>
    public static AudioClip Splash()
    {
        var random = new RandomSource(11);
        // Multiplying before the integer division keeps the fraction: 22050 * 6 / 10 is 13230
        // samples, or 0.6 s.
        var samples = new float[Rate * 6 / 10];
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var envelope = MathF.Min(1f, t * 80f) * MathF.Exp(-t * 7f);
            var noise = (float)((random.NextDouble() * 2.0) - 1.0);
            // A one-pole low-pass: the value moves 18% of the way to each new noise sample, so a
            // smaller factor sounds duller.
            low += (noise - low) * 0.18f;
            var bubble = MathF.Sin(MathF.Tau * (420f + (180f * MathF.Sin(t * 40f))) * t) * 0.15f * MathF.Exp(-t * 4f);
            samples[i] = ((low * 1.6f) + bubble) * envelope;
        }

        return new AudioClip("Splash", samples, Rate);
    }

    /// <summary>A coin: two bright tones a fifth apart.</summary>
    public static AudioClip Coin()
    {
        var samples = new float[Rate * 3 / 10];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var tone = t < 0.08f ? 988f : 1480f;
            samples[i] = MathF.Sin(MathF.Tau * tone * t) * 0.35f * MathF.Exp(-t * 9f);
        }

        return new AudioClip("Coin", samples, Rate);
    }

    /// <summary>A win fanfare: a rising major arpeggio.</summary>
    public static AudioClip Win()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        const float NoteSeconds = 0.16f;
        var samples = new float[(int)(Rate * ((NoteSeconds * notes.Length) + 0.5f))];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            // The clamp holds the last note through the extra half second. At t = 1.0 the division
            // gives 6, held to 3, so local is 1.0 - 0.48 = 0.52 s.
            var index = Math.Min(notes.Length - 1, (int)(t / NoteSeconds));
            var local = t - (index * NoteSeconds);
            var envelope = MathF.Exp(-local * (index == notes.Length - 1 ? 3f : 8f));
            samples[i] = (MathF.Sin(MathF.Tau * notes[index] * t) + (0.3f * MathF.Sin(MathF.Tau * notes[index] * 2f * t))) * 0.25f * envelope;
        }

        return new AudioClip("Win", samples, Rate);
    }

    /// <summary>A count's tick: a short bright click.</summary>
    public static AudioClip Tick()
    {
        var samples = new float[Rate * 3 / 100];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            // By the end of the 30 ms the decay has reached e^-5.4, under half a percent, so the
            // cut makes no click.
            samples[i] = MathF.Sin(MathF.Tau * 2200f * t) * 0.22f * MathF.Exp(-t * 180f);
        }

        return new AudioClip("Tick", samples, Rate);
    }

    /// <summary>A lost round: a low sting, two falling minor notes over a soft rumble.</summary>
    public static AudioClip Lose()
    {
        float[] notes = [196f, 155.56f];
        const float NoteSeconds = 0.28f;
        var samples = new float[(int)(Rate * ((NoteSeconds * notes.Length) + 0.6f))];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var index = Math.Min(notes.Length - 1, (int)(t / NoteSeconds));
            var local = t - (index * NoteSeconds);
            // The attack restarts with each note, so the level is zero where the pitch jumps and
            // the step isn't heard.
            var envelope = MathF.Min(1f, local * 40f) * MathF.Exp(-local * (index == notes.Length - 1 ? 2.5f : 6f));
            // The upper partial is slightly sharp of the octave, so it drifts against the note,
            // about 1.2 cycles a second at 196 Hz.
            var tone = MathF.Sin(MathF.Tau * notes[index] * t) + (0.4f * MathF.Sin(MathF.Tau * notes[index] * 0.5f * t)) + (0.2f * MathF.Sin(MathF.Tau * notes[index] * 1.003f * 2f * t));
            samples[i] = tone * 0.22f * envelope;
        }

        return new AudioClip("Lose", samples, Rate);
    }

    /// <summary>A hit: a short low thump.</summary>
    public static AudioClip Thud()
    {
        var random = new RandomSource(5);
        var samples = new float[Rate / 8];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var noise = (float)((random.NextDouble() * 2.0) - 1.0);
            samples[i] = ((MathF.Sin(MathF.Tau * 140f * t) * 0.5f) + (noise * 0.25f)) * MathF.Exp(-t * 30f);
        }

        return new AudioClip("Thud", samples, Rate);
    }
}
