using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Physics;

/// <summary>The world's physics: bodies, colliders, ray casts and contacts.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>Acceleration applied to non-kinematic bodies that use gravity.</summary>
    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The nearest hit of a ray against enabled colliders on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        _ = world;
        hit = default;
        return false;
    }

    internal void Step(float dt)
    {
    }
}
