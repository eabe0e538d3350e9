using Wingshot.Engine.Core;

namespace Wingshot.Engine.Physics;

/// <summary>A shape that rays and bodies can touch; it takes its layer from its object.</summary>
public abstract class Collider : Component
{
    /// <summary>A disabled collider is ignored by rays and contacts.</summary>
    public bool enabled { get; set; } = true;
}
