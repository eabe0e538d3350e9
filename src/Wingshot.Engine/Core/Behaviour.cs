using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Engine.Physics;

namespace Wingshot.Engine.Core;

/// <summary>
/// A component with an enabled flag and overridable steps. The engine visits a step only for
/// behaviour types that override it. Time, input, random numbers, scenes and physics are reached
/// through the owning world, so several worlds can run side by side.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    internal int updateSlot = -1;
    internal int fixedSlot = -1;
    internal int lateSlot = -1;
    internal bool awoken;
    internal bool started;
    internal bool live;
    internal bool pendingStart;
    internal bool attached;

    /// <summary>Set once the behaviour starts a coroutine or schedules a call, so forgetting it can skip the scheduler otherwise.</summary>
    internal bool everScheduled;

    /// <summary>The (step, exception type) pairs already logged for this behaviour, or none.</summary>
    internal HashSet<(string Step, Type Error)>? reportedFaults;

    /// <summary>Whether the behaviour takes part in the frame; toggling runs OnEnable or OnDisable.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }

            enabledSelf = value;
            if (attached)
            {
                world.RefreshLive(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && gameObject.activeInHierarchy && !IsDestroyed;

    /// <summary>The world's clock.</summary>
    protected Time Time => world.Time;

    /// <summary>This frame's input snapshot.</summary>
    protected InputState Input => world.Input;

    /// <summary>The world's seeded random source.</summary>
    protected RandomSource Random => world.Random;

    /// <summary>The world's scene manager.</summary>
    protected SceneManager SceneManager => world.Scenes;

    /// <summary>The world's physics.</summary>
    protected PhysicsWorld Physics => world.Physics;

    /// <summary>Runs once when the object is created or first activated, before OnEnable.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Runs whenever the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs once before the behaviour's first Update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs once per frame.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs once per fixed step (0.02 s of game time), before physics.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Runs once per frame after Update, coroutines and delayed calls.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Runs whenever the behaviour stops being enabled on an active object.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs when the behaviour or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs when this object's body touches another collider.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Starts a coroutine; its first step runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => world.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => world.Scheduler.Stop(coroutine);

    public void StopAllCoroutines() => world.Scheduler.StopAll(this);

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> of this behaviour after
    /// <paramref name="seconds"/> of game time. Throws at once when the method does not exist.
    /// </summary>
    public void Invoke(string methodName, float seconds) => world.Scheduler.Invoke(this, methodName, seconds);

    /// <summary>Whether a call scheduled with <see cref="Invoke"/> is still waiting.</summary>
    public bool IsInvoking(string methodName) => world.Scheduler.IsInvoking(this, methodName);

    /// <summary>Cancels every call scheduled by this behaviour with <see cref="Invoke"/>.</summary>
    public void CancelInvoke() => world.Scheduler.CancelInvokes(this);

    /// <summary>Builds a copy of a template.</summary>
    protected GameObject Instantiate(Template template) => world.Instantiate(template);

    /// <summary>Builds a copy of a template at a world position and rotation, with no parent.</summary>
    protected GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        world.Instantiate(template, position, rotation);

    /// <summary>Builds a copy of a template under a parent.</summary>
    protected GameObject Instantiate(Template template, Transform parent) => world.Instantiate(template, parent);

    /// <summary>Destroys an object or component at the end of this frame, or after a delay in game time.</summary>
    protected void Destroy(EngineObject? obj, float delaySeconds = 0f) => world.Destroy(obj, delaySeconds);

    /// <summary>The first active instance of <typeparamref name="T"/> in the loaded scenes, or none.</summary>
    protected T? FindObjectOfType<T>() where T : Component => world.FindObjectOfType<T>();

    /// <summary>Keeps an object's root alive across single scene loads.</summary>
    protected void DontDestroyOnLoad(GameObject obj) => world.Scenes.DontDestroyOnLoad(obj);
}
