using System;
using Wingshot.Engine.Core;
using System.Globalization;

namespace Wingshot.Game.Content.Sounds;

/// <summary>
/// A looping piece: a chord per bar, a soft pad holding the chord, a bass on the beat, a plucked
/// arpeggio picked from the chord's tones by a seeded random walk, and for the hunt a light kick
/// and hat. The loop length is a whole number of bars, so it repeats without a seam.
/// </summary>
internal sealed record MusicRecipe(string Name, float Tempo, string Chords, int Repeats, int Seed, bool Drums, float Brightness) : ISoundRecipe
{
    /// <summary>Raised whenever the rendering below changes, so cached samples are made again.</summary>
    private const int Version = 1;

    private const int Rate = SynthSounds.Rate;

    /// <summary>The main menu's theme: unhurried, warm.</summary>
    public static readonly MusicRecipe MenuTheme = new("Menu Theme", 84f, "C G Am F", 2, 3, false, 0.6f);

    /// <summary>The hunt's loop: brisker, in a minor key, with a beat under it.</summary>
    public static readonly MusicRecipe HuntLoop = new("Hunt Loop", 112f, "Am F C G", 2, 5, true, 0.8f);

    // Explicit, so the record's own text (which it embeds) does not list it and recurse.
    string ISoundRecipe.Recipe => string.Create(CultureInfo.InvariantCulture, $"music v{Version} {this}");

    public float[] Render()
    {
        var chords = Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var beat = 60f / Tempo;
        var bars = chords.Length * Repeats;
        var samples = new float[(int)(bars * 4 * beat * Rate)];
        var random = new RandomSource(Seed);
        for (var bar = 0; bar < bars; bar++)
        {
            var tones = Tones(chords[bar % chords.Length]);
            var barStart = bar * 4 * beat;
            Pad(samples, barStart, 4 * beat, tones);
            for (var b = 0; b < 4; b++)
            {
                Note(samples, barStart + (b * beat), beat * 0.9f, tones[0] / 2f, 0.16f, 6f, 0f);
                if (Drums)
                {
                    Kick(samples, barStart + (b * beat), b % 2 == 0 ? 0.3f : 0.18f);
                    Hat(samples, barStart + ((b + 0.5f) * beat), random);
                }

                // Two plucks a beat, each a chord tone an octave up, sometimes two.
                for (var half = 0; half < 2; half++)
                {
                    var tone = tones[random.Range(0, tones.Length)] * (random.Range(0, 4) == 0 ? 4f : 2f);
                    Note(samples, barStart + ((b + (half * 0.5f)) * beat), beat * 0.45f, tone, 0.07f * Brightness, 9f, 0.25f * Brightness);
                }
            }
        }

        return samples;
    }

    /// <summary>Root, third and fifth of a chord named like "C", "Am", "F#m", in hertz about middle C.</summary>
    private static float[] Tones(string chord)
    {
        var minor = chord.EndsWith('m');
        var name = minor ? chord[..^1] : chord;
        var step = name[0] switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => 0 };
        step += name.Length > 1 && name[1] == '#' ? 1 : 0;
        float Hz(int semitones) => 261.63f * MathF.Pow(2f, semitones / 12f);
        return [Hz(step - 12), Hz(step - 12 + (minor ? 3 : 4)), Hz(step - 12 + 7)];
    }

    private static void Pad(float[] samples, float start, float length, float[] tones)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var swell = MathF.Min(1f, t * 3f) * MathF.Min(1f, (length - t) * 3f);
            var sum = 0f;
            foreach (var tone in tones)
            {
                sum += MathF.Sin(MathF.Tau * tone * ((first + i) / (float)Rate)) + (0.3f * MathF.Sin(MathF.Tau * tone * 2.005f * ((first + i) / (float)Rate)));
            }

            samples[first + i] += sum * 0.035f * swell;
        }
    }

    /// <summary>A note with a quick attack and an exponential fall; <paramref name="bite"/> adds a brighter second harmonic.</summary>
    private static void Note(float[] samples, float start, float length, float hz, float level, float fall, float bite)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var envelope = MathF.Min(1f, t * 200f) * MathF.Exp(-t * fall) * MathF.Min(1f, (length - t) * 50f);
            var phase = MathF.Tau * hz * t;
            samples[first + i] += ((MathF.Sin(phase) * (1f - bite)) + (MathF.Sin(phase * 2f) * bite)) * level * envelope;
        }
    }

    private static void Kick(float[] samples, float start, float level)
    {
        var first = (int)(start * Rate);
        var count = Rate / 6;
        var phase = 0f;
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            phase += MathF.Tau * (50f + (90f * MathF.Exp(-t * 30f))) / Rate;
            samples[first + i] += MathF.Sin(phase) * level * MathF.Exp(-t * 18f);
        }
    }

    private static void Hat(float[] samples, float start, RandomSource random)
    {
        var first = (int)(start * Rate);
        var count = Rate / 25;
        var last = 0f;
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var noise = ((float)random.NextDouble() * 2f) - 1f;

            // The difference of successive noise samples keeps only the hiss.
            samples[first + i] += (noise - last) * 0.03f * MathF.Exp(-t * 90f);
            last = noise;
        }
    }
}
