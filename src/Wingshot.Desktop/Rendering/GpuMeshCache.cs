using System;
using System.Collections.Generic;
using Raylib_cs;
using EngineMesh = Wingshot.Engine.Rendering.Mesh;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// Engine meshes on the GPU: each is uploaded on first use and again only when its version changes.
/// Meshes unused for a while (their scene was unloaded) are released.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int ReleaseAfterFrames = 600;

    // Room for a scene's worth of released entries, so a sweep does not grow the list.
    private const int StaleCapacity = 64;
    private readonly Dictionary<EngineMesh, Entry> entries = new();
    private readonly List<EngineMesh> stale = new(StaleCapacity);

    public int Count => entries.Count;

    /// <summary>The uploaded form of <paramref name="mesh"/>, uploading it when new or changed.</summary>
    public Mesh Get(EngineMesh mesh, int frame)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = Upload(MeshData.From(mesh)), Version = mesh.version };
            entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.version)
        {
            Raylib.UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(MeshData.From(mesh));
            entry.Version = mesh.version;
        }

        entry.LastUsed = frame;
        return entry.Gpu;
    }

    /// <summary>Releases meshes no renderer has drawn for a while.</summary>
    public void ReleaseUnused(int frame)
    {
        foreach (var pair in entries)
        {
            if (frame - pair.Value.LastUsed > ReleaseAfterFrames)
            {
                stale.Add(pair.Key);
            }
        }

        foreach (var mesh in stale)
        {
            Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }

        entries.Clear();
    }

    /// <summary>
    /// Uploads the arrays, then frees the CPU copies of the vertex data. The index array stays:
    /// DrawMesh draws indexed only while the mesh's CPU index pointer is set (UnloadMesh frees it).
    /// </summary>
    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = Copy(data.Positions),
            Normals = Copy(data.Normals),
            TexCoords = Copy(data.TexCoords),
            Colors = Copy(data.Colors),
            Indices = data.Indices is null ? null : Copy(data.Indices),
        };
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    /// <summary>A copy in raylib's own heap, so raylib can free it.</summary>
    private static T* Copy<T>(T[] source) where T : unmanaged
    {
        var target = (T*)Raylib.MemAlloc((uint)(Math.Max(source.Length, 1) * sizeof(T)));
        source.AsSpan().CopyTo(new Span<T>(target, source.Length));
        return target;
    }

    private sealed class Entry
    {
        public Mesh Gpu;
        public int Version;
        public int LastUsed;
    }
}
