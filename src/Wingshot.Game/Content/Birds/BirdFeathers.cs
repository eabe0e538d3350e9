using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Content.Birds;

/// <summary>The colour of the feathers a hit knocks off this bird.</summary>
internal sealed class BirdFeathers : Component
{
    public Color colour { get; set; } = Color.White;
}
