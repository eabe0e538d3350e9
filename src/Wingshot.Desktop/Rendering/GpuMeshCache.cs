using System;
using Raylib_cs;
using EngineMesh = Wingshot.Engine.Rendering.Mesh;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// Engine meshes on the GPU, uploaded again whole when their version changes.
/// </summary>
internal sealed unsafe class GpuMeshCache : GpuCache<EngineMesh, Mesh>
{
    protected override int VersionOf(EngineMesh source) => source.version;

    protected override Mesh Upload(EngineMesh source) => Upload(MeshData.From(source));

    protected override Mesh Refresh(EngineMesh source, Mesh current)
    {
        Raylib.UnloadMesh(current);
        return Upload(source);
    }

    protected override void Release(Mesh gpu) => Raylib.UnloadMesh(gpu);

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
    internal static T* Copy<T>(T[] source) where T : unmanaged
    {
        var target = (T*)Raylib.MemAlloc((uint)(Math.Max(source.Length, 1) * sizeof(T)));
        source.AsSpan().CopyTo(new Span<T>(target, source.Length));
        return target;
    }
}
