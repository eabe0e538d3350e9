/*
 * Builds the state machine that flies, flinches and kills a bird. Controller makes one clip per
 * state and joins the states with triggers and an exit time; BirdTemplates calls it once per bird
 * type and hands the result to each bird built from that template. The clips move the model and
 * wings through the paths BirdTemplates names, and their events call BirdVoice by method name.
 */
using Wingshot.Engine.Animation;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Content.Birds;

/// <summary>A bird's state machine: "Fly" loops the wing beat, "Hit" flinches and flashes white, "Die" folds the wings.</summary>
internal static class BirdAnimations
{
    /// <summary>
    /// Each name serves as state and clip name, and Hit and Die also as trigger names; BirdReuse
    /// relies on them to clear the triggers and play Fly again.
    /// </summary>
    public const string Fly = "Fly";
    public const string Hit = "Hit";
    public const string Die = "Die";

    /// <summary>
    /// Signed for the right wing; the clips negate these angles for the left.
    /// </summary>
    private const float WingUp = 42f;
    private const float WingDown = -30f;

    // A dead bird's wings sweep back along its flanks and droop a little.
    private const float WingSweptBack = 72f;
    private const float WingDroop = -12f;

    public static AnimatorController Controller(float beatSeconds)
    {
        var controller = new AnimatorController();
        controller.AddParameterTrigger(Hit);
        controller.AddParameterTrigger(Die);

        var fly = controller.AddState(Fly, FlyClip(beatSeconds));
        var hit = controller.AddState(Hit, HitClip());
        var die = controller.AddState(Die, DieClip());

        // Hit returns to Fly by itself once its clip has run, so a flinch needs no second trigger.
        controller.AddTransition(fly, hit).WhenTrigger(Hit);
        controller.AddTransition(hit, fly).AfterExitTime();
        // Death is reachable from Hit as well, so a bird killed mid-flinch need not finish it. No
        // transition leaves Die; BirdReuse gets out of it by playing Fly directly.
        controller.AddTransition(fly, die).WhenTrigger(Die);
        controller.AddTransition(hit, die).WhenTrigger(Die);
        return controller;
    }

    // The left wing spans −x, so a negative turn about z lifts it; the right wing mirrors it.
    private static AnimationClip FlyClip(float beat)
    {
        // The first and last keys match, so the loop closes without a jump. With a beat of 0.3 the
        // right wing goes from 42 at 0 to -30 at 0.15 and back to 42 at 0.3, while the left runs
        // -42, 30, -42.
        var half = beat * 0.5f;
        return new AnimationClip(Fly, beat, loop: true)
            .AddCurve(BirdTemplates.LeftWingPath, AnimatedProperty.RotationZ, new AnimationCurve(new(0f, -WingUp), new(half, -WingDown), new(beat, -WingUp)))
            .AddCurve(BirdTemplates.RightWingPath, AnimatedProperty.RotationZ, new AnimationCurve(new(0f, WingUp), new(half, WingDown), new(beat, WingUp)));
    }

    /// <summary>
    /// Every curve ends at its neutral value, because Fly moves only the wings and would not undo a
    /// leftover tilt, scale or glow on the model.
    /// </summary>
    private static AnimationClip HitClip() =>
        new AnimationClip(Hit, 0.3f, loop: false)
            .AddCurve(BirdTemplates.ModelPath, AnimatedProperty.UniformScale, new AnimationCurve(new(0f, 1f), new(0.07f, 0.8f), new(0.3f, 1f)))
            .AddCurve(BirdTemplates.ModelPath, AnimatedProperty.Emission, new AnimationCurve(new(0f, 1f), new(0.3f, 0f)))
            .AddCurve(BirdTemplates.ModelPath, AnimatedProperty.RotationX, new AnimationCurve(new(0f, 0f), new(0.07f, -25f), new(0.3f, 0f)))
            .AddEvent(0f, nameof(BirdVoice.PlayHitSound));

    /// <summary>
    /// The wing curves end folded rather than where they began: the left wing finishes at 12 about
    /// z and -72 about y, the right at the opposite signs. BirdReuse puts the wings back before the
    /// next flight.
    /// </summary>
    private static AnimationClip DieClip() =>
        new AnimationClip(Die, 0.35f, loop: false)
            .AddCurve(BirdTemplates.ModelPath, AnimatedProperty.Emission, new AnimationCurve(new(0f, 1f), new(0.35f, 0f)))
            .AddCurve(BirdTemplates.LeftWingPath, AnimatedProperty.RotationZ, new AnimationCurve(new(0f, -WingUp), new(0.35f, -WingDroop)))
            .AddCurve(BirdTemplates.RightWingPath, AnimatedProperty.RotationZ, new AnimationCurve(new(0f, WingUp), new(0.35f, WingDroop)))
            .AddCurve(BirdTemplates.LeftWingPath, AnimatedProperty.RotationY, new AnimationCurve(new(0f, 0f), new(0.35f, -WingSweptBack)))
            .AddCurve(BirdTemplates.RightWingPath, AnimatedProperty.RotationY, new AnimationCurve(new(0f, 0f), new(0.35f, WingSweptBack)))
            .AddEvent(0f, nameof(BirdVoice.PlayDeathSound));
}
