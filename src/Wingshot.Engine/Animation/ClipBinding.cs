/*
 * Turns the paths, property names and method names of a clip into direct references to transforms,
 * components and delegates. Create does this work: Resolve walks a path to its transform, Bind
 * picks the component that takes the value, and FindReceivers collects the methods behind an
 * event. The animator keeps the result and calls Apply with the clip time, then FireEvent for the
 * events that time has passed. Targets are looked up only in Create, so a child or behaviour added
 * afterwards is not picked up by an existing binding.
 */
using System;
using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;

namespace Wingshot.Engine.Animation;

/// <summary>
/// A clip resolved against one animator's object tree: the targets of its curves and the methods of
/// its events. Built once per clip and animator, so playing the clip looks nothing up.
/// </summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// May hold fewer entries than the clip has curves, since Create drops those without a target.
    /// </summary>
    private readonly CurveTarget[] curves;
    /// <summary>
    /// Keeps the index and time order of the clip's events; the animator steps through it with a
    /// running index and stops at the first event still ahead.
    /// </summary>
    private readonly EventCall[] events;

    private ClipBinding(CurveTarget[] curves, EventCall[] events)
    {
        this.curves = curves;
        this.events = events;
    }

    public int eventCount => events.Length;

    public float EventTime(int index) => events[index].Time;

    public void FireEvent(int index) => events[index].Call();

    /// <summary>
    /// Curves run in the order they were added to the clip, so where two overlap the later one
    /// wins: UniformScale at 2 followed by ScaleX at 3 leaves a scale of (3, 2, 2).
    /// </summary>
    public void Apply(float time)
    {
        for (var i = 0; i < curves.Length; i++)
        {
            curves[i].Apply(time);
        }
    }

    /// <summary>
    /// Resolves <paramref name="clip"/> for <paramref name="animator"/>. A path or component that is
    /// missing is logged and its curve skipped; an event method that is missing throws, because the
    /// call it stands for would otherwise vanish without a trace.
    /// </summary>
    public static ClipBinding Create(AnimationClip clip, Animator animator, Dictionary<Transform, RotationTarget> rotations)
    {
        var curves = new List<CurveTarget>(clip.Curves.Count);
        foreach (var entry in clip.Curves)
        {
            var target = Resolve(animator.transform, entry.Path);
            if (target is null)
            {
                Log.Line($"Animator: no object {entry.Path} under {animator.gameObject.name} for clip {clip.name}");
                continue;
            }

            var bound = Bind(entry, target, rotations);
            if (bound is null)
            {
                Log.Line($"Animator: {target.gameObject.name} has nothing to take {entry.Property} of clip {clip.name}");
                continue;
            }

            curves.Add(bound.Value);
        }

        // One call per clip event with none skipped, so an index means the same event here and in
        // the clip. A throw here leaves no binding for the animator to store.
        var events = new EventCall[clip.Events.Count];
        for (var i = 0; i < events.Length; i++)
        {
            var entry = clip.Events[i];
            events[i] = new EventCall(entry.Time, FindReceivers(clip, entry, animator.gameObject));
        }

        return new ClipBinding(curves.ToArray(), events);
    }

    private static Transform? Resolve(Transform root, string path)
    {
        var current = root;
        if (path.Length == 0)
        {
            return current;
        }

        // For "A/B" this finds A under the root, then B under A; the first part not found ends the
        // walk with null.
        foreach (var part in path.Split('/'))
        {
            current = current.Find(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>
    /// Fills in just the component the property needs and returns null when the object lacks it.
    /// Position, scale and Active curves match no case, because the transform alone serves them.
    /// CurveTarget.Apply dereferences these components unchecked and depends on this choice.
    /// </summary>
    private static CurveTarget? Bind(ClipCurve entry, Transform target, Dictionary<Transform, RotationTarget> rotations)
    {
        var obj = target.gameObject;
        Graphic? graphic = null;
        Image? image = null;
        MeshRenderer? renderer = null;
        RotationTarget? rotation = null;
        switch (entry.Property)
        {
            case AnimatedProperty.RotationX:
            case AnimatedProperty.RotationY:
            case AnimatedProperty.RotationZ:
                // The dictionary belongs to the animator, so curves for different axes of one
                // transform, even from different clips, go through the same RotationTarget.
                if (!rotations.TryGetValue(target, out rotation))
                {
                    rotation = new RotationTarget(target);
                    rotations.Add(target, rotation);
                }

                break;
            case AnimatedProperty.ColorR:
            case AnimatedProperty.ColorG:
            case AnimatedProperty.ColorB:
            case AnimatedProperty.Alpha:
                graphic = obj.GetComponent<Graphic>();
                // A graphic takes precedence; the mesh renderer is looked up only when there is
                // none.
                renderer = graphic is null ? obj.GetComponent<MeshRenderer>() : null;
                if (graphic is null && renderer is null)
                {
                    return null;
                }

                break;
            case AnimatedProperty.FillAmount:
                image = obj.GetComponent<Image>();
                if (image is null)
                {
                    return null;
                }

                break;
            case AnimatedProperty.Emission:
                renderer = obj.GetComponent<MeshRenderer>();
                if (renderer is null)
                {
                    return null;
                }

                break;
        }

        return new CurveTarget(entry.Curve, entry.Property, target, graphic, image, renderer, rotation);
    }

    /// <summary>
    /// Searches the behaviours on the animator's own object, not its children. Every behaviour with
    /// a matching method is added to one combined delegate, which calls them in the order
    /// GetComponents returned them.
    /// </summary>
    private static Action FindReceivers(AnimationClip clip, ClipEvent entry, GameObject obj)
    {
        Action? call = null;
        foreach (var behaviour in obj.GetComponents<Behaviour>())
        {
            if (NamedMethods.Find(behaviour.GetType(), entry.MethodName) is { } method)
            {
                // Binding the method to its instance here keeps reflection out of playback.
                call += method.CreateDelegate<Action>(behaviour);
            }
        }

        return call ?? throw new InvalidOperationException(
            $"Animation event {entry.MethodName} of clip {clip.name}: no behaviour on {obj.name} has a parameterless method named {entry.MethodName}.");
    }

    private readonly record struct EventCall(float Time, Action Call);
}
