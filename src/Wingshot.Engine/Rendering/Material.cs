using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Rendering;

/// <summary>How a mesh is drawn: a colour multiplied with the vertex colours, an optional texture, transparency.</summary>
public sealed class Material
{
    public Material(Color color, string name = "")
    {
        this.color = color;
        this.name = name;
    }

    public string name { get; }

    public Color color { get; set; }

    public Texture? texture { get; set; }

    /// <summary>Drawn after opaque meshes, back to front, blended by alpha.</summary>
    public bool transparent { get; set; }

    /// <summary>Unlit materials ignore the sun, ambient and fog (the camera feed, effects, flashes).</summary>
    public bool unlit { get; set; }

    /// <summary>Colour added on top of the lit colour (the white flash of a hit).</summary>
    public Color emission { get; set; } = Color.Clear;
}
