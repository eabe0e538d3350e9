/*
 * Runs an animator frame by frame on a TestHost and checks what reaches transforms, materials,
 * images and event methods. A typical test builds a tree of objects whose names match the clip's
 * curve paths, attaches a controller, steps the host and then reads the targets. Child and Play do
 * the common setup, while tests that need several states build their own controller. Times are
 * counted in frames of 1/64 s, so a clip's expected value follows from the number of steps. Two of
 * the tests also measure allocated bytes, and they run some frames first so that one-time work
 * stays out of the figure.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Engine.Animation;

public class AnimatorPlaybackTests
{
    // Exact in binary, so 16 frames are exactly 0.25 s.
    private const float Frame = 1f / 64f;

    /// <summary>
    /// Creates the child in its parent's own world and returns it, so calls can nest:
    /// Child(Child(bird, "Body"), "Wing") builds Bird/Body/Wing and hands back the wing, which the
    /// curve path "Body/Wing" then finds.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(parent.world, name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    /// <summary>
    /// Makes the clip the controller's sole state, under the clip's own name, so it starts without
    /// a call to Animator.Play. No frame has run when the animator is returned, so a test can still
    /// change settings such as useUnscaledTime before the first step.
    /// </summary>
    private static Animator Play(GameObject obj, AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState(clip.name, clip);
        var animator = obj.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    /// <summary>
    /// Wing height is twice the time in seconds, so 16 frames (0.25 s) give Y = 0.5. With a length
    /// of one second, normalizedTime equals the seconds played. Each call builds a new clip, so a
    /// test may add curves to it without affecting another test.
    /// </summary>
    private static AnimationClip Flap() =>
        new AnimationClip("Flap", 1f, loop: true).AddCurve("Body/Wing", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1f, 2f));

    /// <summary>
    /// Sits on the same object as the animator and counts clip events. The clip refers to OnHalfway
    /// by name only, so callers pass nameof to keep the string in step with a rename.
    /// </summary>
    public sealed class EventCounter : Behaviour
    {
        public int calls;

        public void OnHalfway() => calls++;
    }

    [Fact]
    public void AStateBoundAheadIsEnteredWithoutAllocating()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var bird = new GameObject(world, "Bird");
        Child(Child(bird, "Body"), "Wing");
        var controller = new AnimatorController();
        controller.AddState("Flap", Flap());
        controller.AddState("Fold", new AnimationClip("Fold", 0.5f, loop: false).AddCurve("Body/Wing", AnimatedProperty.RotationZ, AnimationCurve.Linear(0f, 0f, 0.5f, 70f)));
        var animator = bird.AddComponent<Animator>();
        animator.controller = controller;
        // Fold has not played when measuring starts, so its binding has to be done here or its
        // cost would fall inside the measured window.
        animator.BindAllStates();
        // These frames play Flap, which gets the work of the first steps done before the first
        // reading.
        host.Step(4);

        // The counter covers the current thread only. Both readings enclose just Play and the four
        // steps, and the asserts come after the second one so their own allocations are not
        // counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.Play("Fold");
        host.Step(4);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Fold", animator.currentStateName);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The rows cover scale, position and rotation, since each is a separate write to the transform
    /// that has to stop once the clip has ended.
    /// </summary>
    [Theory]
    [InlineData(AnimatedProperty.UniformScale, 1.25f)]
    [InlineData(AnimatedProperty.PositionY, 3f)]
    [InlineData(AnimatedProperty.RotationZ, 40f)]
    public void AnEndedClipHoldsItsLastValueWithoutWritingItAgain(AnimatedProperty property, float end)
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var panel = new GameObject(world, "Panel");
        Play(panel, new AnimationClip("Pop", 0.25f, loop: false).AddCurve(string.Empty, property, AnimationCurve.Linear(0f, 0f, 0.25f, end)));
        // 20 frames are 0.3125 s, past the clip's 0.25 s, so the end value has been written by
        // now.
        host.Step(20);
        // Writing an equal value again would leave the pose the same, so comparing poses alone
        // could not reveal it. The version is compared as well to catch such a write.
        var version = panel.transform.version;
        var placed = (panel.transform.localPosition, panel.transform.localScale, panel.transform.localRotation);

        host.Step(10);

        Assert.Equal(version, panel.transform.version);
        Assert.Equal(placed, (panel.transform.localPosition, panel.transform.localScale, panel.transform.localRotation));
        // Guards against an empty pass: had the curve never been applied, the pose would also have
        // stayed constant, but at its starting values.
        Assert.NotEqual(placed, (Vector3.Zero, Vector3.One, Quaternion.Identity));
    }

    [Fact]
    public void DefaultStateDrivesOnlyTheAnimatedPropertyOfANestedChild()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var bird = new GameObject(world, "Bird");
        var wing = Child(Child(bird, "Body"), "Wing");
        // X and Z start away from zero so that a write of the whole position, rather than of Y
        // alone, would show up.
        wing.transform.localPosition = new Vector3(3f, 0f, 7f);
        var animator = Play(bird, Flap());

        host.Step(16);
        Assert.Equal("Flap", animator.currentStateName);
        // Exact comparison works because 16/64 has no rounding error in binary.
        Assert.Equal(0.25f, animator.normalizedTime);
        Assert.Equal(0.5f, wing.transform.localPosition.Y, 5);
        Assert.Equal(3f, wing.transform.localPosition.X);
        Assert.Equal(7f, wing.transform.localPosition.Z);
        Assert.Equal(Vector3.Zero, bird.transform.localPosition);

        // Looped once: 1.25 s in.
        host.Step(64);
        // normalizedTime counts on past 1 instead of wrapping: 80 frames of 1/64 s are 1.25. The
        // curve is sampled at the wrapped 0.25, so the wing is at 0.5 again.
        Assert.Equal(1.25f, animator.normalizedTime, 5);
        Assert.Equal(0.5f, wing.transform.localPosition.Y, 5);
    }

    /// <summary>
    /// Each row names a property, the child that carries it and the value to expect. The curve is
    /// constant, so the result does not depend on how many frames have run. Values are chosen to
    /// differ from the untouched state, such as scale 3 against 1, or a colour channel of 0.25
    /// against white.
    /// </summary>
    [Theory]
    [InlineData(AnimatedProperty.PositionX, "Mesh", 2.5f)]
    [InlineData(AnimatedProperty.PositionY, "Mesh", 2.5f)]
    [InlineData(AnimatedProperty.PositionZ, "Mesh", 2.5f)]
    [InlineData(AnimatedProperty.RotationX, "Mesh", 30f)]
    [InlineData(AnimatedProperty.RotationY, "Mesh", 30f)]
    [InlineData(AnimatedProperty.RotationZ, "Mesh", 30f)]
    [InlineData(AnimatedProperty.ScaleX, "Mesh", 3f)]
    [InlineData(AnimatedProperty.ScaleY, "Mesh", 3f)]
    [InlineData(AnimatedProperty.ScaleZ, "Mesh", 3f)]
    [InlineData(AnimatedProperty.UniformScale, "Mesh", 2f)]
    [InlineData(AnimatedProperty.ColorR, "Mesh", 0.25f)]
    [InlineData(AnimatedProperty.ColorG, "Mesh", 0.25f)]
    [InlineData(AnimatedProperty.ColorB, "Mesh", 0.25f)]
    [InlineData(AnimatedProperty.Alpha, "Mesh", 0.25f)]
    [InlineData(AnimatedProperty.ColorR, "Ui", 0.25f)]
    [InlineData(AnimatedProperty.Alpha, "Ui", 0.25f)]
    [InlineData(AnimatedProperty.FillAmount, "Ui", 0.4f)]
    [InlineData(AnimatedProperty.Emission, "Mesh", 0.6f)]
    [InlineData(AnimatedProperty.Active, "Mesh", 0f)]
    public void EachPropertyReachesItsTarget(AnimatedProperty property, string path, float value)
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var rig = new GameObject(world, "Rig");
        var mesh = Child(rig, "Mesh");
        // The asserts read this same instance, so the animated colour and emission must land on
        // the material given to the renderer and not on a copy.
        var material = new Material(Color.White);
        mesh.AddComponent<MeshRenderer>().material = material;
        var ui = GameObject.CreateUI(world, "Ui");
        // The image has to hang below the rig, because the path "Ui" is looked up from the
        // animator's object.
        ui.transform.SetParent(rig.transform, false);
        var image = ui.AddComponent<Image>();
        Play(rig, new AnimationClip("Pose", 1f, loop: false).AddCurve(path, property, AnimationCurve.Constant(0f, 1f, value)));

        host.Step(2);

        var t = mesh.transform;
        var color = path == "Ui" ? image.color : material.color;
        // UniformScale and Emission set several components at once, so these arms compare the
        // whole value and give -1 on a mismatch, which no row expects. The last arm serves Active:
        // a mesh that is still active gives 1 and fails against the row's 0.
        var actual = property switch
        {
            AnimatedProperty.PositionX => t.localPosition.X,
            AnimatedProperty.PositionY => t.localPosition.Y,
            AnimatedProperty.PositionZ => t.localPosition.Z,
            AnimatedProperty.RotationX => t.localEulerAngles.X,
            AnimatedProperty.RotationY => t.localEulerAngles.Y,
            AnimatedProperty.RotationZ => t.localEulerAngles.Z,
            AnimatedProperty.ScaleX => t.localScale.X,
            AnimatedProperty.ScaleY => t.localScale.Y,
            AnimatedProperty.ScaleZ => t.localScale.Z,
            AnimatedProperty.UniformScale => t.localScale == new Vector3(value) ? value : -1f,
            AnimatedProperty.ColorR => color.r,
            AnimatedProperty.ColorG => color.g,
            AnimatedProperty.ColorB => color.b,
            AnimatedProperty.Alpha => color.a,
            AnimatedProperty.FillAmount => image.fillAmount,
            AnimatedProperty.Emission => material.emission == new Color(value, value, value, value) ? value : -1f,
            _ => mesh.activeSelf ? 1f : 0f,
        };
        Assert.Equal(value, actual, 4);
    }

    [Fact]
    public void RotationPastNinetyDegreesKeepsTheOtherAngles()
    {
        // Read back from the quaternion, X = 120 turns into (60, 180, 180): the animator must not build on that.
        var host = new TestHost(1, Frame);
        var world = host.World;
        var bird = new GameObject(world, "Bird");
        // X moves while Y is held at 30, so an animator that took its angles back from the
        // quaternion would lose the 30 once X passes 90, at frame 32.
        Play(bird, new AnimationClip("Roll", 1f, loop: true)
            .AddCurve("", AnimatedProperty.RotationX, AnimationCurve.Linear(0f, 0f, 1f, 180f))
            .AddCurve("", AnimatedProperty.RotationY, AnimationCurve.Constant(0f, 1f, 30f)));

        // Stops at frame 63, where X is about 177 degrees. Frame 64 would complete the loop and
        // bring X back to its start, which the formula below does not model.
        for (var frame = 1; frame < 64; frame++)
        {
            host.Step();
            var expected = Rotation.Euler(frame * Frame * 180f, 30f, 0f);
            // Measures the angle between the two rotations, because one and the same turn can be
            // written as different sets of Euler angles.
            Assert.True(Rotation.Angle(expected, bird.transform.localRotation) < 0.05f, $"frame {frame}");
        }
    }

    /// <summary>
    /// The event sits at 0.25 s of a 0.5 s clip. Over two seconds a looping clip passes it at 0.25,
    /// 0.75, 1.25 and 1.75 s, hence 4, and a clip that ends passes it once.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void EventFiresOnceEachTimePlaybackPassesIt(bool loop, int expectedAfterTwoSeconds)
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var bird = new GameObject(world, "Bird");
        var counter = bird.AddComponent<EventCounter>();
        Play(bird, new AnimationClip("Flap", 0.5f, loop).AddEvent(0.25f, nameof(EventCounter.OnHalfway)));

        // 15 frames are 0.234 s, just short of the event. The next step lands exactly on 0.25 s,
        // and reaching the time counts as passing it.
        host.Step(15);
        Assert.Equal(0, counter.calls);
        host.Step(1);
        Assert.Equal(1, counter.calls);
        // Brings the total to 128 frames, which is two seconds.
        host.Step(112);
        Assert.Equal(expectedAfterTwoSeconds, counter.calls);
    }

    [Fact]
    public void EventWithoutAMethodIsLoggedWhenTheClipFirstPlaysAndTheFrameGoesOn()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var bird = new GameObject(world, "Bird");
        // A behaviour is present but has no OnLanded, so the lookup fails on the method name and
        // not for want of a component.
        bird.AddComponent<EventCounter>();
        // Capture starts before the animator exists, so a line logged while the clip is being
        // bound is caught too.
        using var log = Log.Capture();
        Play(bird, new AnimationClip("Flap", 1f, loop: true).AddEvent(0.9f, "OnLanded"));

        // Two frames reach only 0.031 s, far from the event at 0.9 s, so the logged line must come
        // from the clip starting and not from the event firing. The second step also shows that
        // the failure neither stops the host nor is logged again.
        host.Step();
        host.Step();

        var line = Assert.Single(log.Lines, text => text.Contains("OnLanded", StringComparison.Ordinal));
        Assert.Contains(nameof(InvalidOperationException), line);
        Assert.Contains("Flap", line);
        Assert.Contains("Bird", line);
    }

    [Fact]
    public void CurveWithAMissingTargetIsLoggedAndTheRestOfTheClipPlays()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var bird = new GameObject(world, "Bird");
        var wing = Child(Child(bird, "Body"), "Wing");
        using var log = Log.Capture();
        // Body exists but Tail does not, so just this added curve lacks a target while the wing's
        // curve still has one.
        Play(bird, Flap().AddCurve("Body/Tail", AnimatedProperty.PositionX, AnimationCurve.Constant(0f, 1f, 1f)));

        host.Step(16);

        Assert.Contains("Animator: no object Body/Tail under Bird for clip Flap", log.Lines);
        Assert.Equal(0.5f, wing.transform.localPosition.Y, 5);
    }

    [Fact]
    public void DisabledAnimatorNeitherAdvancesNorApplies()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var bird = new GameObject(world, "Bird");
        var wing = Child(Child(bird, "Body"), "Wing");
        var animator = Play(bird, Flap());
        host.Step(16);

        animator.enabled = false;
        // 9 lies outside the curve's range of 0 to 2, so any write by the disabled animator would
        // be visible.
        wing.transform.localPosition = new Vector3(0f, 9f, 0f);
        host.Step(32);
        Assert.Equal(0.25f, animator.normalizedTime);
        Assert.Equal(9f, wing.transform.localPosition.Y);

        animator.enabled = true;
        // Time goes on from frame 16 and does not catch up the 32 disabled ones. At frame 17 the
        // curve gives 2 * 17/64 = 17/32, which replaces the 9.
        host.Step(1);
        Assert.Equal(17f / 64f, animator.normalizedTime);
        Assert.Equal(17f / 32f, wing.transform.localPosition.Y, 5);
    }

    [Fact]
    public void OnlyAnUnscaledAnimatorRunsWhileTimeIsFrozen()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var scaledBird = new GameObject(world, "Scaled");
        var scaledWing = Child(Child(scaledBird, "Body"), "Wing");
        var unscaledPanel = new GameObject(world, "Unscaled");
        var unscaledWing = Child(Child(unscaledPanel, "Body"), "Wing");
        var scaled = Play(scaledBird, Flap());
        var unscaled = Play(unscaledPanel, Flap());
        unscaled.useUnscaledTime = true;
        // Set before the first step, so the scaled animator sees no time pass and stays at its
        // clip's start, while the other runs its full 16 frames.
        world.Time.timeScale = 0f;

        host.Step(16);

        Assert.Equal(0f, scaled.normalizedTime);
        Assert.Equal(0f, scaledWing.transform.localPosition.Y);
        Assert.Equal(0.25f, unscaled.normalizedTime);
        Assert.Equal(0.5f, unscaledWing.transform.localPosition.Y, 5);
    }

    [Fact]
    public void SteadyStatePlaybackAllocatesNothing()
    {
        var host = new TestHost(1, Frame);
        var world = host.World;
        var bird = new GameObject(world, "Bird");
        var counter = bird.AddComponent<EventCounter>();
        var body = Child(bird, "Body");
        body.AddComponent<MeshRenderer>().material = new Material(Color.White);
        Child(body, "Wing");
        var bar = GameObject.CreateUI(world, "Bar");
        bar.transform.SetParent(bird.transform, false);
        bar.AddComponent<Image>();

        // Fly and Hit together cover transform, image, material and event targets, so the zero
        // below speaks for these kinds of write and not only for transforms.
        var fly = new AnimationClip("Fly", 0.5f, loop: true)
            .AddCurve("Body/Wing", AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(0f, -40f, 0.5f, 40f))
            .AddCurve("Body/Wing", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 0.5f, 0.2f))
            .AddCurve("Bar", AnimatedProperty.FillAmount, AnimationCurve.Linear(0f, 1f, 0.5f, 0.5f))
            .AddCurve("Bar", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.5f, 0.5f))
            .AddEvent(0.25f, nameof(EventCounter.OnHalfway));
        var hit = new AnimationClip("Hit", 0.25f, loop: false)
            .AddCurve("Body", AnimatedProperty.Emission, AnimationCurve.Linear(0f, 1f, 0.25f, 0f))
            .AddCurve("Body", AnimatedProperty.ColorR, AnimationCurve.Linear(0f, 0.5f, 0.25f, 1f))
            .AddCurve("Body", AnimatedProperty.UniformScale, AnimationCurve.EaseInOut(0f, 1.2f, 0.25f, 1f));
        var controller = new AnimatorController();
        // The state added first is the one the animator starts in.
        var flying = controller.AddState("Fly", fly);
        var hurt = controller.AddState("Hit", hit);
        controller.AddParameterTrigger("Hit");
        controller.AddTransition(flying, hurt).WhenTrigger("Hit");
        controller.AddTransition(hurt, flying).AfterExitTime();
        var animator = bird.AddComponent<Animator>();
        animator.controller = controller;

        var hitFrames = 0;
        // Sets the trigger on every 40th frame. Hit lasts 16 frames and the remaining 24 play Fly
        // from its start, long enough to reach the event at 0.25 s, its 16th frame. One cycle
        // therefore covers both transitions and the event.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                if (i % 40 == 0)
                {
                    animator.SetTrigger("Hit");
                }

                host.Step();
                hitFrames += animator.IsInState("Hit") ? 1 : 0;
            }
        }

        // Five full cycles take both states, both transitions and the event through their first
        // use before anything is measured.
        Run(200);
        var callsBefore = counter.calls;
        hitFrames = 0;
        var allocated = SteadyAllocation.Bytes(() => Run(1000));

        Assert.Equal(0, allocated);
        // Without these two checks, a run in which no hit or event ever happened would also report
        // zero bytes and pass.
        Assert.True(hitFrames > 0);
        Assert.True(counter.calls > callsBefore);
    }
}
