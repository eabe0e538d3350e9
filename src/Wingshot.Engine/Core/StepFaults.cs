using System;
using System.Collections.Generic;
using Wingshot.Engine.Physics;

namespace Wingshot.Engine.Core;

/// <summary>
/// Runs a behaviour's steps so that a step that throws is logged with the object's name and the
/// stack trace, once per behaviour, step and exception type, and the frame goes on. One broken
/// component must not take the game down, and a fault repeating every frame must not flood the log.
/// </summary>
internal static class StepFaults
{
    public static void Awake(Behaviour behaviour)
    {
        try
        {
            behaviour.Awake();
        }
        catch (Exception error)
        {
            Report(behaviour, nameof(Behaviour.Awake), error);
        }
    }

    public static void OnEnable(Behaviour behaviour)
    {
        try
        {
            behaviour.OnEnable();
        }
        catch (Exception error)
        {
            Report(behaviour, nameof(Behaviour.OnEnable), error);
        }
    }

    public static void Start(Behaviour behaviour)
    {
        try
        {
            behaviour.Start();
        }
        catch (Exception error)
        {
            Report(behaviour, nameof(Behaviour.Start), error);
        }
    }

    public static void OnDisable(Behaviour behaviour)
    {
        try
        {
            behaviour.OnDisable();
        }
        catch (Exception error)
        {
            Report(behaviour, nameof(Behaviour.OnDisable), error);
        }
    }

    public static void OnDestroy(Behaviour behaviour)
    {
        try
        {
            behaviour.OnDestroy();
        }
        catch (Exception error)
        {
            Report(behaviour, nameof(Behaviour.OnDestroy), error);
        }
    }

    public static void OnCollisionEnter(Behaviour behaviour, Collision collision)
    {
        try
        {
            behaviour.OnCollisionEnter(collision);
        }
        catch (Exception error)
        {
            Report(behaviour, nameof(Behaviour.OnCollisionEnter), error);
        }
    }

    /// <summary>Logs a fault of <paramref name="step"/> unless this behaviour already logged one of that step and type.</summary>
    public static void Report(Behaviour behaviour, string step, Exception error)
    {
        // Kept on the behaviour, so what was reported becomes garbage with it.
        var reported = behaviour.reportedFaults ??= new HashSet<(string, Type)>();
        if (!reported.Add((step, error.GetType())))
        {
            return;
        }

        Log.Line($"{step} of {behaviour.GetType().Name} on \"{behaviour.gameObject.name}\" failed; the game goes on. {error}");
    }
}
