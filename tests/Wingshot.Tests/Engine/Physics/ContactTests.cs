/*
 * Runs whole simulated scenes and checks how moving bodies meet colliders: landing, bouncing,
 * resting on a slope, sinking and passing each other. Tests build the scene with Ground and Bird,
 * or by hand, then step the host and read positions, velocities and logged collisions afterwards.
 * CollisionLog records enter events, so a single entry means that one touch was reported once
 * however long it lasted. The host and its world belong to one test, since xUnit creates a new
 * instance of the class for each case.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Engine.Physics;

public class ContactTests
{
    /// <summary>
    /// Shared by the spheres and the expected heights: a bird resting on ground at 0.5 has its
    /// centre at 0.75.
    /// </summary>
    private const float BirdRadius = 0.25f;

    private readonly TestHost host = new(1);

    [Theory]
    [InlineData("box")]
    [InlineData("kinematic box")]
    [InlineData("heightfield")]
    [InlineData("boulder")]
    public void AFallingBodyLandsOnTheGroundOnceAndLiesThere(string kind)
    {
        // Every kind of ground has its top at y = 0.5 under the bird.
        var ground = Ground(kind);
        // Logging on the ground as well shows that both sides of a contact are told, including
        // ground that has no body of its own.
        var groundLog = ground.gameObject.AddComponent<CollisionLog>();
        // Contacts reach disabled behaviours too, so a contact can switch one on.
        groundLog.enabled = false;
        var bird = Bird(new Vector3(0f, 4f, 0f));
        var birdLog = bird.gameObject.AddComponent<CollisionLog>();

        host.StepSeconds(seconds: 3f);

        AssertClose(new Vector3(0f, 0.5f + BirdRadius, 0f), bird.transform.position);
        Assert.True(bird.velocity.Length() < 1e-3f, $"still moving at {bird.velocity}");
        // Three seconds leave plenty of time to lie still after the fall, so a resting contact
        // that was reported again would add a second entry here.
        var landing = Assert.Single(birdLog.collisions);
        Assert.Same(ground, landing.collider);
        var contact = Assert.Single(landing.contacts);
        AssertClose(new Vector3(0f, 0.5f, 0f), contact.point);
        AssertClose(Rotation.Up, contact.normal);

        var felt = Assert.Single(groundLog.collisions);
        Assert.Same(bird.GetComponent<Collider>(), felt.collider);
        // The normal points towards the object that receives the event, so the ground sees the
        // bird's normal reversed.
        AssertClose(-Rotation.Up, felt.GetContact(0).normal);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("heightfield")]
    public void AFlockFallingPastStillBirdsLandsOnTheGroundOnceEach(string kind)
    {
        // Enough falling bodies that the broad phase serves most of them; the still birds sit
        // between the fall lines, near enough to be neighbours but never touched.
        var ground = Ground(kind);
        var falling = new List<(Rigidbody Body, CollisionLog Log)>();
        for (var x = 0; x < 8; x++)
        {
            for (var z = 0; z < 5; z++)
            {
                // The 40 fall lines are 1.5 apart, and the still birds stand 0.75 off in both x
                // and z. That is about 1.06 sideways, more than the 0.5 at which two birds touch.
                var body = Bird(new Vector3((x * 1.5f) - 5f, 3f + (0.3f * z), (z * 1.5f) - 3f));
                falling.Add((body, body.gameObject.AddComponent<CollisionLog>()));
                var still = new GameObject(host.World, "Still bird");
                still.transform.position = new Vector3((x * 1.5f) - 4.25f, 1.5f + (0.4f * x), (z * 1.5f) - 2.25f);
                // No Rigidbody is added, so gravity leaves this bird hanging where it is.
                still.AddComponent<SphereCollider>().radius = BirdRadius;
            }
        }

        host.StepSeconds(seconds: 3f);

        foreach (var (body, log) in falling)
        {
            Assert.Equal(0.5f + BirdRadius, body.transform.position.Y, 1e-3f);
            // The single entry has to be the ground, which also proves that no still bird was
            // touched on the way down.
            Assert.Same(ground, Assert.Single(log.collisions).collider);
        }
    }

    [Fact]
    public void FastImpactsBounceInABouncyWorldAndSlowOnesComeToRest()
    {
        // Bounciness 0.5 and a threshold of 2: hit at 6, thrown back at 3, hit again at 3,
        // back at 1.5, then the third touch is too slow to bounce.
        host.World.Physics.bounciness = 0.5f;
        Ground("box");
        var rest = 0.5f + BirdRadius;
        // A fall of v² / 2g = 36 / 19.62, about 1.83, reaches the ground at speed 6.
        var bird = Bird(new Vector3(0f, rest + (36f / (2f * 9.81f)), 0f));
        var log = bird.gameObject.AddComponent<CollisionLog>();

        var peakAfterFirstBounce = 0f;
        for (var i = 0; i < 240; i++)
        {
            host.Step();
            if (log.collisions.Count == 1)
            {
                // Counts only the flight between the first and second touch. Leaving at 3 gives a
                // peak of 9 / 19.62, about 0.46, and the range below leaves room for the time
                // step.
                peakAfterFirstBounce = MathF.Max(peakAfterFirstBounce, bird.transform.position.Y - rest);
            }
        }

        Assert.Equal(3, log.collisions.Count);
        Assert.InRange(peakAfterFirstBounce, 0.38f, 0.54f);
        Assert.Equal(rest, bird.transform.position.Y, 1e-3f);
        Assert.True(bird.velocity.Length() < 1e-3f);
    }

    [Fact]
    public void ABodyComesToRestOnAGentleSlopeWithoutCreepingDownIt()
    {
        var slope = new GameObject(host.World, "Hill").AddComponent<HeightfieldCollider>();
        // The ground rises 0.3 per unit of x, which makes (−0.3, 1, 0) its upward normal before
        // scaling.
        slope.heightfield = Heightfield.FromFunction(new Vector3(-10f, 0f, -10f), 2f, 11, 11, (x, z) => 0.5f + (0.3f * x));
        var bird = Bird(new Vector3(0f, 4f, 0f));
        // Starts with speed across the slope and some spin, so coming to rest has to remove both.
        bird.velocity = new Vector3(0f, 0f, 1f);
        bird.angularVelocity = new Vector3(5f, 0f, 0f);

        host.StepSeconds(seconds: 2f);
        var settled = bird.transform.position;
        // The first two seconds are for landing and settling; the second two measure creep alone.
        host.StepSeconds(seconds: 2f);

        // It lies one radius from the surface, along the surface normal, and stays put.
        var up = Vector3.Normalize(new Vector3(-0.3f, 1f, 0f));
        var surface = slope.heightfield.HeightAt(settled.X, settled.Z);
        // The vertical gap times up.Y (about 0.958) is the distance square to the slope, which
        // must be one radius. The vertical gap itself is a little larger, about 0.261.
        Assert.Equal(BirdRadius, (settled.Y - surface) * up.Y, 1e-3f);
        Assert.True(Vector3.Distance(settled, bird.transform.position) < 1e-4f, $"crept from {settled} to {bird.transform.position}");
        Assert.True(bird.velocity.Length() < 1e-3f);
        Assert.True(bird.angularVelocity.Length() < 1e-3f);
    }

    [Fact]
    public void ABirdThatDropsItsColliderOnTouchingWaterSinksThroughTheSurface()
    {
        var water = new GameObject(host.World, "Lake") { tag = "Water" };
        // The box is 1 high and centred on the origin, so the water spans y from −0.5 to 0.5 and
        // the bird starts well above it.
        water.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 20f);
        var bird = Bird(new Vector3(0f, 3f, 0f));
        var sinker = bird.gameObject.AddComponent<SinkOnWater>();

        host.StepSeconds(seconds: 2f);

        Assert.Equal(1, sinker.splashes);
        Assert.False(bird.GetComponent<Collider>()!.enabled);
        // Below −2 the bird is clear of the underside of the box, so it has gone right through.
        Assert.True(bird.transform.position.Y < -2f, $"at {bird.transform.position}");
        // Falling freely again: the water no longer holds it up.
        Assert.True(bird.velocity.Y < -5f, $"moving at {bird.velocity}");
    }

    [Fact]
    public void TwoMovingBodiesReportTheirMeetingOnceToEachAndPassOn()
    {
        var left = Bird(new Vector3(-2f, 0f, 0f));
        var right = Bird(new Vector3(2f, 0f, 0f));
        left.useGravity = right.useGravity = false;
        // The centres start 4 apart and close at 6 per second, so they meet after about 0.67
        // seconds and have time to separate again.
        left.velocity = new Vector3(3f, 0f, 0f);
        right.velocity = new Vector3(-3f, 0f, 0f);
        var leftLog = left.gameObject.AddComponent<CollisionLog>();
        var rightLog = right.gameObject.AddComponent<CollisionLog>();

        host.StepSeconds(seconds: 2f);

        Assert.Same(right.GetComponent<Collider>(), Assert.Single(leftLog.collisions).collider);
        Assert.Same(left.GetComponent<Collider>(), Assert.Single(rightLog.collisions).collider);
        // Exact equality: a meeting of two moving bodies is reported but must not change their
        // velocities. At 3 per second the left bird ends near x = 4, past where the right one
        // began.
        Assert.Equal(new Vector3(3f, 0f, 0f), left.velocity);
        Assert.True(left.transform.position.X > 2f);
    }

    [Fact]
    public void RestingContactsAndRayCastsAllocateNothing()
    {
        Ground("box");
        var bird = Bird(new Vector3(0f, 1f, 0f));
        for (var i = 0; i < 10; i++)
        {
            // These ten birds stand in a row at z = 3, one unit apart from x = −5 to 4. Their
            // layer sets them apart from the ground and the first bird.
            Bird(new Vector3(i - 5f, 2f, 3f)).gameObject.layer = 9;
        }

        // Lets the birds land before measuring, so that the fall and the first contacts stay out
        // of the byte count.
        host.StepSeconds(seconds: 2f);
        var hits = 0;
        var bytes = SteadyAllocation.Bytes(() =>
        {
            // Reset inside the delegate, so the total stays 120 even if the delegate is run more
            // than once.
            hits = 0;
            for (var i = 0; i < 120; i++)
            {
                host.Step();
                // Ray i starts above bird i % 10 and the mask admits layer 9 only, so a hit has to
                // be one of the row and not the ground under it.
                if (host.World.Physics.Raycast(new Vector3(i % 10 - 5f, 10f, 3f), -Rotation.Up, 100f, 1 << 9, out _))
                {
                    hits++;
                }
            }
        });

        Assert.Equal(0, bytes);
        Assert.Equal(120, hits);
        Assert.Equal(0.5f + BirdRadius, bird.transform.position.Y, 1e-3f);
    }

    /// <summary>
    /// Builds ground whose top is at 0.5 under the origin: the box has −1 + 3 / 2, the heightfield
    /// 0.5 + 0 and the sphere −9.5 + 10. Callers rely on that height, so a new kind must keep it.
    /// </summary>
    private Collider Ground(string kind)
    {
        var obj = new GameObject(host.World, "Ground");
        switch (kind)
        {
            case "box":
            case "kinematic box":
                obj.transform.position = new Vector3(0f, -1f, 0f);
                obj.AddComponent<BoxCollider>().size = new Vector3(20f, 3f, 20f);
                if (kind == "kinematic box")
                {
                    // Gives the ground a body that gravity does not move, to cover body against
                    // body as well as body against plain collider.
                    obj.AddComponent<Rigidbody>().isKinematic = true;
                }

                break;
            case "heightfield":
                obj.transform.position = new Vector3(0f, 0.5f, 0f);
                obj.AddComponent<HeightfieldCollider>().heightfield =
                    Heightfield.FromFunction(new Vector3(-10f, 0f, -10f), 2f, 11, 11, (_, _) => 0f);
                break;
            // Any name not listed above ends up here, "boulder" included.
            default:
                obj.transform.position = new Vector3(0f, -9.5f, 0f);
                obj.AddComponent<SphereCollider>().radius = 10f;
                break;
        }

        return obj.GetComponent<Collider>()!;
    }

    /// <summary>
    /// Makes a sphere with a body that falls under gravity unless the caller turns it off. The
    /// collider is on the same object, so tests can get it back from the body.
    /// </summary>
    private Rigidbody Bird(Vector3 position)
    {
        var obj = new GameObject(host.World, "Bird");
        obj.transform.position = position;
        obj.AddComponent<SphereCollider>().radius = BirdRadius;
        return obj.AddComponent<Rigidbody>();
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private sealed class CollisionLog : Behaviour
    {
        public List<Collision> collisions { get; } = new();

        /// <summary>
        /// Keeps the collision objects themselves, which the tests read only after stepping has
        /// ended.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision collision) => collisions.Add(collision);
    }

    /// <summary>Like a dead bird that falls into the lake: once it touches water it stops colliding and sinks.</summary>
    private sealed class SinkOnWater : Behaviour
    {
        public int splashes { get; private set; }

        protected internal override void OnCollisionEnter(Collision collision)
        {
            if (collision.gameObject.CompareTag("Water"))
            {
                splashes++;
                // Switches the collider off from inside the contact event, so the step under way
                // must cope with a collider that drops out. The splash count staying at 1 shows
                // that the water is not entered again.
                GetComponent<Collider>()!.enabled = false;
            }
        }
    }
}
