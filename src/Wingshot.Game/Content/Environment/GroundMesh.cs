using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Meshes;

namespace Wingshot.Game.Content.Environment;

/// <summary>
/// The ground mesh of a heightfield, cut along the same diagonals as the collider, coloured by
/// height, with patches of lighter and darker grass from noise and bare earth along the shores.
/// Each face is one colour, except that the sand and the earth are weighed at its corners: a face
/// where they give way to grass blends from one to the other, and its neighbours meet it in the
/// same colour along their shared edge, instead of a block of another colour with a hard rim.
/// </summary>
internal static class GroundMesh
{
    // Grass patches span a few cells; the shore's earth reaches this far past the water's radii.
    private const float PatchScale = 1f / 26f;
    private const float EarthReach = 0.4f;

    // Grass starts at this height over the water; below it the sand comes in over this much height,
    // so ground that was grass keeps its colour and only the rim of the sand softens.
    private const float ShoreLine = 0.3f;
    private const float ShoreBlend = 0.4f;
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
                Face(mesh, p00, p11, p10, shape, palette, (x * 7) + (z * 13));
                Face(mesh, p00, p01, p11, shape, palette, (x * 11) + (z * 5) + 3);
            }
        }

        return mesh.Build("Ground");
    }

    private static Vector3 Point(Heightfield field, int x, int z) =>
        field.origin + new Vector3(x * field.cellSize, field.GetHeight(x, z), z * field.cellSize);

    private static void Face(FlatMeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, TerrainShape shape, Palette palette, int seed)
    {
        var centre = (a + b + c) / 3f;
        var height = centre.Y;

        // A cheap per-face jitter keeps large flat areas from looking like one sheet. The hash
        // stays in 32 bits: int times uint widens to long, whose top bits would push it past 1.
        var jitter = unchecked(((uint)seed * 2654435761u) >> 28) / 15f;
        if (height > 14f)
        {
            mesh.Facing(a, b, c, Rotation.Up, Finish(Color.Lerp(palette.Hill, palette.Peak, Mathf.Clamp01((height - 14f) / 8f)), palette, jitter));
            return;
        }

        var (shoreA, shoreB, shoreC) = (Shore(shape, a), Shore(shape, b), Shore(shape, c));
        if (shoreA == 1f && shoreB == 1f && shoreC == 1f)
        {
            mesh.Facing(a, b, c, Rotation.Up, Finish(palette.Shore, palette, jitter));
            return;
        }

        var grass = Color.Lerp(palette.Grass, palette.Hill, Mathf.Clamp01(height / 14f));
        grass = Patch(grass, palette, ValueNoise.Sample(centre.X * PatchScale, centre.Z * PatchScale, NoiseSeed));
        var (earthA, earthB, earthC) = (Earth(shape, a), Earth(shape, b), Earth(shape, c));
        if (shoreA == 0f && shoreB == 0f && shoreC == 0f && earthA == 0f && earthB == 0f && earthC == 0f)
        {
            mesh.Facing(a, b, c, Rotation.Up, Finish(grass, palette, jitter));
            return;
        }

        mesh.Facing(
            a,
            b,
            c,
            Rotation.Up,
            Corner(grass, earthA, shoreA, palette, jitter),
            Corner(grass, earthB, shoreB, palette, jitter),
            Corner(grass, earthC, shoreC, palette, jitter));
    }

    /// <summary>How much of the shore's sand shows at a point: all of it low down, none from the grass line up.</summary>
    private static float Shore(TerrainShape shape, Vector3 point) =>
        1f - Mathf.SmoothStep(0f, 1f, (point.Y - (shape.WaterLevel + ShoreLine - ShoreBlend)) / ShoreBlend);

    /// <summary>How much of the shore's bare earth shows at a point: 1 on the water's radii, none past the reach.</summary>
    private static float Earth(TerrainShape shape, Vector3 point) =>
        1f - Mathf.SmoothStep(0f, 1f, (ShoreReach(shape, point) - 1f) / EarthReach);

    private static Color Corner(Color grass, float earth, float shore, Palette palette, float jitter) =>
        Finish(Color.Lerp(Color.Lerp(grass, palette.Earth, earth * 0.85f), palette.Shore, shore), palette, jitter);

    private static Color Finish(Color baseColor, Palette palette, float jitter) =>
        Color.Lerp(baseColor, palette.GrassDark, jitter * 0.3f) with { a = 1f };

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
