using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Physics;

/// <summary>A sphere around a point of its object; its radius grows with the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;

    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            Reshaped();
        }
    }

    /// <summary>The radius before scaling.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            Reshaped();
        }
    }

    // Most spheres sit on their object's origin, which skips the rotation of the offset.
    internal Vector3 WorldCenter => center == Vector3.Zero ? transform.position : transform.TransformPoint(center);

    internal float WorldRadius => radius * Geometry.MaxAbsComponent(transform.lossyScale);

    internal override float InertiaRadius => WorldRadius;

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var worldCenter = WorldCenter;
        var worldRadius = WorldRadius;
        if (!Geometry.RaySphere(origin, direction, worldCenter, worldRadius, out var distance) || distance > maxDistance)
        {
            return false;
        }

        var normal = Vector3.Normalize(origin + (direction * distance) - worldCenter);
        hit = HitAt(origin, direction, distance, normal);
        return true;
    }

    internal override bool TouchSphere(Vector3 center, float radius, float margin, out SurfaceContact contact)
    {
        contact = default;
        var worldCenter = WorldCenter;
        var worldRadius = WorldRadius;
        var offset = center - worldCenter;
        var reach = radius + worldRadius + margin;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared > reach * reach)
        {
            return false;
        }

        var distance = MathF.Sqrt(distanceSquared);
        // Concentric spheres have no preferred direction: push upwards.
        var normal = distance > 1e-6f ? offset / distance : Rotation.Up;
        contact = new SurfaceContact(worldCenter + (normal * worldRadius), normal, radius + worldRadius - distance);
        return true;
    }

    internal override void GetBoundingSphere(out Vector3 center, out float radius)
    {
        center = WorldCenter;
        radius = WorldRadius;
    }
}
