using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Engine.Physics;

public class RigidbodyTests
{
    /// <summary>A frame of exactly one fixed step, for the tests that step the physics one step at a time.</summary>
    private const float FixedStep = 0.02f;

    private readonly TestHost host = new(1);

    [Fact]
    public void ABodyFallingFromRestFollowsSemiImplicitEuler()
    {
        var clock = new GameObject(host.World, "Clock").AddComponent<FixedStepCounter>();
        var stone = Body("Stone", Vector3.Zero);

        host.Step(60);

        var n = clock.steps;
        var dt = host.World.Time.fixedDeltaTime;
        var g = -host.World.Physics.gravity.Y;
        var t = n * dt;
        Assert.InRange(n, 49, 50);
        // v_k = −g·k·dt and y_n = Σ v_k·dt = −g·dt²·n(n+1)/2: the new velocity moves the body.
        Assert.Equal(-g * t, stone.velocity.Y, 1e-3f);
        Assert.Equal(-g * dt * dt * n * (n + 1) / 2f, stone.transform.position.Y, 1e-3f);
        // That is ahead of the exact fall −g·t²/2 by at most g·dt·t/2.
        Assert.InRange(stone.transform.position.Y + (g * t * t / 2f), -(g * dt * t / 2f) - 1e-3f, 0f);
        Assert.Equal(0f, stone.transform.position.X);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0f, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void ContinuousForcesActInTheNextFixedStepOnlyAndImpulsesAtOnce(ForceMode mode, float speedBefore, float speedAfter)
    {
        host.Host.FrameSeconds = FixedStep;
        var crate = Body("Crate", Vector3.Zero);
        crate.mass = 2f;
        crate.useGravity = false;

        // Two pushes add up: 10 in all, on a mass of 2.
        crate.AddForce(new Vector3(5f, 0f, 0f), mode);
        crate.AddForce(new Vector3(5f, 0f, 0f), mode);
        Assert.Equal(speedBefore, crate.velocity.X, 1e-5f);

        host.Step();
        Assert.Equal(speedAfter, crate.velocity.X, 1e-5f);
        Assert.Equal(speedAfter * FixedStep, crate.transform.position.X, 1e-5f);

        host.Step();
        Assert.Equal(speedAfter, crate.velocity.X, 1e-5f);
        Assert.Equal(2f * speedAfter * FixedStep, crate.transform.position.X, 1e-5f);
    }

    [Theory]
    [InlineData(1f, ForceMode.Force, 0.2f)]
    [InlineData(0.01f, ForceMode.Impulse, 0.1f)]
    [InlineData(150f, ForceMode.Force, 7f)]
    [InlineData(150f, ForceMode.Impulse, 7f)]
    public void TorqueIsDividedByTheInertiaOfTheColliderSphereAndSpinIsCapped(float torque, ForceMode mode, float expectedSpin)
    {
        host.Host.FrameSeconds = FixedStep;
        // A solid sphere of mass 1 and radius 0.5 has inertia 0.4·1·0.5² = 0.1; a dying bird's
        // kick of 150 would spin it at hundreds of radians a second but is held to the cap.
        var bird = Body("Bird", Vector3.Zero);
        bird.useGravity = false;
        bird.angularDrag = 0f;

        bird.AddTorque(new Vector3(0f, torque, 0f), mode);
        host.Step();

        AssertClose(new Vector3(0f, expectedSpin, 0f), bird.angularVelocity);
    }

    [Fact]
    public void SpinTurnsTheBodyAboutWorldAxes()
    {
        host.Host.FrameSeconds = FixedStep;
        var bird = Body("Bird", Vector3.Zero);
        bird.useGravity = false;
        bird.angularDrag = 0f;
        // Rolled onto its side: its own up is now a host.World horizontal, so a spin about its own
        // axes would tip its nose up or down instead of turning it right.
        bird.transform.rotation = Rotation.Euler(0f, 0f, 90f);
        bird.angularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);

        host.Step(50);

        AssertClose(Rotation.Right, bird.transform.forward);
    }

    [Theory]
    [InlineData("kinematic")]
    [InlineData("time scale 0")]
    [InlineData("object inactive")]
    public void PhysicsLeavesTheseBodiesWhereTheyAre(string reason)
    {
        var clock = new GameObject(host.World, "Clock").AddComponent<FixedStepCounter>();
        var start = new Vector3(1f, 5f, 2f);
        var turn = Rotation.Euler(10f, 20f, 30f);
        var bird = Body("Bird", start);
        bird.transform.rotation = turn;
        bird.velocity = new Vector3(3f, 0f, 0f);
        bird.angularVelocity = new Vector3(0f, 3f, 0f);
        switch (reason)
        {
            case "kinematic":
                bird.isKinematic = true;
                break;
            case "time scale 0":
                host.World.Time.timeScale = 0f;
                break;
            default:
                bird.gameObject.SetActive(false);
                break;
        }

        bird.AddForce(new Vector3(0f, 100f, 0f));
        bird.AddTorque(new Vector3(0f, 0f, 50f), ForceMode.Impulse);
        host.Step(30);

        Assert.Equal(start, bird.transform.position);
        Assert.True(Rotation.Angle(turn, bird.transform.rotation) < 1e-2f);
        // Fixed steps still ran for the rest of the host.World, except when game time stands still.
        Assert.InRange(clock.steps, reason == "time scale 0" ? 0 : 24, reason == "time scale 0" ? 0 : 25);
    }

    private Rigidbody Body(string name, Vector3 position)
    {
        var obj = new GameObject(host.World, name);
        obj.transform.position = position;
        obj.AddComponent<SphereCollider>().radius = 0.5f;
        return obj.AddComponent<Rigidbody>();
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private sealed class FixedStepCounter : Behaviour
    {
        public int steps { get; private set; }

        protected internal override void FixedUpdate() => steps++;
    }
}
