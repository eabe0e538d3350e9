using System;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Physics;

/// <summary>
/// Moves its object under gravity, forces and contacts, one fixed step at a time (semi-implicit
/// Euler). Rotational inertia is that of a solid sphere the size of the object's collider.
/// A kinematic body is placed by the game: physics neither moves it nor applies forces to it,
/// but bodies still bump into its colliders.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float DefaultInertiaRadius = 0.5f;

    private float massValue = 1f;
    private Vector3 pendingForce;
    private Vector3 pendingAcceleration;
    private Vector3 pendingTorque;
    private Vector3 pendingAngularAcceleration;

    /// <summary>Slot in the physics world's registry, or -1 when not registered.</summary>
    internal int slot = -1;

    /// <summary>
    /// Velocity a contact adds once this step's move is done: a body that closes the last gap to a
    /// surface moves exactly onto it, and only then loses (or reverses) its speed into it.
    /// </summary>
    internal Vector3 afterStepVelocity;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float mass
    {
        get => massValue;
        set => massValue = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(mass), value, "A body's mass must be positive.");
    }

    /// <summary>Whether the world's gravity pulls on this body.</summary>
    public bool useGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by the game; forces and impulses are ignored.</summary>
    public bool isKinematic { get; set; }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 angularVelocity { get; set; }

    /// <summary>Linear damping per second: each step scales the velocity by 1 / (1 + drag · dt).</summary>
    public float drag { get; set; }

    /// <summary>Angular damping per second, applied like <see cref="drag"/>.</summary>
    public float angularDrag { get; set; } = 0.05f;

    /// <summary>Spin is capped at this many radians per second, so a hard knock tumbles rather than blurs.</summary>
    public float maxAngularVelocity { get; set; } = 7f;

    /// <summary>
    /// Pushes the body. Continuous modes add up and act over the next fixed step, then are cleared;
    /// impulse modes change the velocity at once.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / massValue;
                break;
            default:
                velocity += force;
                break;
        }
    }

    /// <summary>Turns the body, with the same modes as <see cref="AddForce"/>; torque is divided by the rotational inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                angularVelocity = CapSpin(angularVelocity + (torque / Inertia()));
                break;
            default:
                angularVelocity = CapSpin(angularVelocity + torque);
                break;
        }
    }

    internal override void OnAttached()
    {
        foreach (var component in gameObject.components)
        {
            if (component is Collider collider)
            {
                collider.attachedRigidbody = this;
            }
        }

        world.Physics.Register(this);
    }

    internal override void OnDetached()
    {
        foreach (var component in gameObject.components)
        {
            if (component is Collider collider && collider.attachedRigidbody == this)
            {
                collider.attachedRigidbody = null;
            }
        }

        world.Physics.Unregister(this);
    }

    /// <summary>Applies this step's forces, gravity and damping to the velocities, and clears the continuous forces.</summary>
    internal void IntegrateVelocity(float dt, Vector3 gravity)
    {
        var acceleration = pendingAcceleration + (pendingForce / massValue);
        if (useGravity)
        {
            acceleration += gravity;
        }

        velocity = (velocity + (acceleration * dt)) / (1f + (drag * dt));

        var angularAcceleration = pendingAngularAcceleration;
        if (pendingTorque != Vector3.Zero)
        {
            angularAcceleration += pendingTorque / Inertia();
        }

        angularVelocity = CapSpin((angularVelocity + (angularAcceleration * dt)) / (1f + (angularDrag * dt)));
        ClearPending();
    }

    /// <summary>Moves and turns the object by the velocities (after contacts have limited them).</summary>
    internal void IntegratePosition(float dt)
    {
        var transform = this.transform;
        transform.position += velocity * dt;
        velocity += afterStepVelocity;
        afterStepVelocity = Vector3.Zero;
        var spin = angularVelocity.Length();
        if (spin > 1e-6f)
        {
            // World-axis spin turns the current orientation from the outside: Δq · q.
            var turn = Quaternion.CreateFromAxisAngle(angularVelocity / spin, spin * dt);
            transform.rotation = turn * transform.rotation;
        }
    }

    /// <summary>Drops the forces gathered for a step the body does not take part in.</summary>
    internal void ClearPending()
    {
        pendingForce = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        pendingTorque = Vector3.Zero;
        pendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>The radius of the solid sphere whose inertia the body takes: that of its first collider.</summary>
    private float InertiaRadius()
    {
        foreach (var component in gameObject.components)
        {
            if (component is Collider collider && !collider.IsDestroyed)
            {
                var radius = collider.InertiaRadius;
                return radius > 1e-4f ? radius : DefaultInertiaRadius;
            }
        }

        return DefaultInertiaRadius;
    }

    private float Inertia()
    {
        var radius = InertiaRadius();
        return 0.4f * massValue * radius * radius;
    }

    private Vector3 CapSpin(Vector3 spin)
    {
        var limit = MathF.Max(maxAngularVelocity, 0f);
        var squared = spin.LengthSquared();
        return squared > limit * limit ? spin * (limit / MathF.Sqrt(squared)) : spin;
    }
}
