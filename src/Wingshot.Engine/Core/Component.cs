using System.Collections.Generic;

namespace Wingshot.Engine.Core;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    // Kept beside the owner so the per-frame path to time and input does not visit the object.
    private protected World? ownerWorld;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject
    {
        get => owner ?? throw NotAttached();
        internal set
        {
            owner = value;
            ownerWorld = value.world;
        }
    }

    /// <summary>The transform of the owning object.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The tag of the owning object.</summary>
    public string tag => gameObject.tag;

    /// <summary>The world the owning object lives in.</summary>
    public World world => ownerWorld ?? throw NotAttached();

    /// <summary>The first component of type T on this component's object, or none.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>The first component of type T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of type T on this object and below it, depth first; inactive objects only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Whether this component's object carries the tag (ordinal comparison).</summary>
    public bool CompareTag(string value) => gameObject.CompareTag(value);

    private System.InvalidOperationException NotAttached() => new($"{GetType().Name} is not attached to an object.");

    /// <summary>Called when the component is attached, before any step: subsystems register it here.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the component is destroyed: subsystems forget it here.</summary>
    internal virtual void OnDetached()
    {
    }
}
