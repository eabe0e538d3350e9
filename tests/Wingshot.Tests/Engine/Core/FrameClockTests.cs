/*
 * Checks how a host's steps drive game time, unscaled time, fixed steps and timed waits. Each test
 * puts a small behaviour into the host's world, steps frames and compares what the behaviour
 * recorded with the world's clock. The expected numbers rest on a default frame of 1/60 s and a
 * fixed step of 0.02 s.
 */
using System.Collections;
using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

public sealed class FrameClockTests
{
    private readonly GameHost host = new();

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 25)]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    public void FixedStepsFollowGameTimeWhileUnscaledTimeFollowsTheFrames(float timeScale, int fixedSteps)
    {
        // Sixty frames last one unscaled second, so scale 0.5 gives 0.5 s of game time and 0.5 /
        // 0.02 = 25 fixed steps. At scale 0 no step runs and the check over the deltas passes on
        // an empty list.
        var counter = new GameObject(host.World, "counter").AddComponent<FixedCounter>();
        host.World.Time.timeScale = timeScale;

        host.Step(60);

        Assert.Equal(fixedSteps, counter.steps);
        Assert.All(counter.deltas, delta => Assert.Equal(host.World.Time.fixedDeltaTime, delta));
        Assert.Equal(timeScale, host.World.Time.time, 3);
        Assert.Equal(1f, host.World.Time.unscaledTime, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void StartSeesTheClockOfTheFrameItRunsIn(float timeScale)
    {
        host.World.Time.timeScale = timeScale;
        var clock = new GameObject(host.World, "clock").AddComponent<StartClock>();

        host.Step();

        Assert.Equal(GameHost.DefaultFrameSeconds * timeScale, clock.deltaTimeAtStart, 6);
        Assert.Equal(GameHost.DefaultFrameSeconds * timeScale, clock.timeAtStart, 6);
    }

    [Fact]
    public void WaitsAndDelayedCallsKeepTimeAfterManyHoursOfPlay()
    {
        // Eighteen hours in, a single-precision clock would move 1/64 s for every 1/60 s frame.
        host.FrameSeconds = 64f;
        // 1024 frames of 64 s put the clock at 65536 s in few steps.
        host.Step(1024);
        host.FrameSeconds = GameHost.DefaultFrameSeconds;
        var alarm = new GameObject(host.World, "alarm").AddComponent<Alarm>();
        alarm.StartCoroutine(alarm.RingAfter(1f));
        alarm.Invoke(nameof(Alarm.Ring), 1f);

        // After 59 frames 59/60 s has passed, so neither wait is due. Two more frames reach 61/60
        // s, which leaves one frame of slack for rounding around the exact second.
        host.Step(59);
        Assert.Equal(0, alarm.rings);

        host.Step(2);
        Assert.Equal(2, alarm.rings);
        Assert.Equal(65536.0 + (61.0 / 60.0), host.World.Time.timeAsDouble, 3);
        Assert.Equal(65536.0 + (61.0 / 60.0), host.World.Time.unscaledTimeAsDouble, 3);
    }

    private sealed class Alarm : Behaviour
    {
        public int rings;

        public IEnumerator RingAfter(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Ring();
        }

        public void Ring() => rings++;
    }

    private sealed class FixedCounter : Behaviour
    {
        public int steps;
        public readonly List<float> deltas = new();

        protected internal override void FixedUpdate()
        {
            steps++;
            deltas.Add(Time.deltaTime);
        }
    }

    private sealed class StartClock : Behaviour
    {
        /// <summary>
        /// NaN matches no expected time, so the test fails if Start never runs.
        /// </summary>
        public float deltaTimeAtStart = float.NaN;
        public float timeAtStart = float.NaN;

        protected internal override void Start()
        {
            deltaTimeAtStart = Time.deltaTime;
            timeAtStart = Time.time;
        }
    }
}
