using System;
using System.Collections.Generic;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Animation;

/// <summary>
/// Curves that drive properties of an object tree over a fixed length, plus named events along the
/// way. A clip is plain data: several animators may play it at once.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = new();
    private readonly List<ClipEvent> events = new();

    /// <summary>A clip of the given length in seconds, empty until curves and events are added.</summary>
    public AnimationClip(string name, float length, bool loop)
    {
        if (!(length >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is zero or more seconds.");
        }

        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>The clip's name, for logs.</summary>
    public string name { get; }

    /// <summary>Seconds one play of the clip lasts.</summary>
    public float length { get; }

    /// <summary>Whether the clip starts over when it ends; otherwise it holds its last frame.</summary>
    public bool loop { get; }

    internal IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>The events in time order.</summary>
    internal IReadOnlyList<ClipEvent> Events => events;

    /// <summary>
    /// Drives <paramref name="property"/> of the object at <paramref name="path"/>: "" for the
    /// animator's own object, "A/B" for its child A's child B. The curve is sampled in clip seconds.
    /// </summary>
    public AnimationClip AddCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        foreach (var existing in curves)
        {
            if (existing.Path == path && existing.Property == property)
            {
                throw new ArgumentException($"Clip \"{name}\" already animates {property} of \"{path}\".", nameof(property));
            }
        }

        curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> on the behaviours of the animator's
    /// object when playback passes <paramref name="time"/> (once per loop for looping clips).
    /// </summary>
    public AnimationClip AddEvent(float time, string methodName)
    {
        if (!(time >= 0f && time <= length))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of clip \"{name}\" lies within its {length} s.");
        }

        var index = events.Count;
        while (index > 0 && events[index - 1].Time > time)
        {
            index--;
        }

        events.Insert(index, new ClipEvent(time, methodName));
        return this;
    }
}

internal readonly record struct ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);

internal readonly record struct ClipEvent(float Time, string MethodName);
