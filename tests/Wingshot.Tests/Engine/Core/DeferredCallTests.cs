/*
 * Checks how coroutines and Invoke calls follow game time, real time and the life of their object.
 * Each test puts a Waiter on an object, starts the waits, steps the host and reads the fields
 * those waits set. Setting timeScale to zero separates the two clocks, and ending the object shows
 * that pending work is dropped.
 */
using System;
using System.Collections;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

public sealed class DeferredCallTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no world or clock carries
    /// over.
    /// </summary>
    private readonly GameHost host = new();

    [Fact]
    public void AGameTimeWaitStandsStillAtTimeScaleZeroWhileARealTimeWaitRunsOn()
    {
        var waiter = new GameObject(host.World, "waiter").AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.WaitGameTime(1f));
        waiter.StartCoroutine(waiter.WaitRealTime(1f));
        // Half a second, so both one-second waits are still pending when game time stops.
        host.Step(30);

        host.World.Time.timeScale = 0f;
        var frozenAt = host.World.Time.time;
        host.Step(120);

        Assert.Equal(frozenAt, host.World.Time.time);
        Assert.Equal(0f, host.World.Time.deltaTime);
        // 30 and 120 steps of 1/60 s make 2.5 s of real time.
        Assert.InRange(host.World.Time.unscaledTime, 2.49f, 2.51f);
        Assert.True(waiter.realTimeResumed);
        Assert.False(waiter.gameTimeResumed);

        host.World.Time.timeScale = 1f;
        // About 30 frames of game time are left to wait, and 40 is the limit before the test
        // fails.
        Assert.True(host.StepUntil(() => waiter.gameTimeResumed, 40));
        Assert.InRange(host.World.Time.time, 1f, 1f + (2f * GameHost.DefaultFrameSeconds));
    }

    [Fact]
    public void InvokeCallsTheNamedMethodOnceAfterItsDelayInGameTime()
    {
        var target = new GameObject(host.World, "target").AddComponent<Waiter>();
        target.Invoke(nameof(Waiter.Fire), 0.5f);
        Assert.True(target.IsInvoking(nameof(Waiter.Fire)));

        host.Step(15);
        host.World.Time.timeScale = 0f;
        // A full second of frozen frames, longer than the whole delay, would fire the call if it
        // ran on real time.
        host.Step(60);
        Assert.Equal(0, target.fired);

        host.World.Time.timeScale = 1f;
        Assert.True(host.StepUntil(() => target.fired > 0, 20));
        Assert.InRange(host.World.Time.time, 0.5f, 0.5f + (2f * GameHost.DefaultFrameSeconds));
        Assert.False(target.IsInvoking(nameof(Waiter.Fire)));

        host.Step(60);
        Assert.Equal(1, target.fired);
    }

    [Fact]
    public void InvokeOfAMethodTheBehaviourLacksThrowsAtTheCall()
    {
        var target = new GameObject(host.World, "target").AddComponent<Waiter>();

        // The name is checked when Invoke is called, not when the one-second delay runs out, and
        // nothing is left pending.
        var error = Assert.Throws<ArgumentException>(() => target.Invoke("Fier", 1f));

        Assert.Contains("Fier", error.Message, StringComparison.Ordinal);
        Assert.False(target.IsInvoking("Fier"));
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable, then deactivate")]
    public void CoroutinesAndInvokesStopWithTheirObject(string ending)
    {
        var waiter = new GameObject(host.World, "waiter").AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.CountFrames());
        waiter.Invoke(nameof(Waiter.Fire), 0.25f);
        host.Step(3);
        // One count from the first stretch, which runs inside StartCoroutine, plus one for each of
        // the three steps.
        Assert.Equal(4, waiter.counted);

        switch (ending)
        {
            case "destroy":
                host.World.Destroy(waiter.gameObject);
                break;
            case "deactivate":
                waiter.gameObject.SetActive(false);
                break;
            default:
                // Covers a behaviour that is already disabled, with a frame run in that state,
                // when its object is deactivated.
                waiter.enabled = false;
                host.Step();
                waiter.gameObject.SetActive(false);
                break;
        }

        // A destroyed object is still there for the rest of its frame; from the next one on nothing runs.
        host.Step();
        var countedAtEnd = waiter.counted;
        host.Step(60);
        // Waking the object again shows that the work was cancelled and not merely paused.
        waiter.gameObject.SetActive(true);
        waiter.enabled = true;
        host.Step(5);

        Assert.Equal(countedAtEnd, waiter.counted);
        Assert.Equal(0, waiter.fired);
        Assert.False(waiter.IsInvoking(nameof(Waiter.Fire)));
    }

    private sealed class Waiter : Behaviour
    {
        public bool gameTimeResumed;
        public bool realTimeResumed;
        public int counted;
        public int fired;

        public IEnumerator WaitGameTime(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            gameTimeResumed = true;
        }

        public IEnumerator WaitRealTime(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            realTimeResumed = true;
        }

        public IEnumerator CountFrames()
        {
            // Never ends by itself, so counted stands still only once the coroutine is stopped
            // from outside.
            while (true)
            {
                counted++;
                yield return null;
            }
        }

        public void Fire() => fired++;
    }
}
