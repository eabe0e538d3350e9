using System;
using System.Collections.Generic;

namespace Wingshot.Engine.Animation;

/// <summary>
/// A switch from one state (or any state) to another, taken at once when all its conditions hold.
/// Conditions are added fluently: <c>AddTransition(fly, hit).WhenTrigger("Hit")</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<Condition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        this.source = source;
        this.destination = destination;
    }

    private enum ConditionKind
    {
        Trigger,
        Bool,
        ExitTime,
    }

    /// <summary>The state the transition leaves; none for a transition from any state.</summary>
    public AnimatorState? source { get; }

    /// <summary>The state the transition enters.</summary>
    public AnimatorState destination { get; }

    /// <summary>Whether a trigger is among the conditions (taking the transition consumes it).</summary>
    internal bool usesTrigger { get; private set; }

    /// <summary>Requires the trigger <paramref name="parameter"/> to be set; taking the transition resets it.</summary>
    public AnimatorTransition WhenTrigger(string parameter)
    {
        conditions.Add(new Condition(ConditionKind.Trigger, controller.ParameterIndex(parameter, trigger: true), true));
        usesTrigger = true;
        return this;
    }

    /// <summary>Requires the boolean <paramref name="parameter"/> to equal <paramref name="value"/>.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        conditions.Add(new Condition(ConditionKind.Bool, controller.ParameterIndex(parameter, trigger: false), value));
        return this;
    }

    /// <summary>Requires the source state to have played its clip to the end (normalized time 1).</summary>
    public AnimatorTransition AfterExitTime()
    {
        if (source is null)
        {
            throw new InvalidOperationException("A transition from any state has no clip whose end it could wait for.");
        }

        conditions.Add(new Condition(ConditionKind.ExitTime, -1, true));
        return this;
    }

    internal bool Holds(bool[] values, float normalizedTime)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var holds = condition.Kind == ConditionKind.ExitTime
                ? normalizedTime >= 1f
                : values[condition.Parameter] == condition.Value;
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    internal void ConsumeTriggers(bool[] values)
    {
        foreach (var condition in conditions)
        {
            if (condition.Kind == ConditionKind.Trigger)
            {
                values[condition.Parameter] = false;
            }
        }
    }

    private readonly record struct Condition(ConditionKind Kind, int Parameter, bool Value);
}
