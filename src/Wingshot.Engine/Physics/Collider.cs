using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Physics;

/// <summary>
/// A shape that rays and bodies can touch; it takes its layer from its object. A collider whose
/// object has no <see cref="Rigidbody"/> is static.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Slot in the physics world's registry, or -1 when not registered.</summary>
    internal int slot = -1;

    /// <summary>Given by the physics world and never reused there, so contact pairs remembered from the previous step cannot be mistaken for new ones.</summary>
    internal int id;

    /// <summary>A disabled collider is ignored by rays and contacts.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The body on the same object, or none for a static collider.</summary>
    public Rigidbody? attachedRigidbody { get; internal set; }

    /// <summary>Enabled, not destroyed, and on an object active in the hierarchy.</summary>
    internal bool IsLive => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>The radius a solid sphere of the same rotational inertia would have.</summary>
    internal abstract float InertiaRadius { get; }

    /// <summary>The nearest point where a ray with a unit direction enters the shape within <paramref name="maxDistance"/>.</summary>
    internal abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit);

    /// <summary>
    /// Whether a sphere touches the shape or comes within <paramref name="margin"/> of it, and where;
    /// the normal points out of this shape towards the sphere.
    /// </summary>
    internal abstract bool TouchSphere(Vector3 center, float radius, float margin, out SurfaceContact contact);

    /// <summary>The sphere that stands in for this shape when it moves with a body.</summary>
    internal abstract void GetBoundingSphere(out Vector3 center, out float radius);

    internal override void OnAttached()
    {
        attachedRigidbody = gameObject.GetComponent<Rigidbody>();
        world.Physics.Register(this);
    }

    internal override void OnDetached() => world.Physics.Unregister(this);

    /// <summary>Tells the broad phase that this shape's bounds changed.</summary>
    private protected void Reshaped()
    {
        if (ownerWorld is { } owner)
        {
            owner.placementVersion++;
        }
    }

    /// <summary>A hit on this collider at <paramref name="distance"/> along the ray.</summary>
    private protected RaycastHit HitAt(Vector3 origin, Vector3 direction, float distance, Vector3 normal) => new()
    {
        point = origin + (direction * distance),
        normal = normal,
        distance = distance,
        collider = this,
    };
}
