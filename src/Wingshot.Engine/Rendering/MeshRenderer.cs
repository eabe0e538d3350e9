using Wingshot.Engine.Core;

namespace Wingshot.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The geometry drawn; none draws nothing.</summary>
    public Mesh? mesh { get; set; }

    /// <summary>How the geometry is drawn; none draws nothing.</summary>
    public Material? material { get; set; }

    /// <summary>A disabled renderer is not drawn.</summary>
    public bool enabled { get; set; } = true;
}
