using Wingshot.Engine.Core;

namespace Wingshot.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh { get; set; }

    public Material? material { get; set; }

    /// <summary>A disabled renderer is not drawn.</summary>
    public bool enabled { get; set; } = true;
}
