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

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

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
