/*
 * Keeps three lists in step with the world's clock: running coroutines, delayed method calls and
 * objects waiting to be destroyed. RunDue works through them in that order, so a coroutine step
 * can queue a call that still runs in the same pass. Stopping or cancelling sets a flag on the
 * entry, and the entry leaves its list later, in RunDue or SweepForgotten. That lets game code
 * start, stop and cancel work from inside a running step without shifting the indices RunDue is
 * using. Exceptions from coroutine steps and delayed calls go to StepFaults, and the pass
 * continues.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Wingshot.Engine.Core;

/// <summary>Coroutines, calls by name and delayed destruction, all measured in the world's time.</summary>
internal sealed class Scheduler
{
    private readonly World world;
    private readonly List<Coroutine> coroutines = new();
    private readonly List<DelayedCall> calls = new();
    // Room for a sky of bodies waiting to be removed, so a burst of kills does not grow the list mid-hunt.
    private readonly List<(EngineObject Target, double Due)> destroys = new(64);
    /// <summary>
    /// Set by Forget so that SweepForgotten can skip both lists when there is nothing to drop.
    /// </summary>
    private bool hasForgotten;

    public Scheduler(World world) => this.world = world;

    private sealed class DelayedCall
    {
        public required Behaviour Owner { get; init; }
        public required string Name { get; init; }
        public required Action Call { get; init; }
        /// <summary>
        /// Absolute game time at which the call runs, not the delay that was asked for.
        /// </summary>
        public double Due { get; init; }
        public bool Cancelled { get; set; }
    }

    /// <summary>
    /// Runs the routine to its first yield before returning. The flag and the list entry come
    /// before that step, so if the step destroys or deactivates the owner, Forget can already find
    /// this coroutine.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        owner.everScheduled = true;
        coroutines.Add(coroutine);
        Step(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine? coroutine)
    {
        if (coroutine is not null)
        {
            // A stopped coroutine counts as done, so another coroutine waiting for it resumes.
            coroutine.IsDone = true;
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var coroutine in coroutines)
        {
            if (ReferenceEquals(coroutine.Owner, owner))
            {
                coroutine.IsDone = true;
            }
        }
    }

    public void Invoke(Behaviour owner, string methodName, float seconds)
    {
        // An unknown name throws here, at the request, rather than when the call falls due.
        var method = NamedMethods.Find(owner.GetType(), methodName)
            ?? throw new ArgumentException($"{owner.GetType().Name} has no parameterless method named \"{methodName}\" to invoke.", nameof(methodName));
        var call = method.CreateDelegate<Action>(owner);
        owner.everScheduled = true;
        calls.Add(new DelayedCall { Owner = owner, Name = methodName, Call = call, Due = world.Time.timeAsDouble + seconds });
    }

    public bool IsInvoking(Behaviour owner, string methodName)
    {
        foreach (var call in calls)
        {
            // Calls that ran or were cancelled stay listed until the next removal, so they must be
            // skipped.
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && call.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    public void CancelInvokes(Behaviour owner)
    {
        foreach (var call in calls)
        {
            if (ReferenceEquals(call.Owner, owner))
            {
                call.Cancelled = true;
            }
        }
    }

    /// <summary>Stops coroutines and calls of a behaviour whose object was destroyed or deactivated.</summary>
    public void Forget(Behaviour owner)
    {
        // Most behaviours never schedule anything; unloading a scene then skips n searches of the lists.
        if (!owner.everScheduled)
        {
            return;
        }

        StopAll(owner);
        CancelInvokes(owner);
        hasForgotten = true;
    }

    /// <summary>Drops what was stopped for forgotten behaviours, so the lists do not keep them past their frame.</summary>
    public void SweepForgotten()
    {
        if (hasForgotten)
        {
            coroutines.RemoveAll(static c => c.IsDone);
            calls.RemoveAll(static c => c.Cancelled);
            hasForgotten = false;
        }
    }

    public void DestroyLater(EngineObject target, float seconds) => destroys.Add((target, world.Time.timeAsDouble + seconds));

    /// <summary>Runs everything that is due this frame: coroutines, delayed calls, delayed destruction.</summary>
    public void RunDue()
    {
        // Coroutines started during this loop land beyond end; Start has already given them their
        // first step. Nothing may remove entries before the loop finishes, or the index would run
        // past the list.
        var end = coroutines.Count;
        for (var i = 0; i < end; i++)
        {
            var coroutine = coroutines[i];
            if (!coroutine.IsDone && IsDue(coroutine))
            {
                Step(coroutine);
            }
        }

        coroutines.RemoveAll(static c => c.IsDone);

        var now = world.Time.timeAsDouble;
        // A method that invokes itself again with zero delay is added past end and waits for the
        // next pass, so it cannot loop forever here.
        end = calls.Count;
        for (var i = 0; i < end; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.Due > now)
            {
                continue;
            }

            // Marked before the call, so IsInvoking answers false inside the method unless it has
            // been queued again.
            call.Cancelled = true;
            if (!call.Owner.IsDestroyed)
            {
                try
                {
                    call.Call();
                }
                catch (Exception error)
                {
                    StepFaults.Report(call.Owner, $"Invoke(\"{call.Name}\")", error);
                }
            }
        }

        calls.RemoveAll(static c => c.Cancelled);

        // Goes backwards so that RemoveAt shifts only entries already visited.
        for (var i = destroys.Count - 1; i >= 0; i--)
        {
            // A target already gone (its scene unloaded) is dropped, so the list does not keep it.
            if (destroys[i].Target.IsDestroyed)
            {
                destroys.RemoveAt(i);
            }
            else if (destroys[i].Due <= now)
            {
                world.Destroy(destroys[i].Target);
                destroys.RemoveAt(i);
            }
        }
    }

    private bool IsDue(Coroutine coroutine)
    {
        if (coroutine.waitingFor is { } inner)
        {
            // A nested coroutine sits later in the list than its parent, so one that ends in frame
            // 10's pass lets the parent resume in frame 11.
            return inner.IsDone;
        }

        // The frame test stops a coroutine started earlier in this frame from stepping twice in
        // it. Resume times of 0 pass at once, leaving just that test.
        return coroutine.lastStepFrame < world.Time.frameCount &&
               world.Time.timeAsDouble >= coroutine.resumeGameTime &&
               world.Time.unscaledTimeAsDouble >= coroutine.resumeRealTime;
    }

    private void Step(Coroutine coroutine)
    {
        if (coroutine.Owner.IsDestroyed)
        {
            coroutine.IsDone = true;
            return;
        }

        // Clears the previous wait first, since the switch below sets at most one new one.
        coroutine.lastStepFrame = world.Time.frameCount;
        coroutine.waitingFor = null;
        coroutine.resumeGameTime = 0.0;
        coroutine.resumeRealTime = 0.0;
        bool more;
        try
        {
            more = coroutine.Routine.MoveNext();
        }
        catch (Exception error)
        {
            // A coroutine that threw is over; its owner and the frame go on.
            more = false;
            StepFaults.Report(coroutine.Owner, "Coroutine", error);
        }

        if (!more)
        {
            coroutine.IsDone = true;
            return;
        }

        // Waiting 2 seconds at game time 10.0 resumes in the first pass at 12.0 or later. A
        // yielded null or any unlisted value matches no case and waits for the next frame.
        switch (coroutine.Routine.Current)
        {
            case WaitForSeconds wait:
                coroutine.resumeGameTime = world.Time.timeAsDouble + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                coroutine.resumeRealTime = world.Time.unscaledTimeAsDouble + wait.Seconds;
                break;
            case Coroutine inner:
                coroutine.waitingFor = inner;
                break;
            case IEnumerator nested:
                coroutine.waitingFor = Start(coroutine.Owner, nested);
                break;
        }
    }
}
