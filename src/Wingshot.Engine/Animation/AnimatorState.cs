using System.Collections.Generic;

namespace Wingshot.Engine.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed)
    {
        this.controller = controller;
        this.name = name;
        this.clip = clip;
        this.speed = speed;
    }

    /// <summary>The name <see cref="Animator.Play"/> and transitions find the state by.</summary>
    public string name { get; }

    /// <summary>The clip played in this state; none for a state that only waits for a transition.</summary>
    public AnimationClip? clip { get; }

    /// <summary>Multiplies the clip's playback rate; zero or less holds it.</summary>
    public float speed { get; set; }

    internal AnimatorController controller { get; }
}
