using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Desktop.Showcase;

/// <summary>
/// Builds flat-shaded meshes: every triangle has its own three vertices with the face normal and a
/// colour. Triangles are stored clockwise seen from the front, as the engine's meshes are; the
/// caller says which way the front faces and the builder orders the corners to match.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();

    /// <summary>Adds a triangle whose front faces the side <paramref name="outward"/> points to.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }

        var unit = normal.NormalizedOrZero();
        Corner(a, unit, color);
        Corner(b, unit, color);
        Corner(c, unit, color);
    }

    /// <summary>Adds a quad (corners in order round its edge) facing <paramref name="outward"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        Triangle(a, b, c, outward, color);
        Triangle(a, c, d, outward, color);
    }

    /// <summary>A box centred on <paramref name="center"/>, each face facing out.</summary>
    public void Box(Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        Span<(Vector3 Normal, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (normal, u, v) in faces)
        {
            var c = center + (normal * h);
            var du = u * h;
            var dv = v * h;
            Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, normal, color);
        }
    }

    /// <summary>A cone (or a cylinder when <paramref name="topRadius"/> is positive) standing on <paramref name="baseCenter"/>.</summary>
    public void Frustum(Vector3 baseCenter, float baseRadius, float topRadius, float height, int sides, Color color)
    {
        var top = baseCenter + new Vector3(0f, height, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * 2f * MathF.PI / sides;
            var a1 = (i + 1) * 2f * MathF.PI / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var outward = (d0 + d1) * 0.5f;
            if (topRadius > 0f)
            {
                Quad(baseCenter + (d0 * baseRadius), baseCenter + (d1 * baseRadius), top + (d1 * topRadius), top + (d0 * topRadius), outward, color);
                Triangle(top, top + (d0 * topRadius), top + (d1 * topRadius), Vector3.UnitY, color);
            }
            else
            {
                Triangle(baseCenter + (d0 * baseRadius), baseCenter + (d1 * baseRadius), top, outward + new Vector3(0f, baseRadius / height, 0f), color);
            }

            Triangle(baseCenter, baseCenter + (d1 * baseRadius), baseCenter + (d0 * baseRadius), -Vector3.UnitY, color);
        }
    }

    private void Corner(Vector3 position, Vector3 normal, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        var indices = new int[positions.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = i;
        }

        mesh.Set(positions.ToArray(), indices, normals.ToArray(), colors.ToArray());
        return mesh;
    }
}
