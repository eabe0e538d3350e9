/*
 * Gathers simple solids into growing vertex and index lists and copies them into a mesh at the
 * end. Box and PrismX break a solid into flat faces, each with a shade baked into its colour, and
 * return the builder so calls chain. Everything passes through Face, which alone writes to the
 * lists.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Content.Shop;

/// <summary>Collects flat-shaded boxes and prisms with per-vertex colour into one mesh (faces wound clockwise seen from outside).</summary>
internal sealed class ShopMeshBuilder
{
    /// <summary>
    /// Positions, normals and colours run in parallel, one entry of each per vertex; indices hold
    /// three per triangle and point into them.
    /// </summary>
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    public ShopMeshBuilder Box(Vector3 center, Vector3 size, Color color)
    {
        // Each size component must be above zero, since Quad derives the normal from the half
        // extent.
        var h = size * 0.5f;
        // For each side, up × right must point the same way as the offset to the face, or the
        // winding turns inward. Here y × x gives -z.
        Quad(center, new Vector3(0, 0, -h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), color * 1f);
        Quad(center, new Vector3(0, 0, h.Z), new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0), color * 0.8f);
        Quad(center, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), color * 0.9f);
        Quad(center, new Vector3(-h.X, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), color * 0.9f);
        Quad(center, new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), color * 1.08f);
        Quad(center, new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), color * 0.65f);
        return this;
    }

    /// <summary>A prism of <paramref name="sides"/> faces along the x axis: barrels, magazines, stands.</summary>
    public ShopMeshBuilder PrismX(Vector3 center, float length, float radius, int sides, Color color)
    {
        var half = length * 0.5f;
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            // Angle zero points up and grows towards +z. At least three sides are needed: with
            // two, p0 and p1 cancel and mid has no direction.
            var p0 = new Vector3(0, MathF.Cos(a0) * radius, MathF.Sin(a0) * radius);
            var p1 = new Vector3(0, MathF.Cos(a1) * radius, MathF.Sin(a1) * radius);
            var mid = Vector3.Normalize(p0 + p1);
            // Only upward faces brighten: with eight sides the first has mid.Y of about 0.92 and a
            // shade near 1.03, while those facing down stay at 0.75.
            var shade = 0.75f + (0.3f * MathF.Max(0f, mid.Y));
            Face([center + p0 + new Vector3(-half, 0, 0), center + p1 + new Vector3(-half, 0, 0), center + p1 + new Vector3(half, 0, 0), center + p0 + new Vector3(half, 0, 0)], mid, color * shade);
            Face([center + new Vector3(half, 0, 0), center + p0 + new Vector3(half, 0, 0), center + p1 + new Vector3(half, 0, 0)], Vector3.UnitX, color * 0.9f);
            // The far cap swaps p0 and p1 to keep its winding outward.
            Face([center + new Vector3(-half, 0, 0), center + p1 + new Vector3(-half, 0, 0), center + p0 + new Vector3(-half, 0, 0)], -Vector3.UnitX, color * 0.9f);
        }

        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        // The lists are not cleared, so parts added later join the earlier ones in the next Build.
        mesh.Set(positions.ToArray(), indices.ToArray(), normals.ToArray(), colors.ToArray());
        return mesh;
    }

    private void Quad(Vector3 center, Vector3 toFace, Vector3 right, Vector3 up, Color color)
    {
        var c = center + toFace;
        Face([c - right - up, c - right + up, c + right + up, c + right - up], Vector3.Normalize(toFace), color);
    }

    private void Face(Vector3[] corners, Vector3 normal, Color color)
    {
        // Corners are never shared between faces, which keeps each face's own normal and gives
        // hard edges.
        var first = positions.Count;
        // Alpha is set after shading, so a shade below one cannot leave a vertex translucent.
        var opaque = color.WithAlpha(1f);
        foreach (var corner in corners)
        {
            positions.Add(corner);
            normals.Add(normal);
            colors.Add(opaque);
        }

        // Fans out from the first corner, so corners must be convex and in order: four give
        // triangles 0-1-2 and 0-2-3, three give one.
        for (var i = 1; i < corners.Length - 1; i++)
        {
            indices.Add(first);
            indices.Add(first + i);
            indices.Add(first + i + 1);
        }
    }
}
