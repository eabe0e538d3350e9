using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Rendering;

/// <summary>How a mesh is drawn: a colour multiplied with the vertex colours, an optional texture, transparency.</summary>
public sealed class Material
{
    /// <summary>A material of the given colour; the name is for logs and the host's caches.</summary>
    public Material(Color color, string name = "")
    {
        this.color = color;
        this.name = name;
    }

    /// <summary>The name, for logs and the host's caches.</summary>
    public string name { get; }

    /// <summary>Multiplied with the vertex colours and the texture.</summary>
    public Color color { get; set; }

    /// <summary>An optional picture mapped by the mesh's texture coordinates.</summary>
    public Texture? texture { get; set; }

    /// <summary>Drawn after opaque meshes, back to front, blended by alpha.</summary>
    public bool transparent { get; set; }

    /// <summary>Unlit materials ignore the sun, ambient and fog (the camera feed, effects, flashes).</summary>
    public bool unlit { get; set; }

    /// <summary>Colour added on top of the lit colour (the white flash of a hit).</summary>
    public Color emission { get; set; } = Color.Clear;
}
