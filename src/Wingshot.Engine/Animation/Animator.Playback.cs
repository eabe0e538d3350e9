using System.Collections.Generic;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Animation;

/// <summary>The frame step: transition, advance, apply the clip's curves, fire the events passed.</summary>
public sealed partial class Animator
{
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new();
    private readonly Dictionary<Transform, RotationTarget> rotations = new();
    private AnimatorState? state;
    private ClipBinding? binding;
    private float clipTime;
    private int loops;
    private int nextEvent;

    // Counts state entries, so events can tell that one of them switched the state.
    private int entries;

    protected internal override void LateUpdate()
    {
        if (controllerValue is null)
        {
            return;
        }

        SyncParameters();
        if (state is null)
        {
            // States may be added after the controller was assigned.
            if (controllerValue.defaultState is null)
            {
                return;
            }

            EnterState(controllerValue.defaultState);
        }

        TakeTransition();
        var wraps = Advance(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
        var clip = state!.clip;
        if (clip is null)
        {
            return;
        }

        binding ??= BindingFor(clip);
        binding.Apply(clipTime);
        FireEvents(binding, wraps);
    }

    private void EnterState(AnimatorState? next)
    {
        state = next;
        binding = null;
        clipTime = 0f;
        loops = 0;
        nextEvent = 0;
        entries++;
    }

    /// <summary>Takes at most one transition: any-state ones first, then the current state's, in the order added.</summary>
    private void TakeTransition()
    {
        var progress = normalizedTime;
        var anyState = controllerValue!.anyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            var reentry = ReferenceEquals(transition.destination, state);
            if ((!reentry || transition.usesTrigger) && transition.Holds(values, progress))
            {
                Take(transition);
                return;
            }
        }

        var own = state!.transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (transition.Holds(values, progress))
            {
                Take(transition);
                return;
            }
        }
    }

    private void Take(AnimatorTransition transition)
    {
        transition.ConsumeTriggers(values);
        EnterState(transition.destination);
    }

    /// <summary>Moves the clip time on and returns how many times a looping clip wrapped.</summary>
    private int Advance(float deltaTime)
    {
        var clip = state!.clip;
        var step = deltaTime * speed * state.speed;
        if (clip is null || clip.length <= 0f || !(step > 0f))
        {
            return 0;
        }

        clipTime += step;
        if (!clip.loop)
        {
            if (clipTime > clip.length)
            {
                clipTime = clip.length;
            }

            return 0;
        }

        var wraps = 0;
        while (clipTime >= clip.length)
        {
            clipTime -= clip.length;
            wraps++;
        }

        loops += wraps;
        return wraps;
    }

    private void FireEvents(ClipBinding played, int wraps)
    {
        var entry = entries;
        for (var wrap = 0; wrap < wraps; wrap++)
        {
            // The rest of the cycle that ended, then whole cycles skipped by a long frame.
            while (nextEvent < played.eventCount)
            {
                played.FireEvent(nextEvent++);
                if (entry != entries)
                {
                    return;
                }
            }

            nextEvent = 0;
        }

        while (nextEvent < played.eventCount && played.EventTime(nextEvent) <= clipTime)
        {
            played.FireEvent(nextEvent++);
            if (entry != entries)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Resolves every state's clip now instead of at its first play, so entering a state later (a
    /// hit, a death) allocates nothing. Call it once the object's children and behaviours exist.
    /// </summary>
    public void BindAllStates()
    {
        if (controllerValue is null)
        {
            return;
        }

        foreach (var each in controllerValue.states)
        {
            if (each.clip is not null)
            {
                BindingFor(each.clip);
            }
        }
    }

    /// <summary>Resolves a clip's targets and event methods the first time this animator plays it.</summary>
    private ClipBinding BindingFor(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var bound))
        {
            bound = ClipBinding.Create(clip, this, rotations);
            bindings.Add(clip, bound);
        }

        return bound;
    }
}
