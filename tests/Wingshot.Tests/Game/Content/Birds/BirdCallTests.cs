/*
 * Compares the death clips of the shipped birds pair by pair and fails if two would sound alike. A
 * hunt scene supplies the bird templates, and a copy of each yields its clip. Share turns two
 * lengths or two pitches into a relative difference, while Crossings and Pulses derive pitch and
 * pulse count from the raw samples.
 */
using System;
using System.Linq;
using Wingshot.Engine.Audio;
using Wingshot.Game.Content.Birds;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Birds;

/// <summary>The death call each shipped bird plays, told apart by ear: length, pitch (zero crossings) or count of pulses.</summary>
[Collection("Game")]
public sealed class BirdCallTests
{
    /// <summary>
    /// The relative difference from which two lengths or pitches count as distinct.
    /// </summary>
    private const float Apart = 0.2f;

    [Fact]
    public void EveryBirdTypeDiesWithACallOfItsOwn()
    {
        var hunt = new HuntScene();
        var calls = hunt.Game.Context.Data.Birds
            .Select(b => (b.name, Clip: hunt.Game.World.Instantiate(hunt.Spawner.birdTemplates[b.name]).GetComponent<BirdVoice>()!.death))
            .ToArray();
        var alike = new System.Collections.Generic.List<string>();
        for (var i = 0; i < calls.Length; i++)
        {
            for (var j = i + 1; j < calls.Length; j++)
            {
                var a = calls[i].Clip;
                var b = calls[j].Clip;
                var length = Share(a.length, b.length);
                var pitch = Share(Crossings(a), Crossings(b));
                var pulses = Pulses(a) != Pulses(b);
                // One clear difference is enough: a pair is alike only when length and pitch are
                // both close and the pulse counts match.
                if (length < Apart && pitch < Apart && !pulses)
                {
                    alike.Add($"{calls[i].name}/{calls[j].name}: length {length:0.00}, pitch {pitch:0.00}");
                }
            }
        }

        Assert.Empty(alike);
    }

    /// <summary>
    /// The difference as a share of the larger value: 100 and 90 give 0.1, in either order.
    /// </summary>
    private static float Share(float a, float b) => MathF.Abs(a - b) / MathF.Max(a, b);

    /// <summary>Zero crossings per second of sound, silence left out.</summary>
    private static float Crossings(AudioClip clip)
    {
        var crossings = 0;
        var sounding = 0;
        for (var i = 1; i < clip.samples.Length; i++)
        {
            if (clip.samples[i] == 0f)
            {
                continue;
            }

            sounding++;
            // A sample that follows a zero counts as a change too, since the sign of 0 is 0.
            crossings += MathF.Sign(clip.samples[i]) != MathF.Sign(clip.samples[i - 1]) ? 1 : 0;
        }

        // Dividing by sounding samples keeps pauses from lowering the pitch: 100 changes over
        // 4,410 sounding samples at 44,100 Hz give 1,000 a second. The floor of 1 avoids dividing
        // by zero for a silent clip.
        return crossings * clip.frequency / (float)Math.Max(sounding, 1);
    }

    /// <summary>Runs of sound split by at least 20 ms of silence.</summary>
    private static int Pulses(AudioClip clip)
    {
        var pulses = 0;
        var quiet = int.MaxValue;
        // One fiftieth of a second in samples, 882 at 44,100 Hz.
        var gap = clip.frequency / 50;
        foreach (var sample in clip.samples)
        {
            if (sample == 0f)
            {
                quiet++;
                continue;
            }

            // A shorter run of zeros, such as a wave touching 0, doesn't split a pulse.
            pulses += quiet >= gap ? 1 : 0;
            quiet = 0;
        }

        return pulses;
    }
}
