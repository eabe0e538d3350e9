using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Rendering;

/// <summary>The scene's light: a directional sun along its object's forward axis plus ambient light.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The sunlight's colour.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Multiplies the sunlight's colour.</summary>
    public float intensity { get; set; } = 1f;

    /// <summary>The light every surface gets whichever way it faces.</summary>
    public Color ambientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>The direction the sunlight travels, in world space.</summary>
    public Vector3 direction => transform.forward;
}
