using System;
using Wingshot.Engine.Audio;

namespace Wingshot.Game.Ui;

/// <summary>The one sound of a button press: a short soft click, a decaying high tone.</summary>
public static class PressSound
{
    public const float Volume = 0.6f;

    private const int Rate = 22050;

    // Samples are read, never written, so every world can share one clip.
    private static readonly Lazy<AudioClip> clip = new(Synthesise);

    public static AudioClip Clip => clip.Value;

    private static AudioClip Synthesise()
    {
        var samples = new float[Rate / 25];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            samples[i] = MathF.Sin(2f * MathF.PI * 1800f * t) * MathF.Exp(-t * 140f) * 0.5f;
        }

        return new AudioClip("Click", samples, Rate);
    }
}
