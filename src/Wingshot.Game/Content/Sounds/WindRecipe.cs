using System;
using System.Globalization;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Sounds;

/// <summary>
/// The menu's quiet wind: filtered noise rising and falling in gusts, with a few distant chirps.
/// The gusts' period divides the loop, so the seam is silent to the ear.
/// </summary>
internal sealed record WindRecipe(string Name, int Seconds, int Seed) : ISoundRecipe
{
    private const int Version = 1;
    private const int Rate = SynthSounds.Rate;

    /// <summary>The wind under the menu's theme; a hunt's own day or dusk bed carries its wind instead.</summary>
    public static readonly WindRecipe Menu = new("Ambience", 12, 7);

    // Explicit, so the record's own text (which it embeds) does not list it and recurse.
    string ISoundRecipe.Recipe => string.Create(CultureInfo.InvariantCulture, $"wind v{Version} {this}");

    public float[] Render()
    {
        var random = new RandomSource(Seed);
        var samples = new float[Rate * Seconds];
        var smooth = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            smooth += (((float)random.NextDouble() * 2f) - 1f - smooth) * 0.02f;
            var gust = 0.55f + (0.45f * MathF.Sin(2f * MathF.PI * t / Seconds * 3f));
            samples[i] = smooth * gust * 0.5f;
        }

        for (var chirp = 0; chirp < Seconds / 2; chirp++)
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

        return samples;
    }
}
