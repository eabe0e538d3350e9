using System;
using System.Collections.Generic;

namespace Wingshot.Engine.Core;

/// <summary>How a requested scene joins the loaded ones.</summary>
public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene except objects kept across loads.</summary>
    Single,

    /// <summary>Adds the scene to those loaded.</summary>
    Additive,
}

/// <summary>
/// Scenes registered by build index with a builder each. Loads requested during a frame are
/// applied at its end, after destruction, in the order requested.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> registry = new();
    private readonly List<Scene> loaded = new();
    private readonly List<(int Index, LoadSceneMode Mode)> requests = new();
    private Scene? building;
    private Scene active;

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad", -1);
        active = new Scene(world, "Untitled", -1);
        loaded.Add(active);
    }

    /// <summary>The scene that holds objects kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Loaded scenes, in load order, not counting <see cref="Persistent"/>.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Number of loaded scenes.</summary>
    public int sceneCount => loaded.Count;

    /// <summary>How many loads have been applied; a host that holds resources for scenes releases the unloaded ones' when it changes.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Whether any load is waiting for the end of the frame.</summary>
    public bool HasPendingLoads => requests.Count > 0;

    /// <summary>The scene an object made with only its world joins: the one being built during a load, else the active one.</summary>
    public Scene SceneForNewObjects => building ?? active;

    /// <summary>Registers the builder of the scene with this build index.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => registry[buildIndex] = (name, build);

    /// <summary>Whether a scene has been registered under this build index.</summary>
    public bool IsRegistered(int buildIndex) => registry.ContainsKey(buildIndex);

    /// <summary>The scene new loads are measured against: the last single load.</summary>
    public Scene GetActiveScene() => active;

    /// <summary>Requests a load at the end of this frame.</summary>
    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!registry.ContainsKey(buildIndex))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this build index.");
        }

        requests.Add((buildIndex, mode));
    }

    /// <summary>Whether a scene with this build index is loaded.</summary>
    public bool IsLoaded(int buildIndex)
    {
        foreach (var scene in loaded)
        {
            if (scene.buildIndex == buildIndex)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves an object's root into the scene that survives single loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var rootObject = obj.transform.root.gameObject;
        if (ReferenceEquals(rootObject.scene, Persistent))
        {
            return;
        }

        rootObject.scene.RemoveRoot(rootObject);
        Persistent.AddRoot(rootObject);
        rootObject.transform.SetSceneRecursive(Persistent);
    }

    /// <summary>Loads a scene immediately (outside a frame: the host's first scene, tests).</summary>
    public void LoadNow(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!registry.TryGetValue(buildIndex, out var entry))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this build index.");
        }

        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in loaded)
            {
                world.DestroySceneObjects(scene);
                scene.isLoaded = false;
            }

            loaded.Clear();
        }

        LoadCount++;
        var next = new Scene(world, entry.Name, buildIndex);
        loaded.Add(next);
        if (mode == LoadSceneMode.Single)
        {
            active = next;
        }

        var previous = building;
        building = next;
        try
        {
            world.Construct(() => entry.Build(next));
        }
        finally
        {
            building = previous;
        }
    }

    internal void ApplyRequests()
    {
        // A load's own Awake may request further loads; those are applied in the same pass.
        for (var i = 0; i < requests.Count; i++)
        {
            var (index, mode) = requests[i];
            LoadNow(index, mode);
        }

        requests.Clear();
    }

    internal IEnumerable<Scene> AllScenes()
    {
        yield return Persistent;
        foreach (var scene in loaded)
        {
            yield return scene;
        }
    }
}
