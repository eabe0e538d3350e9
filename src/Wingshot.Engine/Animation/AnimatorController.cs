using System;
using System.Collections.Generic;

namespace Wingshot.Engine.Animation;

/// <summary>
/// A state machine built in code: named states that play clips, trigger and boolean parameters, and
/// transitions between states. A controller is shared data; each <see cref="Animator"/> keeps its own
/// current state and parameter values.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> stateList = new();
    private readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorParameter> parameterList = new();
    private readonly Dictionary<string, int> parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateList = new();
    private AnimatorState? defaultStateValue;

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => defaultStateValue;
        set
        {
            if (value is not null && !ReferenceEquals(value.controller, this))
            {
                throw new ArgumentException($"State \"{value.name}\" belongs to another controller.", nameof(value));
            }

            defaultStateValue = value;
        }
    }

    // Lists rather than interfaces: every animator reads them every frame, and a list's Count and indexer inline.
    internal List<AnimatorParameter> parameters => parameterList;

    internal List<AnimatorTransition> anyStateTransitions => anyStateList;

    /// <summary>Adds a state that plays <paramref name="clip"/> at <paramref name="speed"/> times its rate.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (statesByName.ContainsKey(name))
        {
            throw new ArgumentException($"The controller already has a state \"{name}\".", nameof(name));
        }

        var state = new AnimatorState(this, name, clip, speed);
        stateList.Add(state);
        statesByName.Add(name, state);
        defaultStateValue ??= state;
        return state;
    }

    /// <summary>The state called <paramref name="name"/>, or none.</summary>
    public AnimatorState? FindState(string name) => statesByName.GetValueOrDefault(name);

    /// <summary>Adds a trigger: a flag that stays set until a transition uses it or it is reset.</summary>
    public void AddParameterTrigger(string name) => AddParameter(new AnimatorParameter(name, true, false));

    /// <summary>Adds a boolean parameter with its starting value.</summary>
    public void AddParameterBool(string name, bool defaultValue = false) => AddParameter(new AnimatorParameter(name, false, defaultValue));

    /// <summary>Adds a transition from <paramref name="from"/> to <paramref name="to"/>; give it conditions.</summary>
    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        RequireOwn(from);
        RequireOwn(to);
        var transition = new AnimatorTransition(this, from, to);
        from.transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Adds a transition to <paramref name="to"/> from whichever state is playing; these are checked
    /// before the current state's own. It re-enters <paramref name="to"/> from itself only when one of
    /// its conditions is a trigger, so a boolean condition does not restart the state every frame.
    /// </summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        RequireOwn(to);
        var transition = new AnimatorTransition(this, null, to);
        anyStateList.Add(transition);
        return transition;
    }

    /// <summary>The index of a parameter of the given kind, or −1.</summary>
    internal int TryParameterIndex(string name, bool trigger) =>
        parametersByName.TryGetValue(name, out var index) && parameterList[index].IsTrigger == trigger ? index : -1;

    internal int ParameterIndex(string name, bool trigger)
    {
        var index = TryParameterIndex(name, trigger);
        if (index < 0)
        {
            var kind = trigger ? "trigger" : "bool";
            throw new ArgumentException($"The controller has no {kind} parameter \"{name}\"; add it before the transitions that use it.", nameof(name));
        }

        return index;
    }

    private void AddParameter(AnimatorParameter parameter)
    {
        if (parametersByName.ContainsKey(parameter.Name))
        {
            throw new ArgumentException($"The controller already has a parameter \"{parameter.Name}\".", nameof(parameter));
        }

        parametersByName.Add(parameter.Name, parameterList.Count);
        parameterList.Add(parameter);
    }

    private void RequireOwn(AnimatorState state)
    {
        if (!ReferenceEquals(state.controller, this))
        {
            throw new ArgumentException($"State \"{state.name}\" belongs to another controller.", nameof(state));
        }
    }
}
