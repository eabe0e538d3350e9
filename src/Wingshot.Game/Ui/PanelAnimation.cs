using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Ui;

/// <summary>
/// The "Show"/"Hide" states of a panel card: a quarter-second scale in or out. Runs in real time,
/// so panels still move while the game is paused.
/// </summary>
internal static class PanelAnimation
{
    public const float Seconds = 0.25f;

    public static Animator Add(GameObject card, bool startShown)
    {
        var controller = new AnimatorController();
        var rest = startShown
            ? controller.AddState("Shown", Clip("Shown", 1f, 1f))
            : controller.AddState("Hidden", Clip("Hidden", 0f, 0f));
        controller.defaultState = rest;
        controller.AddState("Show", Clip("Show", 0f, 1f));
        controller.AddState("Hide", Clip("Hide", 1f, 0f));
        var animator = card.AddComponent<Animator>();
        animator.controller = controller;
        animator.useUnscaledTime = true;
        return animator;
    }

    private static AnimationClip Clip(string name, float from, float to) =>
        new AnimationClip(name, Seconds, false).AddCurve(string.Empty, AnimatedProperty.UniformScale, AnimationCurve.EaseInOut(0f, from, Seconds, to));
}
