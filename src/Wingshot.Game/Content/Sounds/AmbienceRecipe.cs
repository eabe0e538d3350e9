using System;
using Wingshot.Engine.Core;
using System.Globalization;

namespace Wingshot.Game.Content.Sounds;

/// <summary>
/// A looping bed of outdoor sound. By day: wind in gusts and water lapping at the shore. At dusk:
/// frogs croaking in small runs and crickets trilling. Swells divide the loop, so the seam is silent.
/// </summary>
internal sealed record AmbienceRecipe(string Name, bool AtDusk, int Seconds, int Seed) : ISoundRecipe
{
    private const int Version = 1;
    private const int Rate = SynthSounds.Rate;

    public static readonly AmbienceRecipe Day = new("Day Ambience", false, 16, 13);

    public static readonly AmbienceRecipe Dusk = new("Dusk Ambience", true, 16, 17);

    // Explicit, so the record's own text (which it embeds) does not list it and recurse.
    string ISoundRecipe.Recipe => string.Create(CultureInfo.InvariantCulture, $"ambience v{Version} {this}");

    public float[] Render()
    {
        var samples = new float[Rate * Seconds];
        var random = new RandomSource(Seed);
        Wind(samples, random, AtDusk ? 0.12f : 0.3f);
        if (AtDusk)
        {
            Frogs(samples, random);
            Crickets(samples, random);
        }
        else
        {
            Lapping(samples, random);
        }

        return samples;
    }

    private void Wind(float[] samples, RandomSource random, float level)
    {
        var smooth = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            smooth += (((float)random.NextDouble() * 2f) - 1f - smooth) * 0.015f;
            var gust = 0.5f + (0.5f * MathF.Sin(MathF.Tau * t / Seconds * 2f)) * MathF.Sin(MathF.Tau * t / Seconds * 5f);
            samples[i] += smooth * gust * level;
        }
    }

    /// <summary>Soft bursts of low noise, as of small waves on the shore.</summary>
    private void Lapping(float[] samples, RandomSource random)
    {
        var waves = Seconds * 2 / 3;
        for (var w = 0; w < waves; w++)
        {
            var first = (int)(Rate * ((w * Seconds / (float)waves) + ((float)random.NextDouble() * 0.4f)));
            var count = (int)(Rate * (0.5f + ((float)random.NextDouble() * 0.4f)));
            var low = 0f;
            for (var i = 0; i < count && first + i < samples.Length; i++)
            {
                var along = i / (float)count;
                low += (((float)random.NextDouble() * 2f) - 1f - low) * 0.06f;
                samples[first + i] += low * MathF.Sin(MathF.PI * along) * MathF.Sin(MathF.PI * along) * 0.5f;
            }
        }
    }

    /// <summary>Runs of two to four low, buzzy croaks from a few frogs at their own pitches.</summary>
    private void Frogs(float[] samples, RandomSource random)
    {
        var runs = Seconds / 2;
        for (var r = 0; r < runs; r++)
        {
            var pitch = 110f + ((float)random.NextDouble() * 90f);
            var start = (r * Seconds / (float)runs) + ((float)random.NextDouble() * 0.8f);
            var croaks = 2 + random.Range(0, 3);
            for (var c = 0; c < croaks; c++)
            {
                var first = (int)(Rate * (start + (c * 0.22f)));
                var count = Rate / 8;
                for (var i = 0; i < count && first + i < samples.Length; i++)
                {
                    var t = i / (float)Rate;
                    var tone = MathF.Sin(MathF.Tau * pitch * t);
                    var buzz = MathF.Sign(tone) * 0.5f * (0.5f + (0.5f * MathF.Sin(MathF.Tau * 30f * t)));
                    samples[first + i] += buzz * MathF.Sin(MathF.PI * i / count) * 0.12f;
                }
            }
        }
    }

    /// <summary>Bright chirps in threes, the trill of crickets, steady under the frogs.</summary>
    private void Crickets(float[] samples, RandomSource random)
    {
        var chirps = Seconds * 3;
        for (var k = 0; k < chirps; k++)
        {
            var pitch = 4300f + ((float)random.NextDouble() * 500f);
            var start = (k * Seconds / (float)chirps) + ((float)random.NextDouble() * 0.1f);
            for (var pulse = 0; pulse < 3; pulse++)
            {
                var first = (int)(Rate * (start + (pulse * 0.045f)));
                var count = Rate / 40;
                for (var i = 0; i < count && first + i < samples.Length; i++)
                {
                    var t = i / (float)Rate;
                    samples[first + i] += MathF.Sin(MathF.Tau * pitch * t) * MathF.Sin(MathF.PI * i / count) * 0.035f;
                }
            }
        }
    }
}
