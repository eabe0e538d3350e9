using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Content.Effects;

/// <summary>Colours a pooled plume's feathers like the bird they came off; each copy has its own material for it.</summary>
internal sealed class FeatherTint : Behaviour
{
    public Material material { get; set; } = null!;

    public void Tint(Color colour) => material.color = colour;
}
