// The one wrapper of System.Random that the banned-API list allows: every other random number comes from here.
#pragma warning disable RS0030
using System;
using System.Numerics;

namespace Wingshot.Engine.Core;

/// <summary>The world's one seeded source of random numbers.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed) => random = new Random(seed);

    /// <summary>Starts the sequence again from a new seed.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A uniform integer in [min, max): the top is excluded. Returns min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A uniform float in [min, max]: both ends included.</summary>
    public float Range(float min, float max)
    {
        // NextDouble never returns 1; map [0, 2^24] onto the closed range instead.
        var t = random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + ((max - min) * t);
    }

    /// <summary>A uniform double in [0, 1): the same sequence as <see cref="Random.NextDouble"/> for the same seed.</summary>
    public double NextDouble() => random.NextDouble();

    /// <summary>A uniform float in [0, 1].</summary>
    public float value => Range(0f, 1f);

    /// <summary>A point uniform over the unit disc (rejection sampling keeps it exact).</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var x = (float)((random.NextDouble() * 2.0) - 1.0);
                var y = (float)((random.NextDouble() * 2.0) - 1.0);
                if ((x * x) + (y * y) < 1f)
                {
                    return new Vector2(x, y);
                }
            }
        }
    }

    /// <summary>A point uniform inside the unit sphere.</summary>
    public Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(
                    (float)((random.NextDouble() * 2.0) - 1.0),
                    (float)((random.NextDouble() * 2.0) - 1.0),
                    (float)((random.NextDouble() * 2.0) - 1.0));
                if (p.LengthSquared() < 1f)
                {
                    return p;
                }
            }
        }
    }
}
