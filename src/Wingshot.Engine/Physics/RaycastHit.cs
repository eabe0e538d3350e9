using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The point on the collider's surface where the ray entered it.</summary>
    public Vector3 point { get; set; }

    /// <summary>The unit surface normal at <see cref="point"/>, facing the ray's origin.</summary>
    public Vector3 normal { get; set; }

    /// <summary>The distance from the ray's origin to <see cref="point"/>.</summary>
    public float distance { get; set; }

    /// <summary>The collider that was hit.</summary>
    public Collider? collider { get; set; }

    /// <summary>The transform of the collider that was hit.</summary>
    public readonly Transform? transform => collider?.transform;

    /// <summary>The body the hit collider belongs to, if any.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}
