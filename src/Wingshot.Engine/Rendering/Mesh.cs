using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Rendering;

/// <summary>Triangle geometry built in code: positions, normals, per-vertex colours and indices.</summary>
public sealed class Mesh
{
    /// <summary>An empty mesh; the name is for logs and the host's caches.</summary>
    public Mesh(string name = "") => this.name = name;

    /// <summary>The name, for logs and the host's caches.</summary>
    public string name { get; }

    /// <summary>Vertex positions in the object's local space.</summary>
    public Vector3[] vertices { get; private set; } = Array.Empty<Vector3>();

    /// <summary>One normal per vertex, for lighting.</summary>
    public Vector3[] normals { get; private set; } = Array.Empty<Vector3>();

    /// <summary>One colour per vertex, multiplied with the material's.</summary>
    public Color[] colors { get; private set; } = Array.Empty<Color>();

    /// <summary>Texture coordinates (optional; empty when the mesh is untextured).</summary>
    public Vector2[] uv { get; private set; } = Array.Empty<Vector2>();

    /// <summary>Three indices per triangle, clockwise seen from the front in the left-handed frame.</summary>
    public int[] triangles { get; private set; } = Array.Empty<int>();

    /// <summary>Raised on every change; the host re-uploads when it differs from the uploaded one.</summary>
    public int version { get; private set; }

    /// <summary>The axis-aligned bounds of the vertices.</summary>
    public (Vector3 Min, Vector3 Max) bounds { get; private set; }

    /// <summary>Replaces the geometry. Arrays must agree in length; normals and colours may be empty.</summary>
    public void Set(Vector3[] positions, int[] indices, Vector3[]? vertexNormals = null, Color[]? vertexColors = null, Vector2[]? texCoords = null)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Indices must come in threes.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if (index < 0 || index >= positions.Length)
            {
                throw new ArgumentException($"Index {index} is outside the {positions.Length} vertices.", nameof(indices));
            }
        }

        vertices = positions;
        triangles = indices;
        normals = vertexNormals ?? Array.Empty<Vector3>();
        colors = vertexColors ?? Array.Empty<Color>();
        uv = texCoords ?? Array.Empty<Vector2>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        bounds = positions.Length == 0 ? (Vector3.Zero, Vector3.Zero) : (min, max);
        version++;
    }
}
