using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Desktop.Showcase;

/// <summary>The low-poly meshes of the showcase and bench scenes, built in code.</summary>
internal static class ShowcaseMeshes
{
    /// <summary>The colour of the flat meadow round the camera.</summary>
    public static readonly Color Meadow = new(0.36f, 0.62f, 0.29f);

    /// <summary>Within this distance of <see cref="FlatCenter"/> the ground is flat and one colour.</summary>
    public const float FlatRadius = 30f;

    public static readonly Vector2 FlatCenter = new(0f, -4f);

    /// <summary>Ground height: a flat meadow in the middle, rolling hills further out.</summary>
    public static float GroundHeight(float x, float z)
    {
        var distance = Vector2.Distance(new Vector2(x, z), FlatCenter);
        var rise = Math.Clamp((distance - FlatRadius) / 25f, 0f, 1f);
        var hills = (MathF.Sin(x * 0.07f) * MathF.Cos(z * 0.05f) * 6f) + (MathF.Sin((x + z) * 0.031f) * 5f) + 7f;
        return rise * rise * MathF.Max(hills, 0f);
    }

    /// <summary>A square of ground <paramref name="size"/> wide in <paramref name="cells"/>² quads, two faces each.</summary>
    public static Mesh Terrain(float size, int cells)
    {
        var builder = new MeshBuilder();
        var step = size / cells;
        var origin = -size * 0.5f;
        for (var i = 0; i < cells; i++)
        {
            for (var j = 0; j < cells; j++)
            {
                var x0 = origin + (i * step);
                var z0 = origin + (j * step);
                var x1 = x0 + step;
                var z1 = z0 + step;
                var p00 = Ground(x0, z0);
                var p10 = Ground(x1, z0);
                var p11 = Ground(x1, z1);
                var p01 = Ground(x0, z1);
                builder.Triangle(p00, p01, p11, Vector3.UnitY, GroundColor(p00, p01, p11, i + j));
                builder.Triangle(p00, p11, p10, Vector3.UnitY, GroundColor(p00, p11, p10, i + j + 1));
            }
        }

        return builder.Build("Terrain");
    }

    /// <summary>A fir: a trunk and two stacked cones.</summary>
    public static Mesh Tree()
    {
        var builder = new MeshBuilder();
        builder.Frustum(Vector3.Zero, 0.25f, 0.2f, 1.2f, 6, new Color(0.45f, 0.3f, 0.18f));
        builder.Frustum(new Vector3(0f, 1f, 0f), 1.6f, 0f, 2.6f, 7, new Color(0.17f, 0.42f, 0.2f));
        builder.Frustum(new Vector3(0f, 2.5f, 0f), 1.1f, 0f, 2.2f, 7, new Color(0.2f, 0.5f, 0.24f));
        return builder.Build("Tree");
    }

    /// <summary>A boulder: a squashed, slanted box.</summary>
    public static Mesh Rock()
    {
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, 0.4f, 0f), new Vector3(1.4f, 0.8f, 1f), new Color(0.55f, 0.55f, 0.52f));
        builder.Box(new Vector3(0.3f, 0.9f, 0.1f), new Vector3(0.7f, 0.4f, 0.6f), new Color(0.6f, 0.6f, 0.58f));
        return builder.Build("Rock");
    }

    /// <summary>A crate of one colour, one unit on each side.</summary>
    public static Mesh Crate(Color color)
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One, color);
        return builder.Build("Crate");
    }

    /// <summary>A bird's body, nose along +Z: a stretched double pyramid with a beak.</summary>
    public static Mesh BirdBody(Color body)
    {
        var builder = new MeshBuilder();
        var nose = new Vector3(0f, 0f, 0.7f);
        var tail = new Vector3(0f, 0.05f, -0.6f);
        Span<Vector3> ring = [new(0.22f, 0f, 0f), new(0f, 0.2f, 0f), new(-0.22f, 0f, 0f), new(0f, -0.18f, 0f)];
        var belly = Color.Lerp(body, Color.White, 0.35f);
        for (var i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Length];
            var outward = a + b;
            var shade = a.Y + b.Y < 0f ? belly : body;
            builder.Triangle(nose, a, b, outward + new Vector3(0f, 0f, 0.3f), shade);
            builder.Triangle(tail, a, b, outward - new Vector3(0f, 0f, 0.3f), shade);
        }

        var beak = new Color(0.95f, 0.7f, 0.2f);
        builder.Triangle(nose, nose + new Vector3(0.06f, 0f, -0.1f), nose + new Vector3(0f, 0f, 0.18f), Vector3.UnitY, beak);
        builder.Triangle(nose, nose + new Vector3(-0.06f, 0f, -0.1f), nose + new Vector3(0f, 0f, 0.18f), Vector3.UnitY, beak);
        return builder.Build("BirdBody");
    }

    /// <summary>One wing reaching along +X from its root at the origin, seen from above and below.</summary>
    public static Mesh Wing(Color color)
    {
        var builder = new MeshBuilder();
        var root0 = new Vector3(0f, 0f, 0.25f);
        var root1 = new Vector3(0f, 0f, -0.2f);
        var tip = new Vector3(0.9f, 0f, -0.25f);
        builder.Triangle(root0, root1, tip, Vector3.UnitY, color);
        builder.Triangle(root0, root1, tip, -Vector3.UnitY, Color.Lerp(color, Color.Black, 0.25f));
        return builder.Build("Wing");
    }

    /// <summary>A bird in one mesh (body and both wings), for scenes with many of them.</summary>
    public static Mesh Bird(Color color)
    {
        var builder = new MeshBuilder();
        var body = BirdBody(color);
        for (var t = 0; t < body.triangles.Length; t += 3)
        {
            var a = body.vertices[body.triangles[t]];
            builder.Triangle(a, body.vertices[body.triangles[t + 1]], body.vertices[body.triangles[t + 2]], body.normals[body.triangles[t]], body.colors[body.triangles[t]]);
        }

        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var root0 = new Vector3(0.1f * side, 0.05f, 0.25f);
            var root1 = new Vector3(0.1f * side, 0.05f, -0.2f);
            var tip = new Vector3(1f * side, 0.25f, -0.25f);
            builder.Triangle(root0, root1, tip, Vector3.UnitY, color);
            builder.Triangle(root0, root1, tip, -Vector3.UnitY, Color.Lerp(color, Color.Black, 0.25f));
        }

        return builder.Build("Bird");
    }

    /// <summary>A flat water surface, one unit square, facing up.</summary>
    public static Mesh Water()
    {
        var builder = new MeshBuilder();
        var color = Color.White;
        builder.Quad(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f), new Vector3(-0.5f, 0f, 0.5f), Vector3.UnitY, color);
        return builder.Build("Water");
    }

    private static Vector3 Ground(float x, float z) => new(x, GroundHeight(x, z), z);

    private static Color GroundColor(Vector3 a, Vector3 b, Vector3 c, int parity)
    {
        var center = (a + b + c) / 3f;
        if (Vector2.Distance(new Vector2(center.X, center.Z), FlatCenter) < FlatRadius - 2f && center.Y < 0.01f)
        {
            return Meadow;
        }

        // Higher ground is drier; neighbouring faces differ a little for the faceted look.
        var dry = Math.Clamp(center.Y / 14f, 0f, 1f);
        var tone = (parity % 2 == 0 ? 1f : 0.93f) * (0.95f + (0.05f * MathF.Sin(center.X * 0.3f + center.Z * 0.2f)));
        return Color.Lerp(Meadow, new Color(0.62f, 0.6f, 0.33f), dry) * tone;
    }
}
