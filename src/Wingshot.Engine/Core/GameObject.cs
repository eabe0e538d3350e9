using System;
using System.Collections.Generic;

namespace Wingshot.Engine.Core;

/// <summary>
/// A scene object: a name, tag, layer, active flag, a transform and components. It is made in a
/// world it names: through <see cref="Scene.Create"/> by a scene's builder, or with the world of
/// the component that makes it, joining the scene being built (during a load) or else the active one.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private bool activeSelfValue = true;
    internal bool activeInHierarchyCache = true;

    /// <summary>Creates an object with a plain transform in <paramref name="world"/>, in the scene it builds or else its active scene.</summary>
    public GameObject(World world, string name = "GameObject")
        : this(world.Scenes.SceneForNewObjects, name, new Transform())
    {
    }

    internal GameObject(Scene scene, string name, Transform transform)
    {
        this.name = name;
        world = scene.world;
        this.transform = transform;
        transform.gameObject = this;
        components.Add(transform);
        this.scene = scene;
        scene.AddRoot(this);
    }

    /// <summary>Creates an object whose transform is a <see cref="UI.RectTransform"/>, for user-interface elements, in <paramref name="world"/>.</summary>
    public static GameObject CreateUI(World world, string name) => new(world.Scenes.SceneForNewObjects, name, new UI.RectTransform());

    /// <summary>The world this object lives in.</summary>
    public World world { get; }

    /// <summary>The object's transform (a <see cref="UI.RectTransform"/> for UI objects).</summary>
    public Transform transform { get; }

    /// <summary>The scene that holds this object's root.</summary>
    public Scene scene { get; internal set; }

    /// <summary>The object's tag, "Untagged" unless set.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>The physics layer (0–31); masks are bit sets of layers.</summary>
    public int layer { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfValue;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy => activeInHierarchyCache && !IsDestroyed;

    /// <summary>Whether the object carries the tag (ordinal comparison).</summary>
    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; behaviours below it get OnEnable or OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value)
        {
            return;
        }

        activeSelfValue = value;
        world.RefreshHierarchy(this);
    }

    internal void RecomputeActiveInHierarchy()
    {
        var parent = transform.parent;
        activeInHierarchyCache = activeSelfValue && (parent is null || parent.gameObject.activeInHierarchyCache);
    }

    /// <summary>Adds a component of type T; outside a template or scene build its Awake runs at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform; use GameObject.CreateUI for a RectTransform.");
        }

        component.gameObject = this;
        component.name = name;
        components.Add(component);
        world.Attach(component);
        return component;
    }

    /// <summary>The first component of type T on this object, or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        return result;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Collect(this, result, includeInactive);
        return result;
    }

    private static void Collect<T>(GameObject obj, List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !obj.activeInHierarchy)
        {
            return;
        }

        foreach (var component in obj.components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        foreach (var child in obj.transform.children)
        {
            Collect(child.gameObject, result, includeInactive);
        }
    }
}
