/*
 * Assigns a renderer's mesh and material in one call, returning the same renderer so calls can
 * chain.
 */
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Content.Meshes;

internal static class MeshRendererExtensions
{
    public static MeshRenderer Set(this MeshRenderer renderer, Mesh mesh, Material material)
    {
        renderer.mesh = mesh;
        renderer.material = material;
        return renderer;
    }
}
