using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Physics;

/// <summary>
/// The world's physics: the registry of colliders and bodies, ray casts, and the fixed step that
/// moves bodies and reports their contacts. Colliders and bodies live in flat arrays so a cast or
/// a step walks memory in order and allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World world;
    private Collider[] colliders = new Collider[64];
    private int colliderCount;
    private Rigidbody[] bodies = new Rigidbody[32];
    private int bodyCount;
    private int lastColliderId;
    private readonly BroadPhase broadPhase = new();

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>Acceleration applied to non-kinematic bodies that use gravity.</summary>
    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>How much of the tangential velocity a contact takes away, relative to the normal speed it stops (Coulomb friction).</summary>
    public float friction { get; set; } = 0.6f;

    /// <summary>Share of the normal speed a body keeps when it bounces off a static collider (0 = no bounce).</summary>
    public float bounciness { get; set; }

    /// <summary>Impacts slower than this (units per second) never bounce, so a body comes to rest.</summary>
    public float bounceThreshold { get; set; } = 2f;

    /// <summary>The nearest hit of a ray against enabled colliders on the layers of <paramref name="layerMask"/>.</summary>
    /// <remarks>Rays that start inside a sphere or box do not hit it, and terrain is hit only from above.</remarks>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 1e-12f) || !(maxDistance >= 0f))
        {
            return false;
        }

        direction /= MathF.Sqrt(lengthSquared);
        return broadPhase.Ready(colliders, colliderCount, world.placementVersion)
            ? broadPhase.Raycast(colliders, origin, direction, maxDistance, layerMask, out hit)
            : Scan(origin, direction, maxDistance, layerMask, out hit);
    }

    /// <summary>The cast without the broad phase: every collider in registry order, each hit narrowing the rest.</summary>
    private bool Scan(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var nearest = maxDistance;
        var found = false;
        for (var i = 0; i < colliderCount; i++)
        {
            var collider = colliders[i];
            var owner = collider.gameObject;
            if (collider.enabled && (layerMask & (1 << owner.layer)) != 0 && owner.activeInHierarchy &&
                collider.Raycast(origin, direction, nearest, out var candidate))
            {
                hit = candidate;
                nearest = candidate.distance;
                found = true;
            }
        }

        return found;
    }

    /// <inheritdoc cref="Raycast(Vector3, Vector3, float, int, out RaycastHit)"/>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(ray.origin, ray.direction, maxDistance, layerMask, out hit);

    internal void Register(Collider collider)
    {
        collider.id = ++lastColliderId;
        Add(ref colliders, ref colliderCount, collider, ref collider.slot);
        world.placementVersion++;
    }

    internal void Unregister(Collider collider)
    {
        if (Remove(colliders, ref colliderCount, collider.slot))
        {
            colliders[collider.slot].slot = collider.slot;
        }

        collider.slot = -1;
        world.placementVersion++;
    }

    internal void Register(Rigidbody body) => Add(ref bodies, ref bodyCount, body, ref body.slot);

    internal void Unregister(Rigidbody body)
    {
        if (Remove(bodies, ref bodyCount, body.slot))
        {
            bodies[body.slot].slot = body.slot;
        }

        body.slot = -1;
    }

    private static void Add<T>(ref T[] items, ref int count, T item, ref int slot)
    {
        if (slot >= 0)
        {
            return;
        }

        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }

        items[count] = item;
        slot = count;
        count++;
    }

    /// <summary>Removes by moving the last item into the hole; true when an item moved into <paramref name="slot"/>.</summary>
    private static bool Remove<T>(T[] items, ref int count, int slot)
        where T : class
    {
        if (slot < 0)
        {
            return false;
        }

        count--;
        items[slot] = items[count];
        items[count] = null!;
        return slot < count;
    }
}
