using System;
using Raylib_cs;
using Wingshot.Desktop.Rendering;

namespace Wingshot.Desktop.Bench;

/// <summary>
/// The baseline: the meshes of one recorded frame of the hunt, drawn one by one at their recorded
/// places with raylib's default material and shader after raylib's own clear, and no engine, sky, UI
/// or lighting at all.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private readonly DrawRecord record;
    private Material material;

    public BareLoop(DrawRecord record)
    {
        this.record = record;
        material = Raylib.LoadMaterialDefault();
    }

    /// <summary>Meshes drawn in a frame.</summary>
    public int DrawCalls => record.Meshes.Count;

    public void Draw()
    {
        Raylib.ClearBackground(Color.SkyBlue);
        var saved = Renderer.Begin3D(record.View, record.Projection);
        var albedo = &material.Maps[(int)MaterialMapIndex.Albedo];
        foreach (var (mesh, color, model) in record.Meshes)
        {
            albedo->Color = color;
            Raylib.DrawMesh(mesh, material, model);
        }

        Renderer.End3D(saved);
    }

    public void Dispose()
    {
        // The default material's shader and texture are raylib's own; only the maps array is ours.
        Raylib.MemFree(material.Maps);
        material.Maps = null;
    }
}
