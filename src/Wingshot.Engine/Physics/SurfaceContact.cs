using System.Numerics;

namespace Wingshot.Engine.Physics;

/// <summary>
/// Where a sphere meets a collider: a point on the collider's surface, the unit normal pointing out
/// of the collider towards the sphere, and how deep the sphere reaches in (negative within the skin).
/// </summary>
internal readonly record struct SurfaceContact(Vector3 point, Vector3 normal, float depth);
