using System;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one current state at a time, switched by
/// transitions whose triggers and booleans are set here. It runs in LateUpdate, so parameters set by
/// any Update, coroutine or delayed call of the frame take effect in that same frame, whatever the
/// order of the behaviours. A disabled animator neither advances nor applies, and keeps its state.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? controllerValue;
    private bool[] values = Array.Empty<bool>();

    /// <summary>The state machine played; assigning one resets its parameters and enters its default state.</summary>
    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            values = Array.Empty<bool>();
            SyncParameters();
            EnterState(value?.defaultState);
        }
    }

    /// <summary>Multiplies the playback rate of every state; zero or less holds playback.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Advance by real time rather than game time, so UI animates while the game is paused.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>The name of the playing state, or "" when there is none.</summary>
    public string currentStateName => state?.name ?? string.Empty;

    /// <summary>
    /// How far the current state's clip has played: 0 at its start, 1 at its end. A looping clip counts
    /// on past 1 (the whole part is the number of completed loops); a state without a clip reads 1.
    /// </summary>
    public float normalizedTime
    {
        get
        {
            if (state is null)
            {
                return 0f;
            }

            return state.clip is { length: > 0f } clip ? loops + (clipTime / clip.length) : 1f;
        }
    }

    /// <summary>Whether the playing state is called <paramref name="stateName"/>.</summary>
    public bool IsInState(string stateName) => state is not null && state.name == stateName;

    /// <summary>Jumps to the state called <paramref name="stateName"/> and plays it from its start.</summary>
    public void Play(string stateName)
    {
        var next = controllerValue?.FindState(stateName);
        if (next is null)
        {
            Log.Line($"Animator: no state {stateName}");
            return;
        }

        EnterState(next);
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetFlag(name, trigger: true, value: true);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => SetFlag(name, trigger: true, value: false);

    /// <summary>Sets a boolean parameter that transitions test; unlike a trigger it stays until set again.</summary>
    public void SetBool(string name, bool value) => SetFlag(name, trigger: false, value);

    /// <summary>The value of a boolean parameter; false (with a log line) when there is no such parameter.</summary>
    public bool GetBool(string name)
    {
        var index = IndexOf(name, trigger: false);
        return index >= 0 && values[index];
    }

    private void SetFlag(string name, bool trigger, bool value)
    {
        var index = IndexOf(name, trigger);
        if (index >= 0)
        {
            values[index] = value;
        }
    }

    private int IndexOf(string name, bool trigger)
    {
        var index = controllerValue?.TryParameterIndex(name, trigger) ?? -1;
        if (index < 0)
        {
            Log.Line(trigger ? $"Animator: no trigger {name}" : $"Animator: no bool {name}");
            return -1;
        }

        SyncParameters();
        return index;
    }

    /// <summary>Gives parameters added to the controller since it was assigned their default values.</summary>
    private void SyncParameters()
    {
        var parameters = controllerValue?.parameters;
        if (parameters is null || values.Length == parameters.Count)
        {
            return;
        }

        var grown = new bool[parameters.Count];
        Array.Copy(values, grown, values.Length);
        for (var i = values.Length; i < grown.Length; i++)
        {
            grown[i] = parameters[i].DefaultValue;
        }

        values = grown;
    }
}
