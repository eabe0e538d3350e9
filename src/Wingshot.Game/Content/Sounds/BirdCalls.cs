using System;
using Wingshot.Engine.Core;
using Wingshot.Engine.Audio;

namespace Wingshot.Game.Content.Sounds;

/// <summary>
/// The death call of each bird type, synthesised: a number of pulses, each gliding from one pitch
/// to another, with a share of buzz (a square wave over the sine), breath noise and vibrato. A
/// kill by ear tells a goose's two honks from a sparrow's chirps and a hawk's long scream.
/// </summary>
internal static class BirdCalls
{
    private const int Rate = SynthSounds.Rate;

    /// <summary>One type's call.</summary>
    internal readonly record struct Call(int Pulses, float PulseSeconds, float GapSeconds, float From, float To, float Buzz, float Noise, float Vibrato);

    /// <summary>The call of a bird type by name; an unknown type gets a plain falling squawk.</summary>
    public static Call For(string type) => type switch
    {
        "pigeon" => new(1, 0.45f, 0f, 430f, 360f, 0.1f, 0.05f, 9f),
        "duck" => new(2, 0.12f, 0.06f, 520f, 430f, 0.8f, 0.15f, 0f),
        "sparrow" => new(3, 0.05f, 0.04f, 3200f, 4300f, 0.05f, 0f, 0f),
        "crow" => new(1, 0.36f, 0f, 700f, 520f, 0.7f, 0.45f, 0f),
        "hawk" => new(1, 0.6f, 0f, 2600f, 1700f, 0.15f, 0.05f, 14f),
        "goose" => new(2, 0.17f, 0.07f, 250f, 270f, 0.9f, 0.1f, 0f),
        _ => new(1, 0.35f, 0f, 1400f, 500f, 1f, 0f, 0f),
    };

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> made = new(StringComparer.Ordinal);

    /// <summary>The death call of a type, made once per process: every hunt's templates share it.</summary>
    public static AudioClip Death(string type) => made.GetOrAdd(type, Make);

    private static AudioClip Make(string type)
    {
        var call = For(type);
        var pulseSamples = (int)(call.PulseSeconds * Rate);
        var stride = pulseSamples + (int)(call.GapSeconds * Rate);
        var samples = new float[(stride * (call.Pulses - 1)) + pulseSamples];

        // A fixed seed per type: the same call on every start.
        var random = new RandomSource(type.Length * 31);
        var phase = 0f;
        for (var p = 0; p < call.Pulses; p++)
        {
            for (var i = 0; i < pulseSamples; i++)
            {
                var t = i / (float)Rate;
                var along = i / (float)pulseSamples;
                var pitch = call.From + ((call.To - call.From) * along);
                pitch *= 1f + (0.03f * MathF.Sin(MathF.Tau * call.Vibrato * t));
                phase += MathF.Tau * pitch / Rate;
                var tone = MathF.Sin(phase);
                var voice = (tone * (1f - call.Buzz)) + (MathF.Sign(tone) * call.Buzz * 0.6f);
                var breath = (float)((random.NextDouble() * 2.0) - 1.0) * call.Noise;
                var envelope = MathF.Min(1f, t * 120f) * MathF.Min(1f, (call.PulseSeconds - t) * 40f);
                samples[(p * stride) + i] = (voice + breath) * 0.22f * envelope;
            }
        }

        return new AudioClip(type + " call", samples, Rate);
    }
}
