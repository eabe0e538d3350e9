/*
 * Checks when an animator changes state: on triggers, on bools, at the end of a clip, from any
 * state and on a direct Play. Each test builds a controller, steps a host in frames of 1/64 s and
 * reads the current state and its normalizedTime. The state added first is the starting one. A
 * transition is taken and the new clip advanced within the same frame, so one step into a 0.25 s
 * clip already reads 1/16. The exact frame counts rest on this, so changing a clip length or a
 * step count means working out the later ones again.
 */
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Engine.Animation;

public class AnimatorTransitionTests
{
    // Exact in binary, so clip ends fall on frame boundaries: 16 frames are 0.25 s.
    private const float Frame = 1f / 64f;

    /// <summary>
    /// No frame has run when this returns, so a trigger set straight afterwards is already waiting
    /// at the first step.
    /// </summary>
    private static Animator AnimatorOn(World world, string name, AnimatorController controller)
    {
        var animator = new GameObject(world, name).AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    [Fact]
    public void TriggerEntersHitWhichReturnsAfterItsEndAndUnusedTriggersWait()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var controller = new AnimatorController();
        var fly = controller.AddState("Fly", new AnimationClip("Fly", 1f, loop: true));
        var hitClip = new AnimationClip("Hit", 0.25f, loop: false)
            .AddCurve("", AnimatedProperty.UniformScale, AnimationCurve.Linear(0f, 1.5f, 0.25f, 1f));
        var hit = controller.AddState("Hit", hitClip);
        controller.AddParameterTrigger("Hit");
        controller.AddTransition(fly, hit).WhenTrigger("Hit");
        controller.AddTransition(hit, fly).AfterExitTime();
        var animator = AnimatorOn(world, "Bird", controller);

        host.Step(4);
        Assert.True(animator.IsInState("Fly"));

        animator.SetTrigger("Hit");
        host.Step(1);
        Assert.True(animator.IsInState("Hit"));
        // The step that takes the transition also advances Hit by one frame: (1/64) / 0.25 = 1/16.
        Assert.Equal(1f / 16f, animator.normalizedTime);

        // Together with the step above this makes 16 frames, exactly the clip's length. Hit is
        // still current at 1 and shows its final scale; the exit is taken one frame later.
        host.Step(15);
        Assert.Equal("Hit", animator.currentStateName);
        Assert.Equal(1f, animator.normalizedTime);
        Assert.Equal(1f, animator.transform.localScale.X, 5);

        host.Step(1);
        Assert.True(animator.IsInState("Fly"));
        Assert.Equal(1f / 64f, animator.normalizedTime);

        // The transition consumed the trigger.
        host.Step(64);
        Assert.True(animator.IsInState("Fly"));

        // A trigger set while no transition of the state uses it waits for one that does.
        animator.SetTrigger("Hit");
        host.Step(1);
        // Hit is current now and its only transition waits for the exit time, so this second
        // trigger stays set.
        animator.SetTrigger("Hit");
        // 15 of these steps finish Hit and the 16th returns to Fly. The waiting trigger is not
        // used in that same frame, so Fly is seen once before the next step enters Hit again.
        host.Step(16);
        Assert.True(animator.IsInState("Fly"));
        host.Step(1);
        Assert.True(animator.IsInState("Hit"));

        // A reset trigger is gone.
        host.Step(16);
        animator.SetTrigger("Hit");
        animator.ResetTrigger("Hit");
        host.Step(10);
        Assert.True(animator.IsInState("Fly"));
    }

    public sealed class HitOnFirstUpdate : Behaviour
    {
        public Animator? target;

        protected internal override void Update()
        {
            target?.SetTrigger("Hit");
            // Clearing the target makes the trigger a single one; later updates find null and do
            // nothing.
            target = null;
        }
    }

    [Fact]
    public void TriggerSetInAnUpdateActsInThatSameFrame()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var controller = new AnimatorController();
        var fly = controller.AddState("Fly", new AnimationClip("Fly", 1f, loop: true));
        var hit = controller.AddState("Hit", new AnimationClip("Hit", 0.25f, loop: false));
        controller.AddParameterTrigger("Hit");
        controller.AddTransition(fly, hit).WhenTrigger("Hit");
        var animator = AnimatorOn(world, "Bird", controller);
        // Added after the animator, so its Update comes later in the frame's pass.
        animator.gameObject.AddComponent<HitOnFirstUpdate>().target = animator;

        // A single step has to be enough, so the animator must pick its transition after the
        // updates of the frame have run, even those of components added after it.
        host.Step(1);

        Assert.True(animator.IsInState("Hit"));
        Assert.Equal(1f / 16f, animator.normalizedTime);
    }

    [Fact]
    public void BoolEntersReloadAndLeavesWhenCleared()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var controller = new AnimatorController();
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var reload = controller.AddState("Reload", new AnimationClip("Reload", 0.5f, loop: true));
        controller.AddParameterBool("Reload");
        controller.AddTransition(idle, reload).WhenBool("Reload", true);
        controller.AddTransition(reload, idle).WhenBool("Reload", false);
        var animator = AnimatorOn(world, "Gun", controller);

        host.Step(2);
        Assert.True(animator.IsInState("Idle"));

        animator.SetBool("Reload", true);
        Assert.True(animator.GetBool("Reload"));
        // Reload loops for as long as the bool holds: 64 frames over a 0.5 s clip are two rounds,
        // and normalizedTime reads 2.
        host.Step(64);
        Assert.True(animator.IsInState("Reload"));
        Assert.Equal(2f, animator.normalizedTime, 5);

        animator.SetBool("Reload", false);
        host.Step(1);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void AnyStateTriggerRestartsTheStateButABoolDoesNotReenterEveryFrame()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var controller = new AnimatorController();
        var fly = controller.AddState("Fly", new AnimationClip("Fly", 1f, loop: true));
        var hit = controller.AddState("Hit", new AnimationClip("Hit", 0.25f, loop: false));
        var dead = controller.AddState("Dead", new AnimationClip("Dead", 0.5f, loop: false));
        controller.AddParameterTrigger("Hit");
        controller.AddParameterBool("Dead");
        controller.AddAnyStateTransition(hit).WhenTrigger("Hit");
        controller.AddAnyStateTransition(dead).WhenBool("Dead", true);
        controller.AddTransition(hit, fly).AfterExitTime();
        var animator = AnimatorOn(world, "Bird", controller);

        animator.SetTrigger("Hit");
        // Eight frames are 0.125 s, half of Hit. Being midway matters, because the next trigger
        // must visibly throw the time back to one frame.
        host.Step(8);
        Assert.True(animator.IsInState("Hit"));
        Assert.Equal(0.5f, animator.normalizedTime);

        animator.SetTrigger("Hit");
        host.Step(1);
        Assert.True(animator.IsInState("Hit"));
        Assert.Equal(1f / 16f, animator.normalizedTime);

        animator.SetBool("Dead", true);
        // 17 frames into a 0.5 s clip give 17/32. Had the bool, which stays true, entered Dead
        // again on each frame, the time would be stuck at 1/32.
        host.Step(17);
        Assert.True(animator.IsInState("Dead"));
        Assert.Equal(17f / 32f, animator.normalizedTime);
    }

    [Fact]
    public void PlayRestartsAStateAndAnUnknownNameIsLoggedAndIgnored()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var controller = new AnimatorController();
        // A state may have no clip. It writes nothing, so the image keeps its alpha of 1 while
        // Hidden is current.
        controller.AddState("Hidden", null);
        controller.AddState("Show", new AnimationClip("Show", 0.25f, loop: false)
            .AddCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.25f, 1f))
            .AddCurve("", AnimatedProperty.FillAmount, AnimationCurve.Linear(0f, 0f, 0.25f, 1f)));
        var panel = GameObject.CreateUI(world, "Panel");
        var image = panel.AddComponent<Image>();
        var animator = panel.AddComponent<Animator>();
        animator.controller = controller;

        host.Step(3);
        Assert.True(animator.IsInState("Hidden"));
        Assert.Equal(1f, image.color.a);

        animator.Play("Show");
        // 20 frames run past the 0.25 s clip, so both curves rest at their end value before the
        // restart.
        host.Step(20);
        Assert.Equal(1f, image.color.a, 5);
        Assert.Equal(1f, image.fillAmount, 5);

        animator.Play("Show");
        Assert.True(animator.IsInState("Show"));
        // Play takes effect at once: the state and a time of zero can be read before any step,
        // even though Show was already current.
        Assert.Equal(0f, animator.normalizedTime);
        host.Step(1);
        Assert.Equal(0.0625f, image.color.a, 5);
        Assert.Equal(0.0625f, image.fillAmount, 5);

        using var log = Log.Capture();
        animator.Play("Nope");
        Assert.Contains("Animator: no state Nope", log.Lines);
        Assert.True(animator.IsInState("Show"));
        // The failed call leaves the running state's time alone as well, still one frame in.
        Assert.Equal(1f / 16f, animator.normalizedTime);
    }
}
