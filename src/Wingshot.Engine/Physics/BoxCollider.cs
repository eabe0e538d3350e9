/*
 * Tests a box with any rotation by carrying the ray or sphere into the box's own frame, where it
 * becomes an axis-aligned box centred on zero, then turning the resulting point and normal back to
 * world space. Both queries first compare against the sphere around the box's corners, so distant
 * ones end before the rotation is read. The world centre and half extents are derived from the
 * transform on each call, so nothing here goes stale when the object moves. Changing the centre or
 * size reports through Reshaped after the new value is stored.
 */
using System;
using System.Numerics;

namespace Wingshot.Engine.Physics;

/// <summary>A box around a point of its object, turned with the object's rotation and sized by its world scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;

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

    /// <summary>The edge lengths before scaling.</summary>
    public Vector3 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            Reshaped();
        }
    }

    internal Vector3 WorldCenter => transform.TransformPoint(center);

    /// <summary>
    /// Abs keeps the extents non-negative under mirrored scales, as the clamping and slab tests
    /// need: size (2, 1, 1) at scale (-3, 1, 1) gives (3, 0.5, 0.5).
    /// </summary>
    internal Vector3 WorldHalfExtents => Vector3.Abs(size * transform.lossyScale) * 0.5f;

    internal override float InertiaRadius => Geometry.MaxAbsComponent(WorldHalfExtents);

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var worldCenter = WorldCenter;
        var halfExtents = WorldHalfExtents;
        // The enclosing sphere rejects most rays before the rotation is worked out.
        var offset = origin - worldCenter;
        var along = Vector3.Dot(offset, direction);
        var outside = offset.LengthSquared() - halfExtents.LengthSquared();
        // With a unit direction, this rejects a ray that starts outside the sphere and heads away,
        // or whose closest approach exceeds the sphere's radius (a negative discriminant).
        if ((outside > 0f && along > 0f) || (along * along) < outside)
        {
            return false;
        }

        var rotation = transform.rotation;
        // The conjugate undoes the rotation only for a unit quaternion. Turning keeps lengths, so
        // distances found in the local frame also hold in world space.
        var inverse = Quaternion.Conjugate(rotation);
        var localOrigin = Vector3.Transform(offset, inverse);
        var localDirection = Vector3.Transform(direction, inverse);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = Vector3.Zero;
        if (!Slab(localOrigin.X, localDirection.X, halfExtents.X, Vector3.UnitX, ref enter, ref exit, ref axis) ||
            !Slab(localOrigin.Y, localDirection.Y, halfExtents.Y, Vector3.UnitY, ref enter, ref exit, ref axis) ||
            !Slab(localOrigin.Z, localDirection.Z, halfExtents.Z, Vector3.UnitZ, ref enter, ref exit, ref axis))
        {
            return false;
        }

        // A ray that starts inside the box does not hit it, like a sphere.
        if (enter < 0f || enter > maxDistance)
        {
            return false;
        }

        hit = HitAt(origin, direction, enter, Vector3.Transform(axis, rotation));
        return true;
    }

    /// <summary>
    /// Margin also admits near misses, which carry a negative depth: radius 0.5, margin 0.1 and a
    /// surface 0.55 away give -0.05.
    /// </summary>
    internal override bool TouchSphere(Vector3 center, float radius, float margin, out SurfaceContact contact)
    {
        contact = default;
        var worldCenter = WorldCenter;
        var halfExtents = WorldHalfExtents;
        var offset = center - worldCenter;
        var reach = radius + halfExtents.Length() + margin;
        if (offset.LengthSquared() > reach * reach)
        {
            return false;
        }

        var rotation = transform.rotation;
        var local = Vector3.Transform(offset, Quaternion.Conjugate(rotation));
        var closest = Vector3.Clamp(local, -halfExtents, halfExtents);
        Vector3 localPoint;
        Vector3 localNormal;
        float depth;
        // Clamp returns in-range components unchanged, so exact equality is reliable. A centre
        // right on a face also lands here, which keeps the division by distance below from seeing
        // zero.
        if (closest == local)
        {
            // The centre is inside: leave through the nearest face.
            var gap = halfExtents - Vector3.Abs(local);
            localPoint = local;
            if (gap.X <= gap.Y && gap.X <= gap.Z)
            {
                localNormal = new Vector3(Side(local.X), 0f, 0f);
                localPoint.X = localNormal.X * halfExtents.X;
                // Depth is the full push needed to clear the face: half extent 1, local X 0.7 and
                // radius 0.5 give 0.3 + 0.5 = 0.8.
                depth = radius + gap.X;
            }
            else if (gap.Y <= gap.Z)
            {
                localNormal = new Vector3(0f, Side(local.Y), 0f);
                localPoint.Y = localNormal.Y * halfExtents.Y;
                depth = radius + gap.Y;
            }
            else
            {
                localNormal = new Vector3(0f, 0f, Side(local.Z));
                localPoint.Z = localNormal.Z * halfExtents.Z;
                depth = radius + gap.Z;
            }
        }
        else
        {
            var away = local - closest;
            var distance = away.Length();
            if (distance > radius + margin)
            {
                return false;
            }

            localPoint = closest;
            localNormal = away / distance;
            depth = radius - distance;
        }

        contact = new SurfaceContact(
            worldCenter + Vector3.Transform(localPoint, rotation),
            Vector3.Transform(localNormal, rotation),
            depth);
        return true;
    }

    internal override void GetBoundingSphere(out Vector3 center, out float radius)
    {
        center = WorldCenter;
        // Half the box's diagonal, which encloses it at any rotation.
        radius = WorldHalfExtents.Length();
    }

    /// <summary>
    /// Zero counts as positive, so a centre in the exact middle still gets a unit normal.
    /// </summary>
    private static float Side(float value) => value < 0f ? -1f : 1f;

    /// <summary>One axis of the slab test; remembers the outward normal of the face the ray enters last.</summary>
    private static bool Slab(float origin, float direction, float halfExtent, Vector3 unit, ref float enter, ref float exit, ref Vector3 axis)
    {
        // A ray parallel to this pair of faces never crosses them, so it passes only if it already
        // runs between them.
        if (MathF.Abs(direction) < 1e-12f)
        {
            return MathF.Abs(origin) <= halfExtent;
        }

        // CopySign picks the face met first: origin -5, direction 1 and half extent 1 give near 4
        // and far 6.
        var near = (-MathF.CopySign(halfExtent, direction) - origin) / direction;
        var far = (MathF.CopySign(halfExtent, direction) - origin) / direction;
        if (near > enter)
        {
            enter = near;
            axis = unit * -MathF.Sign(direction);
        }

        exit = MathF.Min(exit, far);
        return enter <= exit;
    }
}
