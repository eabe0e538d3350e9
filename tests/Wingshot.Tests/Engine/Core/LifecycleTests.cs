/*
 * Pins down the order and the frame in which behaviours receive their callbacks, from waking
 * through updates to destruction and scene loads. Tests build objects in a host's world, step it,
 * and compare a shared journal with an exact list, so a missing, extra or misplaced callback
 * fails. The number after @ is the frame count: 0 before the first step, and between two steps
 * that of the frame just run. Several tests clear the journal after a first step to leave waking
 * and starting out of the comparison.
 */
using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one begins with an empty
    /// journal.
    /// </summary>
    private readonly List<string> journal = new();

    [Fact]
    public void ASceneLoadWakesEveryObjectBeforeAnyOfThemStarts()
    {
        var host = new GameHost(registerScenes: world => world.Scenes.Register(1, "Menu", scene =>
        {
            foreach (var label in new[] { "a", "b", "c" })
            {
                // Label and Journal are set after AddComponent, yet Awake is journalled under the
                // right label. This works because objects made in a scene's builder are not woken
                // until the builder has returned.
                var probe = scene.Create(label).AddComponent<Probe>();
                probe.Label = label;
                probe.Journal = journal;
            }
        }));

        host.LoadScene(1);
        host.Step();

        // Awake and OnEnable come in pairs, object by object, during the load at frame 0. Starts
        // wait for the next step, where the three of them precede the first Update.
        Assert.Equal(
            new[]
            {
                "a.Awake@0", "a.OnEnable@0", "b.Awake@0", "b.OnEnable@0", "c.Awake@0", "c.OnEnable@0",
                "a.Start@1", "b.Start@1", "c.Start@1",
                "a.Update@1", "b.Update@1", "c.Update@1",
            },
            journal);
    }

    [Fact]
    public void AFrameRunsStartsFixedStepsUpdatesDueCallsLateUpdatesDestructionAndLoadsInThatOrder()
    {
        var host = new GameHost(registerScenes: world => world.Scenes.Register(2, "Hunt", scene =>
        {
            var probe = scene.Create("next").AddComponent<Probe>();
            probe.Label = "next";
            probe.Journal = journal;
        }));
        // A frame as long as the fixed step makes exactly one FixedUpdate fall due in the single
        // frame that is run.
        host.FrameSeconds = 0.02f;
        var stepper = new GameObject(host.World, "stepper").AddComponent<FrameSteps>();
        stepper.journal = journal;

        host.Step();

        Assert.Equal(
            new[]
            {
                "Start", "FixedUpdate", "Update", "coroutine", "invoke", "LateUpdate", "OnDestroy",
                "next.Awake@1", "next.OnEnable@1",
            },
            journal);
    }

    [Fact]
    public void InstantiateRunsAwakeAndOnEnableAtOnceAndStartBeforeTheFirstUpdate()
    {
        var host = new GameHost();

        // The journal is read before any step, which shows that Awake and OnEnable ran inside the
        // call that made the object.
        Spawn.Probe(host.World, "p", journal);
        Assert.Equal(new[] { "p.Awake@0", "p.OnEnable@0" }, journal);

        host.Step(2);
        Assert.Equal(new[] { "p.Awake@0", "p.OnEnable@0", "p.Start@1", "p.Update@1", "p.Update@2" }, journal);
    }

    [Fact]
    public void ATemplateInstantiatedInUpdateGetsItsFieldsFromTheCallerBeforeStartOnTheNextFrame()
    {
        var host = new GameHost();
        var template = new Template("bird", world =>
        {
            var obj = new GameObject(world);
            // The builder sets the speed before the copy wakes, so Awake and OnEnable already see
            // 3.
            obj.AddComponent<Flier>().speed = 3f;
            return obj;
        });
        var spawner = new GameObject(host.World, "spawner").AddComponent<Spawner>();
        spawner.template = template;
        spawner.spawnOnFrame = 2;

        host.Step(3);

        // The copy is made during the updates of frame 2, after that frame's starts. It therefore
        // gets neither Start nor Update until frame 3, and by then the spawner has changed the
        // speed to 7.
        Assert.Equal(
            new[] { "Awake@2 speed=3", "OnEnable@2 speed=3", "Start@3 speed=7", "Update@3 speed=7" },
            spawner.spawned!.GetComponent<Flier>()!.seen);
    }

    [Fact]
    public void ADestroyedObjectStaysForTheRestOfTheFrameThenIsGoneFromLookups()
    {
        var host = new GameHost();
        var target = Spawn.Probe(host.World, "target", journal);
        var destroyer = new GameObject(host.World, "destroyer").AddComponent<Destroyer>();
        destroyer.target = target;
        // The destroyer does nothing in frame 1. This step gets the target's Start out of the way,
        // so the journal read later holds frame 2 alone.
        host.Step();
        journal.Clear();

        host.Step();

        Assert.Equal(new[] { true, true, true }, destroyer.sawTargetAfterDestroy);
        Assert.True(target.IsDestroyed);
        Assert.True(target.gameObject.IsDestroyed);
        Assert.False(EngineObject.IsAlive(target));
        Assert.Null(host.World.FindObjectOfType<Probe>());
        // The target was created before the destroyer, so its Update in frame 2 has run by the
        // time Destroy is called. OnDisable and OnDestroy follow at the end of that same frame.
        Assert.Equal(new[] { "target.Update@2", "target.OnDisable@2", "target.OnDestroy@2" }, journal);

        // One more frame adds nothing to the three entries: a destroyed behaviour gets no further
        // Update and no second OnDestroy.
        host.Step();
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyThatComponentAtTheEndOfTheFrame()
    {
        var host = new GameHost();
        var probe = Spawn.Probe(host.World, "p", journal);
        var sibling = probe.gameObject.AddComponent<Sibling>();
        host.Step();
        journal.Clear();

        host.World.Destroy(probe);
        // Destroy is called between frames and only marks the component. Lookups on its object
        // still return it, and it gets one more Update in frame 2 before it goes.
        Assert.Same(probe, probe.gameObject.GetComponent<Probe>());
        host.Step(2);

        Assert.Equal(new[] { "p.Update@2", "p.OnDisable@2", "p.OnDestroy@2" }, journal);
        Assert.True(probe.IsDestroyed);
        Assert.Null(sibling.gameObject.GetComponent<Probe>());
        Assert.False(sibling.gameObject.IsDestroyed);
        Assert.Same(sibling, host.World.FindObjectOfType<Sibling>());
        // One update comes from the first step and two from the later ones, so the sibling was not
        // disturbed by the removal beside it.
        Assert.Equal(3, sibling.updates);
    }

    [Fact]
    public void LookupsListLiveComponentsInCreationOrderAndDropDestroyedOnes()
    {
        var host = new GameHost();
        var probes = new Probe[5];
        for (var i = 0; i < probes.Length; i++)
        {
            probes[i] = Spawn.Probe(host.World, $"p{i}", journal);
        }

        // Three ways to drop out are set up: p0 loses its whole object, p3 just its component, and
        // p1 is merely inactive.
        host.World.Destroy(probes[0].gameObject);
        host.World.Destroy(probes[3]);
        probes[1].gameObject.SetActive(false);
        host.Step();

        // AllOfType still lists the inactive p1, while the Find methods pass over it. Both keep
        // creation order.
        Assert.Equal(new[] { probes[1], probes[2], probes[4] }, host.World.AllOfType<Probe>());
        Assert.Equal(new[] { probes[2], probes[4] }, host.World.FindObjectsOfType<Probe>());
        Assert.Same(probes[2], host.World.FindObjectOfType<Probe>());
        // A search by base type finds derived components too, and gives the earliest active one.
        Assert.Same(probes[2], host.World.FindObjectOfType<Behaviour>());

        host.World.Destroy(probes[2].gameObject);
        host.Step();
        Assert.Same(probes[4], host.World.FindObjectOfType<Probe>());
    }

    [Fact]
    public void DestroyWithADelayCountsGameTimeAndStandsStillAtTimeScaleZero()
    {
        var host = new GameHost();
        var probe = Spawn.Probe(host.World, "p", journal);
        host.World.Destroy(probe.gameObject, 0.5f);

        // 27 frames are 0.45 s of game time, just short of the 0.5 s delay. The 120 frames at
        // scale 0 would pass the deadline if the delay counted unscaled time.
        host.Step(27);
        host.World.Time.timeScale = 0f;
        host.Step(120);
        Assert.False(probe.IsDestroyed);
        Assert.NotNull(host.World.FindObjectOfType<Probe>());

        host.World.Time.timeScale = 1f;
        // About three frames of game time remain, so ten are ample. The upper bound of two frames
        // beyond 0.5 s catches a delay that had been counted wrongly during the pause.
        Assert.True(host.StepUntil(() => probe.IsDestroyed, 10));
        Assert.InRange(host.World.Time.time, 0.5f, 0.5f + (2f * GameHost.DefaultFrameSeconds));
    }

    [Fact]
    public void DeactivatingAnObjectDisablesItsSubtreeAndReactivatingEnablesItAgain()
    {
        var host = new GameHost();
        var parent = Spawn.Probe(host.World, "parent", journal);
        var child = Spawn.Probe(host.World, "child", journal);
        child.transform.SetParent(parent.transform);
        var inactiveChild = Spawn.Probe(host.World, "off", journal);
        inactiveChild.transform.SetParent(child.transform);
        // Switched off by itself before the parent is, this grandchild has no OnDisable or
        // OnEnable in the later journals, because its own state never changes.
        inactiveChild.gameObject.SetActive(false);
        host.Step();
        journal.Clear();

        parent.gameObject.SetActive(false);
        host.Step();
        Assert.Equal(new[] { "parent.OnDisable@1", "child.OnDisable@1" }, journal);
        Assert.False(child.gameObject.activeInHierarchy);
        // The child keeps its own flag and is inactive just through its parent, which is why
        // reactivating the parent brings it back.
        Assert.True(child.gameObject.activeSelf);
        Assert.False(child.isActiveAndEnabled);
        Assert.Null(host.World.FindObjectOfType<Probe>());
        journal.Clear();

        parent.gameObject.SetActive(true);
        host.Step();
        // Neither probe starts again: a Start already received is not repeated by reactivation.
        Assert.Equal(new[] { "parent.OnEnable@2", "child.OnEnable@2", "parent.Update@3", "child.Update@3" }, journal);
        Assert.False(inactiveChild.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AnObjectBuiltInactiveWakesAndStartsWhenFirstActivated()
    {
        var host = new GameHost();
        var template = new Template("hidden", world =>
        {
            var obj = new GameObject(world);
            var probe = obj.AddComponent<Probe>();
            probe.Label = "hidden";
            probe.Journal = journal;
            // The object goes inactive before the builder returns, so Instantiate does not wake
            // it. Awake waits for the first activation, as the empty journal after two frames
            // shows.
            obj.SetActive(false);
            return obj;
        });
        var obj = host.World.Instantiate(template);
        host.Step(2);
        Assert.Empty(journal);

        obj.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "hidden.Awake@2", "hidden.OnEnable@2", "hidden.Start@3", "hidden.Update@3" }, journal);
    }

    [Fact]
    public void TogglingEnabledRunsOnDisableAndOnEnableAndStartOnlyOnce()
    {
        var host = new GameHost();
        var probe = Spawn.Probe(host.World, "p", journal);
        host.Step();
        journal.Clear();

        probe.enabled = false;
        host.Step(2);
        probe.enabled = true;
        host.Step();

        // The two frames spent disabled leave no Update. Enabling runs OnEnable at once, and frame
        // 4 brings an Update but no second Start.
        Assert.Equal(new[] { "p.OnDisable@1", "p.OnEnable@3", "p.Update@4" }, journal);
    }

    [Fact]
    public void ABehaviourDisabledInItsTemplateWakesButStartsOnlyWhenEnabled()
    {
        var host = new GameHost();
        var template = new Template("off", world =>
        {
            var obj = new GameObject(world);
            var probe = obj.AddComponent<Probe>();
            probe.Label = "p";
            probe.Journal = journal;
            probe.enabled = false;
            return obj;
        });
        var probe = host.World.Instantiate(template).GetComponent<Probe>()!;
        host.Step(2);
        // Awake depends on the object being active, not on the behaviour being enabled. OnEnable
        // and Start wait for the enabled flag.
        Assert.Equal(new[] { "p.Awake@0" }, journal);

        probe.enabled = true;
        host.Step();

        Assert.Equal(new[] { "p.Awake@0", "p.OnEnable@2", "p.Start@3", "p.Update@3" }, journal);
    }

    [Fact]
    public void AnObjectInstantiatedFromAwakeIsWokenBeforeTheObjectsBuiltAfterItsCreator()
    {
        var host = new GameHost(registerScenes: world => world.Scenes.Register(1, "Hunt", _ =>
        {
            // These fields are set after AddComponent and are ready in time, since Awake is held
            // back until the scene's builder returns.
            var first = new GameObject(world, "first").AddComponent<AwakeSpawner>();
            first.template = Spawn.ProbeTemplate("spawned", journal);
            first.journal = journal;
            var second = new GameObject(world, "second").AddComponent<Probe>();
            second.Label = "second";
            second.Journal = journal;
        }));

        host.LoadScene(1);

        // The spawned object wakes inside the Instantiate call, between the spawner's two entries.
        // The second object existed before it but is still waiting its turn to wake.
        Assert.Equal(
            new[] { "spawner.Awake", "spawned.Awake@0", "spawned.OnEnable@0", "spawner.Awake done", "second.Awake@0", "second.OnEnable@0" },
            journal);
    }

    /// <summary>Journals each step of its first frame, then destroys itself and loads the next scene.</summary>
    private sealed class FrameSteps : Behaviour
    {
        public List<string> journal = new();

        public void Invoked() => journal.Add("invoke");

        // Both come due in the first frame; the journal is read only then, after the test has set it.
        protected internal override void Awake()
        {
            StartCoroutine(ResumeNextFrame());
            Invoke(nameof(Invoked), 0f);
        }

        protected internal override void Start() => journal.Add("Start");

        protected internal override void FixedUpdate() => journal.Add("FixedUpdate");

        protected internal override void Update()
        {
            journal.Add("Update");
            // Both requests are deferred, so this behaviour still gets its coroutine, its delayed
            // call and LateUpdate in the same frame.
            Destroy(gameObject);
            SceneManager.LoadScene(2);
        }

        protected internal override void LateUpdate() => journal.Add("LateUpdate");

        protected internal override void OnDestroy() => journal.Add("OnDestroy");

        private System.Collections.IEnumerator ResumeNextFrame()
        {
            // Started from Awake before the first step, the coroutine runs up to this yield at
            // once and resumes after Update in frame 1.
            yield return null;
            journal.Add("coroutine");
        }
    }

    private sealed class Sibling : Behaviour
    {
        public int updates;

        protected internal override void Update() => updates++;
    }

    private sealed class Flier : Behaviour
    {
        public float speed;
        public readonly List<string> seen = new();

        protected internal override void Awake() => Note("Awake");

        protected internal override void OnEnable() => Note("OnEnable");

        protected internal override void Start() => Note("Start");

        protected internal override void Update() => Note("Update");

        private void Note(string step) => seen.Add($"{step}@{Time.frameCount} speed={speed}");
    }

    private sealed class Spawner : Behaviour
    {
        public Template? template;
        public int spawnOnFrame;
        public GameObject? spawned;

        protected internal override void Update()
        {
            if (Time.frameCount == spawnOnFrame)
            {
                spawned = Instantiate(template!);
                // Instantiate has already run Awake and OnEnable when it returns, so this value is
                // first seen by Start.
                spawned.GetComponent<Flier>()!.speed = 7f;
            }
        }
    }

    private sealed class AwakeSpawner : Behaviour
    {
        public Template? template;
        public List<string> journal = new();

        protected internal override void Awake()
        {
            journal.Add("spawner.Awake");
            Instantiate(template!);
            journal.Add("spawner.Awake done");
        }
    }

    /// <summary>Destroys its target in Update and checks, later in the same frame, that it is still there.</summary>
    private sealed class Destroyer : Behaviour
    {
        public Probe? target;
        /// <summary>
        /// Starting empty makes the comparison with three true values fail if LateUpdate never runs
        /// in frame 2.
        /// </summary>
        public bool[] sawTargetAfterDestroy = [];

        protected internal override void Update()
        {
            if (Time.frameCount == 2)
            {
                Destroy(target!.gameObject);
            }
        }

        protected internal override void LateUpdate()
        {
            if (Time.frameCount == 2)
            {
                sawTargetAfterDestroy =
                [
                    !target!.IsDestroyed,
                    target.gameObject.activeInHierarchy,
                    ReferenceEquals(FindObjectOfType<Probe>(), target),
                ];
            }
        }
    }
}
