using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Meshes;

namespace Wingshot.Game.Content.Environment;

/// <summary>
/// The ground mesh of a heightfield, cut along the same diagonals as the collider, coloured by
/// height, with patches of lighter and darker grass from noise and bare earth along the shores.
/// </summary>
internal static class GroundMesh
{
    // Grass patches span a few cells; the shore's earth reaches this far past the water's radii.
    private const float PatchScale = 1f / 26f;
    private const float EarthReach = 0.4f;
    private const int NoiseSeed = 7;

    public static Mesh Build(Heightfield field, TerrainShape shape, Palette palette)
    {
        var mesh = new FlatMeshBuilder();
        for (var z = 0; z + 1 < field.countZ; z++)
        {
            for (var x = 0; x + 1 < field.countX; x++)
            {
                var p00 = Point(field, x, z);
                var p10 = Point(field, x + 1, z);
                var p01 = Point(field, x, z + 1);
                var p11 = Point(field, x + 1, z + 1);
                mesh.Facing(p00, p11, p10, Rotation.Up, Shade(p00, p11, p10, shape, palette, (x * 7) + (z * 13)));
                mesh.Facing(p00, p01, p11, Rotation.Up, Shade(p00, p01, p11, shape, palette, (x * 11) + (z * 5) + 3));
            }
        }

        return mesh.Build("Ground");
    }

    private static Vector3 Point(Heightfield field, int x, int z) =>
        field.origin + new Vector3(x * field.cellSize, field.GetHeight(x, z), z * field.cellSize);

    private static Color Shade(Vector3 a, Vector3 b, Vector3 c, TerrainShape shape, Palette palette, int seed)
    {
        var waterLevel = shape.WaterLevel;
        var centre = (a + b + c) / 3f;
        var height = centre.Y;

        // A cheap per-face jitter keeps large flat areas from looking like one sheet. The hash
        // stays in 32 bits: int times uint widens to long, whose top bits would push it past 1.
        var jitter = unchecked(((uint)seed * 2654435761u) >> 28) / 15f;
        Color baseColor;
        if (height < waterLevel + 0.3f)
        {
            baseColor = palette.Shore;
        }
        else if (height > 14f)
        {
            baseColor = Color.Lerp(palette.Hill, palette.Peak, Mathf.Clamp01((height - 14f) / 8f));
        }
        else
        {
            baseColor = Color.Lerp(palette.Grass, palette.Hill, Mathf.Clamp01(height / 14f));
            baseColor = Patch(baseColor, palette, ValueNoise.Sample(centre.X * PatchScale, centre.Z * PatchScale, NoiseSeed));
            var earth = 1f - Mathf.SmoothStep(0f, 1f, (ShoreReach(shape, centre) - 1f) / EarthReach);
            baseColor = Color.Lerp(baseColor, palette.Earth, earth * 0.85f);
        }

        return Color.Lerp(baseColor, palette.GrassDark, jitter * 0.3f) with { a = 1f };
    }

    /// <summary>Noise below the middle darkens toward the dark grass, above it lightens toward sunlit grass.</summary>
    private static Color Patch(Color grass, Palette palette, float noise)
    {
        var sunlit = Color.Lerp(palette.Grass, new Color(0.95f, 0.95f, 0.6f), 0.3f);
        return noise < 0.5f
            ? Color.Lerp(grass, palette.GrassDark, (0.5f - noise) * 2f)
            : Color.Lerp(grass, sunlit, (noise - 0.5f) * 2f);
    }

    /// <summary>The nearest pool's reach at a point: 1 on its radii, growing outward.</summary>
    private static float ShoreReach(TerrainShape shape, Vector3 point)
    {
        var reach = float.MaxValue;
        foreach (var pool in shape.Pools)
        {
            reach = System.MathF.Min(reach, pool.Reach(point.X, point.Z));
        }

        return reach;
    }

    /// <summary>The ground colours of one look.</summary>
    internal readonly record struct Palette(Color Grass, Color GrassDark, Color Hill, Color Peak, Color Shore, Color Earth);
}
