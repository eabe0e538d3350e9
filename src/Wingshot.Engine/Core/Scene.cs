using System.Collections.Generic;

namespace Wingshot.Engine.Core;

/// <summary>A loaded scene: its build index, name and root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    // Destroyed roots leave the list in one sweep, so destroying n roots costs O(n), not a search each.
    private bool hasDestroyedRoots;

    internal Scene(World world, string name, int buildIndex)
    {
        this.world = world;
        this.name = name;
        this.buildIndex = buildIndex;
    }

    /// <summary>The world the scene is loaded in.</summary>
    public World world { get; }

    /// <summary>The name the scene was registered under.</summary>
    public string name { get; }

    /// <summary>The build index the scene was registered under; −1 for the world's own scenes.</summary>
    public int buildIndex { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool isLoaded { get; internal set; } = true;

    /// <summary>Creates a root object of this scene with a plain transform.</summary>
    public GameObject Create(string name = "GameObject") => new(this, name, new Transform());

    /// <summary>Creates a root object of this scene whose transform is a <see cref="UI.RectTransform"/>, for user-interface elements.</summary>
    public GameObject CreateUI(string name) => new(this, name, new UI.RectTransform());

    /// <summary>The root objects, in creation order.</summary>
    public IReadOnlyList<GameObject> GetRootGameObjects()
    {
        SweepDestroyedRoots();
        return roots;
    }

    internal void AddRoot(GameObject obj)
    {
        obj.scene = this;
        roots.Add(obj);
    }

    /// <summary>Notes that a root was destroyed; it leaves the list at the next sweep. True when this is the first since the last sweep.</summary>
    internal bool NoteDestroyedRoot()
    {
        var first = !hasDestroyedRoots;
        hasDestroyedRoots = true;
        return first;
    }

    internal void SweepDestroyedRoots()
    {
        if (hasDestroyedRoots)
        {
            roots.RemoveAll(static root => root.IsDestroyed);
            hasDestroyedRoots = false;
        }
    }

    internal void RemoveRoot(GameObject obj)
    {
        // A root taken under a parent or kept across loads; the newest roots move most, so search from the end.
        SweepDestroyedRoots();
        var at = roots.LastIndexOf(obj);
        if (at >= 0)
        {
            roots.RemoveAt(at);
        }
    }

    /// <summary>The name and build index, for logs.</summary>
    public override string ToString() => $"{name} ({buildIndex})";
}
