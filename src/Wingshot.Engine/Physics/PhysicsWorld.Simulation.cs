using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Physics;

/// <summary>
/// The fixed step: forces change velocities, contacts limit them, bodies move, and the contacts
/// that are new since the previous step are reported.
/// </summary>
/// <remarks>
/// Contacts are found before bodies move, with a margin of the distance each body can cover in the
/// step. A body about to reach a surface is slowed just enough to arrive on it, so fast bodies do
/// not tunnel and a body at rest on a slope is not nudged down it by push-outs each step.
/// </remarks>
public sealed partial class PhysicsWorld
{
    /// <summary>Separation up to which a body still counts as touching, so one resting exactly on a surface stays in contact.</summary>
    private const float ContactSkin = 1e-3f;

    // Room for the contacts of a sky of falling bodies, so the first frames with many of them do not grow these.
    private const int ContactCapacity = 128;

    private readonly List<NewContact> newContacts = new(ContactCapacity);
    private HashSet<long> touchingBefore = new(ContactCapacity);
    private HashSet<long> touchingNow = new(ContactCapacity);

    internal void Step(float dt)
    {
        for (var i = 0; i < bodyCount; i++)
        {
            var body = bodies[i];
            if (body.isKinematic || !body.gameObject.activeInHierarchy)
            {
                body.ClearPending();
            }
            else
            {
                body.IntegrateVelocity(dt, gravity);
            }
        }

        FindContacts(dt);

        for (var i = 0; i < bodyCount; i++)
        {
            var body = bodies[i];
            if (!body.isKinematic && body.gameObject.activeInHierarchy)
            {
                body.IntegratePosition(dt);
            }
        }

        (touchingBefore, touchingNow) = (touchingNow, touchingBefore);
        touchingNow.Clear();

        // Callbacks run after the sweep, so whatever they change (a collider disabled, an object
        // added) cannot disturb it; the change shows from the next step on.
        for (var i = 0; i < newContacts.Count; i++)
        {
            var contact = newContacts[i];
            Notify(contact.mover.gameObject, contact.other, contact.point, contact.normal);
            Notify(contact.other.gameObject, contact.mover, contact.point, -contact.normal);
        }

        newContacts.Clear();
    }

    /// <summary>
    /// Tests every moving collider (as its bounding sphere) against the other live colliders, in
    /// registry order: every one, or those the broad phase finds near it once it is built. Static
    /// and kinematic colliders stop bodies; two moving bodies only report their contact, once, from
    /// the collider created first.
    /// </summary>
    /// <remarks>
    /// The neighbourhood asked for is one body radius wider than the reach, so the push-outs that
    /// move the body during its own tests, and bodies pushed earlier in the same step, stay inside
    /// it; the grid built at the first of them serves the whole step.
    /// </remarks>
    private void FindContacts(float dt)
    {
        var useGrid = false;
        for (var i = 0; i < colliderCount; i++)
        {
            var mover = colliders[i];
            var body = mover.attachedRigidbody;
            if (body is null || body.isKinematic || !mover.IsLive)
            {
                continue;
            }

            useGrid = useGrid || broadPhase.Ready(colliders, colliderCount, world.placementVersion);
            mover.GetBoundingSphere(out var center, out var radius);
            var reach = (body.velocity.Length() * dt) + ContactSkin;
            var push = Vector3.Zero;
            if (useGrid)
            {
                foreach (var j in broadPhase.Near(center, (2f * radius) + reach))
                {
                    Touch(i, j, body, ref center, radius, reach, dt, ref push);
                }
            }
            else
            {
                for (var j = 0; j < colliderCount; j++)
                {
                    Touch(i, j, body, ref center, radius, reach, dt, ref push);
                }
            }

            if (push != Vector3.Zero)
            {
                body.transform.position += push;
            }
        }
    }

    /// <summary>Tests the mover in slot <paramref name="i"/> against the collider in slot <paramref name="j"/>: push-out, stop, and a new contact noted.</summary>
    private void Touch(int i, int j, Rigidbody body, ref Vector3 center, float radius, float reach, float dt, ref Vector3 push)
    {
        var mover = colliders[i];
        var other = colliders[j];
        var otherBody = other.attachedRigidbody;
        if (j == i || otherBody == body || !other.IsLive)
        {
            return;
        }

        var otherMoves = otherBody is not null && !otherBody.isKinematic;
        if (otherMoves && other.id < mover.id)
        {
            return;
        }

        if (!other.TouchSphere(center, radius, otherMoves ? ContactSkin : reach, out var contact))
        {
            return;
        }

        if (!otherMoves)
        {
            if (contact.depth > 0f)
            {
                var correction = contact.normal * contact.depth;
                push += correction;
                center += correction;
            }

            if (!Stop(body, contact.normal, MathF.Max(-contact.depth, 0f), radius, dt))
            {
                return;
            }
        }

        var pair = ((long)mover.id << 32) | (uint)other.id;
        if (touchingNow.Add(pair) && !touchingBefore.Contains(pair))
        {
            newContacts.Add(new NewContact(mover, other, contact.point, contact.normal));
        }
    }

    /// <summary>
    /// Limits the body's speed into a surface <paramref name="gap"/> away so that it ends the step
    /// on it; false when the body does not reach it this step. Friction takes tangential speed and
    /// spin in proportion to the normal speed stopped; a fast enough impact bounces back.
    /// </summary>
    private bool Stop(Rigidbody body, Vector3 normal, float gap, float radius, float dt)
    {
        var velocity = body.velocity;
        var into = -Vector3.Dot(velocity, normal);
        if (gap > ContactSkin && into * dt < gap)
        {
            return false;
        }

        var closing = gap / dt;
        if (into <= closing)
        {
            return true;
        }

        var stopped = into - closing;
        var tangent = velocity + (normal * into);
        var grip = friction * stopped;
        var slide = tangent.Length();
        tangent = slide <= grip ? Vector3.Zero : tangent * (1f - (grip / slide));
        body.velocity = tangent - (normal * closing);
        var bounce = into > bounceThreshold ? bounciness * into : 0f;
        body.afterStepVelocity += normal * (closing + bounce);

        // The spin's speed at the rim is slowed by the same grip.
        var rim = body.angularVelocity.Length() * radius;
        body.angularVelocity = rim <= grip ? Vector3.Zero : body.angularVelocity * (1f - (grip / rim));
        return true;
    }

    /// <summary>Calls OnCollisionEnter on every behaviour of the object, disabled ones included, so a contact can wake a behaviour.</summary>
    private static void Notify(GameObject target, Collider other, Vector3 point, Vector3 normal)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        var collision = new Collision(other, new ContactPoint(point, normal));
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsDestroyed: false, awoken: true } behaviour)
            {
                StepFaults.OnCollisionEnter(behaviour, collision);
            }
        }
    }

    /// <summary>A contact found this step that was not there the step before; the normal points towards the mover.</summary>
    private readonly record struct NewContact(Collider mover, Collider other, Vector3 point, Vector3 normal);
}
