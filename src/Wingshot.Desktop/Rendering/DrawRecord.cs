using System.Collections.Generic;
using System.Numerics;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// One frame's mesh draws as the renderer issued them (GPU mesh, colour, raylib-layout model
/// matrix, one entry per instance) and the frame's matrices, so a loop without the engine can
/// draw the same meshes.
/// </summary>
internal sealed class DrawRecord
{
    public List<(Raylib_cs.Mesh Mesh, Raylib_cs.Color Color, Matrix4x4 Model)> Meshes { get; } = new();

    public Matrix4x4 View { get; set; }

    public Matrix4x4 Projection { get; set; }
}
