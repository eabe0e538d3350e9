using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Physics;

/// <summary>A contact between a body and another collider, as reported to OnCollisionEnter.</summary>
public sealed class Collision
{
    public Collision(Collider collider, IReadOnlyList<ContactPoint> contacts)
    {
        this.collider = collider;
        this.contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    public IReadOnlyList<ContactPoint> contacts { get; }

    public ContactPoint GetContact(int index) => contacts[index];
}

/// <summary>One point of a contact.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal);
