using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Engine.Physics;

namespace Wingshot.Engine.Core;

/// <summary>
/// One running game: its objects, scenes, clock, input, random source and physics. A frame runs
/// in this order: main-thread queue → pending Starts → fixed steps (FixedUpdate, physics, contacts)
/// → Update → due coroutines and delayed calls → LateUpdate → end-of-frame destruction → scene
/// loads → frame-end listeners (saving stores). The host renders after <see cref="Step"/>.
/// </summary>
public sealed partial class World
{
    private readonly BehaviourList updates = new(Steps.Update);
    private readonly BehaviourList fixedUpdates = new(Steps.FixedUpdate);
    private readonly BehaviourList lateUpdates = new(Steps.LateUpdate);
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> startBatch = new();
    // The list keeps the order of the requests; the set answers "already asked?" at once.
    private readonly List<EngineObject> pendingDestroy = new();
    private readonly HashSet<EngineObject> pendingDestroySet = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> constructionBatch = new();
    private readonly ComponentIndex index = new();
    private readonly List<Scene> scenesWithDestroyedRoots = new();
    private int constructionDepth;
    private float fixedAccumulator;

    /// <summary>Changes whenever any transform in this world moves, turns or scales, or a collider's shape changes.</summary>
    internal int placementVersion;

    /// <summary>A world with no scenes loaded yet; the seed fixes its random numbers.</summary>
    public World(int seed = 0)
    {
        Random = new RandomSource(seed);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        UI = new UI.UIEventSystem(this);
        Instances = new SingleInstances(this);
    }

    /// <summary>The world's clock: frame and fixed steps, time scale, game and real time.</summary>
    public Time Time { get; } = new();

    /// <summary>This frame's input snapshot, filled by the host before the frame runs.</summary>
    public InputState Input { get; } = new();

    /// <summary>The world's one seeded source of random numbers; nothing else draws any.</summary>
    public RandomSource Random { get; }

    /// <summary>Registers the scenes by build index and loads them.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Bodies, colliders, ray casts and contacts of the loaded scenes.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Delivers pointer presses to the buttons of screen-space canvases, before Update.</summary>
    public UI.UIEventSystem UI { get; }

    /// <summary>The world's one-of-a-kind components by type (a game's managers), found once and kept while they live.</summary>
    public SingleInstances Instances { get; }

    /// <summary>Work posted from other threads, run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The window size in pixels (the host keeps it current). Screen-space canvases span it, so a new size lays them out again.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set
        {
            if (screenSize != value)
            {
                screenSize = value;
                UI.ResizeScreenCanvases();
            }
        }
    }

    private Vector2 screenSize = new(1280f, 720f);

    /// <summary>Set by the game when the player asks to quit; the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Runs at the end of every frame, after scene loads (stores save here).</summary>
    public event Action? FrameEnded;

    internal Scheduler Scheduler { get; }

    /// <summary>Asks the host to close the game at the end of this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real time with the input already in <see cref="Input"/>.</summary>
    public void Step(float deltaSeconds)
    {
        MainThread.Drain();
        Input.NoteLastDevice();

        Time.frameCount++;
        Time.unscaledDeltaTime = deltaSeconds;
        Time.unscaledTimeAsDouble += deltaSeconds;
        var scaled = deltaSeconds * Time.timeScale;
        Time.timeAsDouble += scaled;
        Time.deltaTime = scaled;

        RunPendingStarts();

        fixedAccumulator += scaled;
        var steps = 0;
        while (fixedAccumulator >= Time.fixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            Time.deltaTime = Time.fixedDeltaTime;
            fixedUpdates.Run();
            Physics.Step(Time.fixedDeltaTime);
            steps++;
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            // A long stall: drop the backlog rather than spiral.
            fixedAccumulator = 0f;
        }

        // The fixed steps saw their own delta; the rest of the frame sees the frame's.
        Time.deltaTime = scaled;
        FrameStarted?.Invoke();
        updates.Run();
        Scheduler.RunDue();
        lateUpdates.Run();
        RunDestruction();
        Scenes.ApplyRequests();

        // After every step that runs coroutines, so no pass over the scheduler's lists is under way.
        Scheduler.SweepForgotten();
        FrameEnded?.Invoke();
    }

    /// <summary>Runs before Update each frame (the UI takes pointer presses here).</summary>
    public event Action? FrameStarted;

    private const int MaxFixedStepsPerFrame = 8;

    /// <summary>The first active instance of T (or a subclass) in the loaded scenes, or none.</summary>
    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var component in index.Of(typeof(T)))
        {
            if (!component.IsDestroyed && component.gameObject.activeInHierarchy)
            {
                return (T)component;
            }
        }

        return null;
    }

    /// <summary>The first enabled camera tagged "MainCamera", or none.</summary>
    public Rendering.Camera? MainCamera()
    {
        foreach (var component in index.Of(typeof(Rendering.Camera)))
        {
            var camera = (Rendering.Camera)component;
            if (camera.isActiveAndEnabled && camera.CompareTag(Rendering.Camera.MainCameraTag))
            {
                return camera;
            }
        }

        return null;
    }

    /// <summary>Every active instance of T in the loaded scenes.</summary>
    public List<T> FindObjectsOfType<T>() where T : Component
    {
        var result = new List<T>();
        foreach (var component in index.Of(typeof(T)))
        {
            if (!component.IsDestroyed && component.gameObject.activeInHierarchy)
            {
                result.Add((T)component);
            }
        }

        return result;
    }

    /// <summary>How many components live in the loaded scenes and across loads, active or not.</summary>
    public int ComponentCount => index.Count;

    /// <summary>Every live component of type T, active or not (the renderer walks these).</summary>
    public IReadOnlyList<Component> AllOfType<T>() where T : Component => index.Of(typeof(T));

    /// <summary>Builds a copy of the template at its own placement; Awake and OnEnable run at once, Start before its first Update.</summary>
    public GameObject Instantiate(Template template) => Construct(() => template.Build(this));

    /// <summary>Builds a copy of the template placed in world space; Awake and OnEnable run at once, Start before its first Update.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        Construct(() =>
        {
            var obj = template.Build(this);
            obj.transform.SetPositionAndRotation(position, rotation);
            return obj;
        });

    /// <summary>Builds a copy of the template under a parent, keeping its local placement; Awake and OnEnable run at once, Start before its first Update.</summary>
    public GameObject Instantiate(Template template, Transform parent) =>
        Construct(() =>
        {
            var obj = template.Build(this);
            obj.transform.SetParent(parent, false);
            return obj;
        });

    /// <summary>
    /// Makes every behaviour under an inactive object run <c>Start</c> again when the object is next
    /// activated, in the place of the start queue a fresh copy would take: a pool hands the object out
    /// again without rebuilding it. Awake is not repeated.
    /// </summary>
    public void RestartOnActivation(GameObject root)
    {
        if (root.activeInHierarchy)
        {
            throw new InvalidOperationException($"{root.name} is active: only a put-away object can be restarted");
        }

        ClearStarted(root);
    }

    private static void ClearStarted(GameObject obj)
    {
        foreach (var component in obj.components)
        {
            if (component is Behaviour behaviour)
            {
                behaviour.started = false;
            }
        }

        foreach (var child in obj.transform.children)
        {
            ClearStarted(child.gameObject);
        }
    }

    /// <summary>Destroys an object or component at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            Scheduler.DestroyLater(obj, delaySeconds);
        }
        else if (pendingDestroySet.Add(obj))
        {
            pendingDestroy.Add(obj);
        }
    }

    /// <summary>Builds objects with Awake deferred until the whole build is done, then wakes them in order.</summary>
    internal T Construct<T>(Func<T> build)
    {
        var firstOfBuild = constructionBatch.Count;
        constructionDepth++;
        T result;
        try
        {
            result = build();
        }
        catch
        {
            // A build that threw never wakes; its part of the batch must not wait for a later build.
            constructionBatch.RemoveRange(firstOfBuild, constructionBatch.Count - firstOfBuild);
            throw;
        }
        finally
        {
            constructionDepth--;
        }

        if (constructionDepth == 0)
        {
            WakeConstructed(firstOfBuild);
        }

        return result;
    }

    internal void Construct(Action build) => Construct(() =>
    {
        build();
        return 0;
    });

    private void WakeConstructed(int firstOfBuild)
    {
        // Wakes only this build's part of the batch: an Awake that instantiates builds on top of it,
        // and those objects wake at once, while the rest of the outer build waits its turn.
        for (var i = firstOfBuild; i < constructionBatch.Count; i++)
        {
            if (constructionBatch[i] is Behaviour behaviour)
            {
                RefreshLive(behaviour);
            }
        }

        constructionBatch.RemoveRange(firstOfBuild, constructionBatch.Count - firstOfBuild);
    }

    internal void Attach(Component component)
    {
        index.Add(component);
        component.OnAttached();
        if (component is Behaviour behaviour)
        {
            behaviour.attached = true;
            if (constructionDepth > 0)
            {
                constructionBatch.Add(behaviour);
            }
            else
            {
                RefreshLive(behaviour);
            }
        }
    }

    /// <summary>Brings a behaviour's live state (OnEnable, step lists) in line with its flags.</summary>
    internal void RefreshLive(Behaviour behaviour)
    {
        if (constructionDepth > 0 && !behaviour.awoken)
        {
            return;
        }

        var shouldLive = !behaviour.IsDestroyed && behaviour.gameObject.activeInHierarchy;
        if (shouldLive && !behaviour.awoken)
        {
            behaviour.awoken = true;
            StepFaults.Awake(behaviour);
            if (behaviour.IsDestroyed || !behaviour.gameObject.activeInHierarchy)
            {
                return;
            }
        }

        if (behaviour.awoken && !behaviour.gameObject.activeInHierarchy)
        {
            // Coroutines and delayed calls stop with their object, also those of a disabled behaviour.
            Scheduler.Forget(behaviour);
        }

        shouldLive = shouldLive && behaviour.enabled && !behaviour.IsDestroyed;
        if (shouldLive == behaviour.live)
        {
            return;
        }

        behaviour.live = shouldLive;
        if (shouldLive)
        {
            if (behaviour.started)
            {
                AddToSteps(behaviour);
            }
            else if (!behaviour.pendingStart)
            {
                behaviour.pendingStart = true;
                pendingStarts.Add(behaviour);
            }

            StepFaults.OnEnable(behaviour);
        }
        else
        {
            RemoveFromSteps(behaviour);
            StepFaults.OnDisable(behaviour);
        }
    }

    /// <summary>Recomputes active-in-hierarchy below an object and refreshes its behaviours.</summary>
    internal void RefreshHierarchy(GameObject obj)
    {
        obj.RecomputeActiveInHierarchy();
        foreach (var component in obj.components)
        {
            if (component is Behaviour behaviour && behaviour.attached)
            {
                RefreshLive(behaviour);
            }
        }

        foreach (var child in obj.transform.children)
        {
            RefreshHierarchy(child.gameObject);
        }
    }

    private void AddToSteps(Behaviour behaviour)
    {
        var steps = StepDetector.For(behaviour.GetType());
        if ((steps & Steps.Update) != 0)
        {
            updates.Add(behaviour);
        }

        if ((steps & Steps.FixedUpdate) != 0)
        {
            fixedUpdates.Add(behaviour);
        }

        if ((steps & Steps.LateUpdate) != 0)
        {
            lateUpdates.Add(behaviour);
        }
    }

    private void RemoveFromSteps(Behaviour behaviour)
    {
        updates.Remove(behaviour);
        fixedUpdates.Remove(behaviour);
        lateUpdates.Remove(behaviour);
    }

    private void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }

        startBatch.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var behaviour in startBatch)
        {
            if (behaviour.IsDestroyed)
            {
                continue;
            }

            if (!behaviour.live)
            {
                // Disabled before its first frame: it starts when it is next enabled.
                behaviour.pendingStart = false;
                continue;
            }

            behaviour.pendingStart = false;
            behaviour.started = true;
            StepFaults.Start(behaviour);
            if (behaviour.live && !behaviour.IsDestroyed)
            {
                AddToSteps(behaviour);
            }
        }

        startBatch.Clear();
    }

    private void RunDestruction()
    {
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyImmediate(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
        pendingDestroySet.Clear();
        SweepDestroyed();
    }

    internal void NoteDestroyedRoot(Scene scene)
    {
        if (scene.NoteDestroyedRoot())
        {
            scenesWithDestroyedRoots.Add(scene);
        }
    }

    /// <summary>Lets go of everything destroyed so far: lookups and scenes no longer hold it.</summary>
    private void SweepDestroyed()
    {
        index.Sweep();
        foreach (var scene in scenesWithDestroyedRoots)
        {
            scene.SweepDestroyedRoots();
        }

        scenesWithDestroyedRoots.Clear();
    }

    internal void DestroySceneObjects(Scene scene)
    {
        for (var i = scene.roots.Count - 1; i >= 0; i--)
        {
            if (i < scene.roots.Count)
            {
                DestroyImmediate(scene.roots[i]);
            }
        }

        SweepDestroyed();
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run, lookups forget the object.</summary>
    internal void DestroyImmediate(EngineObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        switch (obj)
        {
            case GameObject gameObject:
                DestroyObject(gameObject);
                break;
            case Transform:
                throw new InvalidOperationException("A transform is destroyed with its object.");
            case Component component:
                DestroyComponent(component);
                component.gameObject.components.Remove(component);
                break;
        }
    }

    private void DestroyObject(GameObject obj)
    {
        for (var i = obj.transform.children.Count - 1; i >= 0; i--)
        {
            DestroyObject(obj.transform.children[i].gameObject);
        }

        foreach (var component in obj.components)
        {
            DestroyComponent(component);
        }

        obj.IsDestroyed = true;
        obj.transform.DetachForDestroy();
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            if (behaviour.live)
            {
                behaviour.live = false;
                RemoveFromSteps(behaviour);
                StepFaults.OnDisable(behaviour);
            }

            Scheduler.Forget(behaviour);
            if (behaviour.awoken)
            {
                StepFaults.OnDestroy(behaviour);
            }
        }

        component.IsDestroyed = true;
        component.OnDetached();
        index.Forget(component);
    }
}
