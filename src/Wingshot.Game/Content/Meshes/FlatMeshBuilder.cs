using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Content.Meshes;

/// <summary>
/// Collects flat-shaded triangles: every face gets its own three vertices with the face normal
/// and one colour, which gives the low-poly look. Faces are clockwise seen from the front.
/// </summary>
internal sealed class FlatMeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Rotation.Up;
        Vertex(a, normal, color);
        Vertex(b, normal, color);
        Vertex(c, normal, color);
    }

    /// <summary>A triangle wound so that its front faces along <paramref name="outward"/>.</summary>
    public void Facing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f)
        {
            (b, c) = (c, b);
        }

        Triangle(a, b, c, color);
    }

    /// <summary>A quad a-b-c-d, clockwise from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A triangle seen from both sides (thin parts such as wings and reeds).</summary>
    public void TwoSided(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, b, color);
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
}
