using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Content.Environment;

/// <summary>
/// The ground's height at any point of a hunting ground: flat where the player stands, gentle
/// swells nearby, hills that rise toward the horizon, and basins for the water in front.
/// </summary>
internal sealed class TerrainShape
{
    private readonly Pool[] pools;

    private TerrainShape(float waterLevel, float poolDepth, params Pool[] pools)
    {
        WaterLevel = waterLevel;
        PoolDepth = poolDepth;
        this.pools = pools;
    }

    /// <summary>The height of the water surface.</summary>
    public float WaterLevel { get; }

    private float PoolDepth { get; }

    public ReadOnlySpan<Pool> Pools => pools;

    /// <summary>One lake in front of the player.</summary>
    public static TerrainShape Lake() => new(-0.6f, -3f, new Pool(new Vector2(0f, 62f), new Vector2(52f, 30f)));

    /// <summary>Shallow marsh pools spread in front of the player.</summary>
    public static TerrainShape Marsh() => new(
        -0.35f,
        -1.6f,
        new Pool(new Vector2(-28f, 40f), new Vector2(20f, 12f)),
        new Pool(new Vector2(30f, 50f), new Vector2(24f, 14f)),
        new Pool(new Vector2(2f, 82f), new Vector2(34f, 16f)),
        new Pool(new Vector2(-60f, 70f), new Vector2(18f, 12f)));

    public float Height(float x, float z)
    {
        var d = MathF.Sqrt((x * x) + (z * z));
        var swell = 0.7f * MathF.Sin(x * 0.09f) * MathF.Cos(z * 0.11f) * Mathf.SmoothStep(0f, 1f, (d - 8f) / 25f);
        var ridge = 0.5f + (0.5f * MathF.Sin((x * 0.031f) + 1.3f) * MathF.Cos(z * 0.027f)) + (0.25f * MathF.Sin((x * 0.07f) + (z * 0.05f)));
        var hills = Mathf.SmoothStep(0f, 1f, (d - 70f) / 110f) * (6f + (18f * ridge));
        var height = swell + hills;

        var basin = 0f;
        foreach (var pool in pools)
        {
            basin = MathF.Max(basin, pool.Depth(x, z));
        }

        return Mathf.Lerp(height, PoolDepth, basin);
    }

    /// <summary>Whether a point lies in or close to the water.</summary>
    public bool NearWater(float x, float z, float margin)
    {
        foreach (var pool in pools)
        {
            if (pool.Reach(x, z) < 1f + margin)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An elliptic basin: fully deep inside, rising to the shore just beyond its radii.</summary>
    public readonly record struct Pool(Vector2 Centre, Vector2 Radii)
    {
        public float Reach(float x, float z)
        {
            var dx = (x - Centre.X) / Radii.X;
            var dz = (z - Centre.Y) / Radii.Y;
            return MathF.Sqrt((dx * dx) + (dz * dz));
        }

        public float Depth(float x, float z) => Mathf.Clamp01((1.15f - Reach(x, z)) / 0.4f);
    }
}
