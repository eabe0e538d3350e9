/*
 * Checks that code which throws during a frame or a click is logged and does not stop the frames,
 * listeners or queued work that follow it. Each test captures the log, makes something throw and
 * then searches the captured lines. Faulty throws from the step named in failIn, and
 * FaultyTemplate sets that field while building the object, so even Awake knows it. Object names
 * looked up in the log carry a fresh Guid, which ties a line to the object of that one test.
 */
using System;
using System.Collections;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Physics;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

public sealed class StepFaultTests
{
    /// <summary>
    /// Must be long enough for the ball to fall 0.1 units onto the ground; with too few frames the
    /// OnCollisionEnter case would never throw and the log would hold no line for it.
    /// </summary>
    private const int Frames = 40;

    private readonly GameHost host = new();

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("FixedUpdate")]
    [InlineData("LateUpdate")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    [InlineData("OnCollisionEnter")]
    [InlineData("Coroutine")]
    [InlineData("Invoke(\"Explode\")")]
    public void AThrowingStepIsLoggedOnceWithItsObjectAndStackAndTheFramesGoOn(string step)
    {
        var name = $"faulty {step} {Guid.NewGuid():N}";
        using var log = Log.Capture();
        var bystander = new GameObject(host.World, "bystander").AddComponent<Counter>();
        var faulty = host.World.Instantiate(FaultyTemplate(name, step)).GetComponent<Faulty>()!;
        var ground = new GameObject(host.World, "ground");
        ground.AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 10f);
        ground.transform.position = new Vector3(0f, -0.5f, 0f);

        for (var i = 0; i < Frames; i++)
        {
            // Switching off and on repeats OnDisable and OnEnable; each fault still logs once.
            faulty.enabled = false;
            faulty.enabled = true;
            host.Step();
        }

        // The OnDestroy case throws only once the object is destroyed. The step after it is frame
        // 41, which the count below includes.
        host.World.Destroy(faulty.gameObject);
        host.Step();

        Assert.Equal(Frames + 1, bystander.updates);
        var line = Assert.Single(log.Lines, text => text.Contains(name, StringComparison.Ordinal));
        Assert.StartsWith($"{step} of {nameof(Faulty)} on \"{name}\"", line, StringComparison.Ordinal);
        Assert.Contains(nameof(FaultException), line, StringComparison.Ordinal);
        // The line opens with "... of Faulty on", so "Faulty." with a dot has to come from a stack
        // frame such as Faulty.Fail.
        Assert.Contains($"{nameof(Faulty)}.", line, StringComparison.Ordinal);
    }

    [Fact]
    public void EachKindOfExceptionIsLoggedOncePerObject()
    {
        using var log = Log.Capture();
        var names = new[] { $"first {Guid.NewGuid():N}", $"second {Guid.NewGuid():N}" };
        foreach (var name in names)
        {
            host.World.Instantiate(FaultyTemplate(name, "Update", alternate: true));
        }

        // Ten updates throw FaultException on the odd counts and InvalidOperationException on the
        // even ones, so each object fails ten times but gets two lines. The second object would go
        // short if the log merged equal exceptions across objects.
        host.Step(10);

        foreach (var name in names)
        {
            var lines = log.Lines.Where(text => text.Contains(name, StringComparison.Ordinal)).ToArray();
            Assert.Equal(2, lines.Length);
            Assert.Single(lines, text => text.Contains(nameof(FaultException), StringComparison.Ordinal));
            Assert.Single(lines, text => text.Contains(nameof(InvalidOperationException), StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AClickListenerThatThrowsIsLoggedOnceAndTheListenersAfterItStillRun()
    {
        var name = $"button {Guid.NewGuid():N}";
        using var log = Log.Capture();
        var button = GameObject.CreateUI(host.World, name).AddComponent<Button>();
        var later = 0;
        // Added first, so the counting listener runs only if the throw is contained; two invokes
        // must give later == 2 and still one log line.
        button.onClick.AddListener(() => throw new FaultException("onClick"));
        button.onClick.AddListener(() => later++);

        button.onClick.Invoke();
        button.onClick.Invoke();

        Assert.Equal(2, later);
        var line = Assert.Single(log.Lines, text => text.Contains(name, StringComparison.Ordinal));
        Assert.StartsWith($"onClick of {nameof(Button)} on \"{name}\"", line, StringComparison.Ordinal);
    }

    [Fact]
    public void WorkPostedToTheMainThreadThatThrowsIsLoggedAndTheRestOfTheQueueRuns()
    {
        using var log = Log.Capture();
        var ran = false;
        // Posted work has no object name to search for, so a named method is used and its name is
        // looked up instead. It is queued ahead of the other item to show that the queue carries
        // on.
        host.World.MainThread.Post(FailPosted);
        host.World.MainThread.Post(() => ran = true);

        host.Step();

        Assert.True(ran);
        Assert.Single(log.Lines, text => text.Contains(nameof(FailPosted), StringComparison.Ordinal) && text.Contains(nameof(FaultException), StringComparison.Ordinal));
    }

    private static void FailPosted() => throw new FaultException("posted work");

    private static Template FaultyTemplate(string name, string step, bool alternate = false) => new(name, world =>
    {
        var obj = new GameObject(world, name);
        // The ball's lowest point is 0.6 - 0.5 = 0.1 and the ground's top is -0.5 + 0.5 = 0, so
        // they start apart and meet after a short fall.
        obj.transform.position = new Vector3(0f, 0.6f, 0f);
        var faulty = obj.AddComponent<Faulty>();
        faulty.failIn = step;
        faulty.alternate = alternate;
        obj.AddComponent<Rigidbody>();
        obj.AddComponent<SphereCollider>().radius = 0.5f;
        return obj;
    });

    private sealed class FaultException(string step) : Exception($"{step} failed on purpose");

    /// <summary>Throws from the step it is told to, every time that step runs.</summary>
    private sealed class Faulty : Behaviour
    {
        public string failIn = string.Empty;
        public bool alternate;
        private int updates;

        protected internal override void Awake() => Fail(nameof(Awake));

        protected internal override void OnEnable() => Fail(nameof(OnEnable));

        protected internal override void Start() => Fail(nameof(Start));

        protected internal override void Update()
        {
            // Counted before anything can throw; after the throw it would not be reached, and the
            // parity that alternate relies on would stick.
            updates++;
            // These two cases only schedule the fault: failIn matches no callback name, so Fail
            // below does nothing and the throw comes from Routine or Explode.
            if (failIn == "Coroutine")
            {
                StartCoroutine(Routine());
            }
            else if (failIn.StartsWith("Invoke", StringComparison.Ordinal))
            {
                Invoke(nameof(Explode), 0f);
            }
            else if (alternate && updates % 2 == 0)
            {
                throw new InvalidOperationException("the other kind of failure");
            }

            Fail(nameof(Update));
        }

        protected internal override void FixedUpdate() => Fail(nameof(FixedUpdate));

        protected internal override void LateUpdate() => Fail(nameof(LateUpdate));

        protected internal override void OnDisable() => Fail(nameof(OnDisable));

        protected internal override void OnDestroy() => Fail(nameof(OnDestroy));

        protected internal override void OnCollisionEnter(Collision collision) => Fail(nameof(OnCollisionEnter));

        private void Explode() => throw new FaultException("Invoke");

        private IEnumerator Routine()
        {
            // Yielding first puts the throw in a later resume, not in the routine's first
            // MoveNext.
            yield return null;
            throw new FaultException("Coroutine");
        }

        private void Fail(string step)
        {
            if (failIn == step)
            {
                throw new FaultException(step);
            }
        }
    }

    private sealed class Counter : Behaviour
    {
        public int updates;

        protected internal override void Update() => updates++;
    }
}
