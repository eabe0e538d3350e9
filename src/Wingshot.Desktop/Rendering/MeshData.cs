using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// An engine mesh laid out for the GPU: flat float arrays, byte colours, and 16-bit indices with
/// each triangle reversed (see <see cref="ViewProjection"/>). Missing normals are computed from the
/// faces, missing colours are white and missing texture coordinates zero. A mesh with more vertices
/// than 16-bit indices reach is expanded into unindexed triangles.
/// </summary>
internal sealed class MeshData
{
    private MeshData(int vertexCount, int triangleCount, bool indexed)
    {
        VertexCount = vertexCount;
        TriangleCount = triangleCount;
        Positions = new float[vertexCount * 3];
        Normals = new float[vertexCount * 3];
        TexCoords = new float[vertexCount * 2];
        Colors = new byte[vertexCount * 4];
        Indices = indexed ? new ushort[triangleCount * 3] : null;
    }

    public int VertexCount { get; }

    public int TriangleCount { get; }

    public float[] Positions { get; }

    public float[] Normals { get; }

    public float[] TexCoords { get; }

    public byte[] Colors { get; }

    /// <summary>Three indices per triangle in GL (counter-clockwise) order, or none for unindexed meshes.</summary>
    public ushort[]? Indices { get; }

    /// <summary>Lays out a mesh; throws when its optional arrays do not match its vertex count.</summary>
    public static MeshData From(Mesh mesh)
    {
        var vertices = mesh.vertices;
        var triangles = mesh.triangles;
        Require(mesh, mesh.normals.Length, "normals");
        Require(mesh, mesh.colors.Length, "colours");
        Require(mesh, mesh.uv.Length, "texture coordinates");
        var normals = mesh.normals.Length == vertices.Length ? mesh.normals : FaceNormals(vertices, triangles);
        var triangleCount = triangles.Length / 3;

        if (vertices.Length <= ushort.MaxValue + 1)
        {
            var data = new MeshData(vertices.Length, triangleCount, indexed: true);
            for (var v = 0; v < vertices.Length; v++)
            {
                data.Write(v, vertices[v], normals[v], ColorAt(mesh, v), UvAt(mesh, v));
            }

            for (var t = 0; t < triangles.Length; t += 3)
            {
                data.Indices![t] = (ushort)triangles[t];
                data.Indices[t + 1] = (ushort)triangles[t + 2];
                data.Indices[t + 2] = (ushort)triangles[t + 1];
            }

            return data;
        }

        var expanded = new MeshData(triangles.Length, triangleCount, indexed: false);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            WriteCorner(expanded, mesh, normals, t, triangles[t]);
            WriteCorner(expanded, mesh, normals, t + 1, triangles[t + 2]);
            WriteCorner(expanded, mesh, normals, t + 2, triangles[t + 1]);
        }

        return expanded;
    }

    /// <summary>The normal of an engine triangle (a, b, c), clockwise seen from its front.</summary>
    public static Vector3 FrontNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).NormalizedOrZero();

    private static void WriteCorner(MeshData data, Mesh mesh, Vector3[] normals, int slot, int vertex) =>
        data.Write(slot, mesh.vertices[vertex], normals[vertex], ColorAt(mesh, vertex), UvAt(mesh, vertex));

    private static Vector3[] FaceNormals(Vector3[] vertices, int[] triangles)
    {
        // Shared vertices get the sum of their faces' normals; flat-shaded meshes come with their own.
        var sums = new Vector3[vertices.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var normal = Vector3.Cross(vertices[triangles[t + 1]] - vertices[triangles[t]], vertices[triangles[t + 2]] - vertices[triangles[t]]);
            sums[triangles[t]] += normal;
            sums[triangles[t + 1]] += normal;
            sums[triangles[t + 2]] += normal;
        }

        for (var i = 0; i < sums.Length; i++)
        {
            sums[i] = sums[i].NormalizedOrZero();
        }

        return sums;
    }

    private static void Require(Mesh mesh, int length, string what)
    {
        if (length != 0 && length != mesh.vertices.Length)
        {
            throw new ArgumentException($"Mesh \"{mesh.name}\" has {length} {what} for {mesh.vertices.Length} vertices.", nameof(mesh));
        }
    }

    private static Color ColorAt(Mesh mesh, int vertex) => mesh.colors.Length == 0 ? Color.White : mesh.colors[vertex];

    private static Vector2 UvAt(Mesh mesh, int vertex) => mesh.uv.Length == 0 ? Vector2.Zero : mesh.uv[vertex];

    private void Write(int slot, Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        Positions[slot * 3] = position.X;
        Positions[(slot * 3) + 1] = position.Y;
        Positions[(slot * 3) + 2] = position.Z;
        Normals[slot * 3] = normal.X;
        Normals[(slot * 3) + 1] = normal.Y;
        Normals[(slot * 3) + 2] = normal.Z;
        TexCoords[slot * 2] = uv.X;
        TexCoords[(slot * 2) + 1] = uv.Y;
        Colors[slot * 4] = ColorBytes.From(color.r);
        Colors[(slot * 4) + 1] = ColorBytes.From(color.g);
        Colors[(slot * 4) + 2] = ColorBytes.From(color.b);
        Colors[(slot * 4) + 3] = ColorBytes.From(color.a);
    }
}
