/*
 * Checks how a bird moves around its pivot: the mapping from angle to position, the speed-up after
 * a spawn, the radius, the facing and what death stops. Tests get a bird from Fly, which fills in
 * its fields before any frame has run, then step the hunt and read the transform and flight
 * fields. Sixty steps count as one second here.
 */
using System;
using System.Numerics;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round;

[Collection("Game")]
public sealed class BirdFlightTests
{
    private static readonly Vector3 pivot = new(5f, 10f, -3f);

    /// <summary>A hunt whose spawner stays idle, with one bird of <paramref name="data"/> placed by hand.</summary>
    private static (HuntScene Hunt, BirdController Bird) Fly(BirdData data, bool swing, float angle = 0f)
    {
        // The interval of 1,000 seconds keeps spawned birds out of the test, so the bird copied
        // from the template by hand is the one that moves.
        var hunt = new HuntScene([TestRecords.Level(1, 1, interval: 1_000f)]);
        var copy = hunt.Game.World.Instantiate(hunt.Spawner.birdTemplates["pigeon"]);
        var bird = copy.GetComponent<BirdController>()!;
        bird.birdData = data;
        copy.GetComponent<BirdHealth>()!.data = data;
        bird.pivot = pivot;
        bird.isPingPong = swing;
        bird.angle = angle;
        return (hunt, bird);
    }

    /// <summary>
    /// The angle runs back and forth over 0 to 120 and 60 is taken off: 180 folds back to 60 and
    /// gives 0, and -30 mirrors to 30 and gives -30.
    /// </summary>
    [Theory]
    [InlineData(0f, -60f)]
    [InlineData(60f, 0f)]
    [InlineData(120f, 60f)]
    [InlineData(180f, 0f)]
    [InlineData(240f, -60f)]
    [InlineData(-30f, -30f)]
    public void ASwingMapsTheAngleOntoAHundredAndTwentyDegreeArc(float angle, float theta)
    {
        var (_, bird) = Fly(TestRecords.Bird(), swing: true, angle);

        var offset = bird.CircularMovement(1f);

        var r = theta * MathF.PI / 180f;
        Assert.Equal(MathF.Sin(r), offset.X, 4);
        Assert.Equal(MathF.Cos(r), offset.Y, 4);
    }

    [Fact]
    public void AtCruisingSpeedTheAngleAdvancesSixtyPiOverSpeedTimesRadiusPerSecond()
    {
        var (hunt, bird) = Fly(TestRecords.Bird(timePerUnit: 2f), swing: false);
        // The first frame runs before the multiplier is forced to 1, so neither the bird's start
        // nor its speed-up enters the measured second. The divisor 20 is timePerUnit 2 times a
        // radius of 10.
        hunt.Game.Step();
        bird.speedMultiplayer = 1f;
        var start = bird.angle;

        hunt.Game.Step(60);

        Assert.Equal(60f * MathF.PI / 20f, bird.angle - start, 2);
    }

    [Fact]
    public void ANewBirdSpeedsUpToAboutTwoThirdsOfCruisingInItsFirstSecond()
    {
        var (hunt, bird) = Fly(TestRecords.Bird(), swing: false);

        hunt.Game.Step(60);

        // Each frame closes a sixtieth of the gap to 1, so after 60 frames 1 - (59/60)^60, about
        // 0.635, is reached.
        Assert.Equal(1f - MathF.Pow(1f - (1f / 60f), 60f), bird.speedMultiplayer, 3);
        Assert.Equal(Vector3.One, bird.transform.localScale, new Tolerance(0.01f));
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 30f)]
    public void ACircleUsesAThirdOfTheRadiusAndASwingAllOfIt(bool swing, float radius)
    {
        var (hunt, bird) = Fly(TestRecords.Bird(distance: new Vector2(30f, 30f)), swing);

        for (var i = 0; i < 120; i++)
        {
            hunt.Game.Step();
            var p = bird.transform.position;
            // Distance is measured in the X-Z plane on every frame, as a single sample could match
            // by chance. A distance of 30 gives 10 on a circle and 30 on a swing.
            Assert.Equal(radius, new Vector2(p.X - pivot.X, p.Z - pivot.Z).Length(), 3);
            Assert.Equal(pivot.Y, p.Y, 4);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABirdFacesWhereItFlies(bool swing)
    {
        var (hunt, bird) = Fly(TestRecords.Bird(timePerUnit: 2f), swing, angle: 40f);
        hunt.Game.Step(120);

        var before = bird.transform.position;
        hunt.Game.Step();
        var travel = Vector3.Normalize(bird.transform.position - before);

        // Travel is the chord of one frame, so the heading need not match exactly; a dot product
        // above 0.9 allows about 25 degrees.
        Assert.True(Vector3.Dot(travel, bird.transform.forward) > 0.9f, $"forward {bird.transform.forward} against travel {travel}");
    }

    [Fact]
    public void ADeadBirdIsNoLongerPlacedButItsAngleRunsOn()
    {
        var (hunt, bird) = Fly(TestRecords.Bird(), swing: false);
        hunt.Game.Step(30);
        // Health is set directly rather than through healthController, and gravity is turned off,
        // so a change of position could not be put down to falling.
        bird.GetComponent<BirdHealth>()!.health = 0f;
        var angle = bird.angle;
        var body = bird.GetComponent<Wingshot.Engine.Physics.Rigidbody>()!;
        body.useGravity = false;
        var position = bird.transform.position;

        hunt.Game.Step(10);

        Assert.Equal(position, bird.transform.position);
        Assert.NotEqual(angle, bird.angle);
    }

    private sealed class Tolerance(float tolerance) : System.Collections.Generic.IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
