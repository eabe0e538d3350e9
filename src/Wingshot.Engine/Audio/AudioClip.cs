using System;

namespace Wingshot.Engine.Audio;

/// <summary>A mono sound: PCM samples in [−1, 1] at a sample rate.</summary>
public sealed class AudioClip
{
    /// <summary>A clip over the given samples, which it keeps rather than copies.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A sample rate must be positive.");
        }

        this.name = name;
        this.samples = samples;
        frequency = sampleRate;
    }

    /// <summary>The clip's name, for logs and the host's sound cache.</summary>
    public string name { get; }

    /// <summary>The mono samples in [−1, 1].</summary>
    public float[] samples { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Duration in seconds.</summary>
    public float length => samples.Length / (float)frequency;
}
