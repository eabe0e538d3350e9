using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Physics;

/// <summary>
/// A new contact as reported to OnCollisionEnter: the body that landed and the collider it
/// landed on each get one, naming the other side.
/// </summary>
public sealed class Collision
{
    /// <summary>A contact with the other side's collider and the points where they touch.</summary>
    public Collision(Collider collider, IReadOnlyList<ContactPoint> contacts)
    {
        this.collider = collider;
        this.contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>Where the two touch.</summary>
    public IReadOnlyList<ContactPoint> contacts { get; }

    /// <summary>One of the points where the two touch.</summary>
    public ContactPoint GetContact(int index) => contacts[index];
}

/// <summary>One point of a contact: where the two meet, and the unit normal there, pointing towards the object receiving the call.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal);
