using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Physics;

/// <summary>
/// A new contact as reported to OnCollisionEnter: the body that landed and the collider it
/// landed on each get one, naming the other side. A value, so reporting a contact allocates nothing.
/// </summary>
public readonly struct Collision
{
    private readonly ContactPoint contact;

    public Collision(Collider collider, ContactPoint contact)
    {
        this.collider = collider;
        this.contact = contact;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>Where the two touch: one point, in a new list on every read (<see cref="GetContact"/> reads without one).</summary>
    public IReadOnlyList<ContactPoint> contacts => [contact];

    /// <summary>The contact point at <paramref name="index"/>; a contact has one point.</summary>
    public ContactPoint GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(index, 0);
        return contact;
    }
}

/// <summary>One point of a contact: where the two meet, and the unit normal there, pointing towards the object receiving the call.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal);
