using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Content.Meshes;

/// <summary>
/// Collects flat-shaded faces: every face gets its own vertices with the face normal and a colour
/// (one, or one a corner to blend across an edge), which gives the low-poly look. Faces are clockwise seen from the front; boxes and
/// cylinders are wound from their outward normals, so callers never order corners by hand.
/// </summary>
internal sealed class FlatMeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    public FlatMeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Triangle(a, b, c, color, color, color);

    /// <summary>A flat triangle whose colour runs from one corner's to the next: a blend across a face edge.</summary>
    public FlatMeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color colorA, Color colorB, Color colorC)
    {
        var normal = Vector3.Cross(b - a, c - a);
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Rotation.Up;
        Vertex(a, normal, colorA);
        Vertex(b, normal, colorB);
        Vertex(c, normal, colorC);
        return this;
    }

    /// <summary>A triangle wound to face along <paramref name="outward"/>, each corner with its own colour.</summary>
    public FlatMeshBuilder Facing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color colorA, Color colorB, Color colorC)
    {
        return Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f
            ? Triangle(a, c, b, colorA, colorC, colorB)
            : Triangle(a, b, c, colorA, colorB, colorC);
    }

    /// <summary>A triangle wound so that its front faces along <paramref name="outward"/>.</summary>
    public FlatMeshBuilder Facing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color) => Facing(a, b, c, outward, color, color, color);

    /// <summary>A quad a-b-c-d, clockwise from the front.</summary>
    public FlatMeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        return Triangle(a, b, c, color).Triangle(a, c, d, color);
    }

    /// <summary>A triangle seen from both sides (thin parts such as wings and reeds).</summary>
    public FlatMeshBuilder TwoSided(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        return Triangle(a, b, c, color).Triangle(a, c, b, color);
    }

    /// <summary>A box at <paramref name="center"/>, turned by <paramref name="rotation"/> about its centre.</summary>
    public FlatMeshBuilder Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        var half = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var a = 0; a < 3; a++)
        {
            var n = axes[a];
            var u = axes[(a + 1) % 3];
            var v = axes[(a + 2) % 3];
            var hn = Component(half, a);
            var hu = Component(half, (a + 1) % 3);
            var hv = Component(half, (a + 2) % 3);
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var faceCenter = n * (hn * sign);
                Face(
                    center,
                    turn,
                    n * sign,
                    color,
                    faceCenter - (u * hu) - (v * hv),
                    faceCenter - (u * hu) + (v * hv),
                    faceCenter + (u * hu) + (v * hv),
                    faceCenter + (u * hu) - (v * hv));
            }
        }

        return this;
    }

    /// <summary>A cylinder along the Z axis from <paramref name="startZ"/> to <paramref name="endZ"/>, with both ends capped.</summary>
    public FlatMeshBuilder CylinderZ(Vector2 axis, float startZ, float endZ, float radius, Color color, int segments = 10)
    {
        var origin = new Vector3(axis, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var p0 = new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, 0f);
            var p1 = new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, 0f);
            var outward = Vector3.Normalize(p0 + p1);
            Face(origin, Quaternion.Identity, outward, color, p0 + (Vector3.UnitZ * startZ), p0 + (Vector3.UnitZ * endZ), p1 + (Vector3.UnitZ * endZ), p1 + (Vector3.UnitZ * startZ));
            Face(origin, Quaternion.Identity, -Vector3.UnitZ, color, Vector3.UnitZ * startZ, p0 + (Vector3.UnitZ * startZ), p1 + (Vector3.UnitZ * startZ));
            Face(origin, Quaternion.Identity, Vector3.UnitZ, color, Vector3.UnitZ * endZ, p0 + (Vector3.UnitZ * endZ), p1 + (Vector3.UnitZ * endZ));
        }

        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set(positions.ToArray(), indices.ToArray(), normals.ToArray(), colors.ToArray());
        return mesh;
    }

    private void Vertex(Vector3 position, Vector3 normal, Color color)
    {
        indices.Add(positions.Count);
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    /// <summary>A convex polygon as a fan, its corners turned and moved, wound so it faces along <paramref name="outward"/>.</summary>
    private void Face(Vector3 offset, Quaternion turn, Vector3 outward, Color color, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Normalize(turn.Rotate(outward));
        var first = positions.Count;
        for (var i = 0; i < corners.Length; i++)
        {
            positions.Add(offset + turn.Rotate(corners[i]));
            normals.Add(normal);
            colors.Add(color);
        }

        // A front face is clockwise seen from the front, where Cross(b − a, c − a) points at the viewer.
        var facing = Vector3.Dot(Vector3.Cross(positions[first + 1] - positions[first], positions[first + 2] - positions[first]), normal);
        for (var i = 1; i < corners.Length - 1; i++)
        {
            indices.Add(first);
            if (facing >= 0f)
            {
                indices.Add(first + i);
                indices.Add(first + i + 1);
            }
            else
            {
                indices.Add(first + i + 1);
                indices.Add(first + i);
            }
        }
    }
}
