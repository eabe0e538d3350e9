using System.Numerics;

namespace Wingshot.Engine.Physics;

/// <summary>
/// Terrain: a <see cref="Heightfield"/> placed at its object's world position. The object's
/// rotation and scale are not applied, since ground is laid out flat in world units. Without a
/// heightfield the collider touches nothing.
/// </summary>
public sealed class HeightfieldCollider : Collider
{
    private Heightfield? heightfieldValue;

    /// <summary>The heights; the ground mesh is best built from the same instance.</summary>
    public Heightfield? heightfield
    {
        get => heightfieldValue;
        set
        {
            heightfieldValue = value;
            Reshaped();
        }
    }

    internal override float InertiaRadius => 0.5f;

    /// <summary>Where grid space (sample (0, 0) at zero, heights as stored) sits in the world.</summary>
    private Vector3 GridOrigin => transform.position + heightfield!.origin;

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (heightfield is null)
        {
            return false;
        }

        if (!heightfield.Raycast(origin - GridOrigin, direction, maxDistance, out var distance, out var normal))
        {
            return false;
        }

        hit = HitAt(origin, direction, distance, normal);
        return true;
    }

    internal override bool TouchSphere(Vector3 center, float radius, float margin, out SurfaceContact contact)
    {
        contact = default;
        if (heightfield is null)
        {
            return false;
        }

        var gridOrigin = GridOrigin;
        if (!heightfield.TouchSphere(center - gridOrigin, radius, margin, out var local))
        {
            return false;
        }

        contact = local with { point = local.point + gridOrigin };
        return true;
    }

    internal override void GetBoundingSphere(out Vector3 center, out float radius)
    {
        if (heightfield is null)
        {
            center = transform.position;
            radius = 0f;
            return;
        }

        var gridOrigin = GridOrigin;
        var half = new Vector3(heightfield.width, heightfield.maxHeight - heightfield.minHeight, heightfield.depth) * 0.5f;
        center = gridOrigin + new Vector3(half.X, heightfield.minHeight + half.Y, half.Z);
        radius = half.Length();
    }
}
