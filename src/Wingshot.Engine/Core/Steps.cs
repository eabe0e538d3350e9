/*
 * Works out by reflection which step methods a behaviour type overrides, so that World.AddToSteps
 * puts a behaviour only on the lists it needs.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Wingshot.Engine.Core;

/// <summary>Which overridable steps a behaviour type implements; only those are visited.</summary>
[Flags]
internal enum Steps
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class StepDetector
{
    /// <summary>
    /// Reflection is slow and a type's answer is fixed, so enabling more behaviours of that type
    /// reuses it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Steps> cache = new();

    public static Steps For(Type type) => cache.GetOrAdd(type, Detect);

    private static Steps Detect(Type type)
    {
        var steps = Steps.None;
        if (Overrides(type, "Update"))
        {
            steps |= Steps.Update;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            steps |= Steps.FixedUpdate;
        }

        if (Overrides(type, "LateUpdate"))
        {
            steps |= Steps.LateUpdate;
        }

        return steps;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override's base definition sits in another class, so one inherited from a middle
        // class counts too; an unrelated method merely named Update is its own base definition and
        // doesn't.
        return info is not null && info.GetBaseDefinition().DeclaringType != info.DeclaringType;
    }
}
