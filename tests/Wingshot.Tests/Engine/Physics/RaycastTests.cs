/*
 * Checks Physics.Raycast against colliders placed in a test world, with expected distances, points
 * and normals worked out from the geometry. The Sphere and Box helpers put named colliders into
 * host.World; a test then adjusts transforms, layers or active state, casts a ray and compares the
 * returned hit with the expected values. Where a theory expects null, the ray has to miss.
 * Heightfields are tested in two ways: against a tilted plane whose crossing point has a closed
 * formula, and against curved hills by walking along each ray in small steps.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Engine.Physics;

public class RaycastTests
{
    private const int BirdLayer = 9;
    private const int GroundLayer = 10;
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so colliders left by one case
    /// cannot stop a ray in another.
    /// </summary>
    private readonly TestHost host = new(1);

    /// <summary>
    /// The mask holds one bit per layer: 1 &lt;&lt; 9 is 512 and 1 &lt;&lt; 10 is 1024. The wall's
    /// front face lies at 5 − 0.5 = 4.5 and the bird's at 10 − 0.5 = 9.5, so a mask of birds alone
    /// must see through the wall, while both bits together give the nearer wall. Bit 3 selects
    /// neither object.
    /// </summary>
    [Theory]
    [InlineData(512, "Bird", 9.5f)]
    [InlineData(1024, "Ground", 4.5f)]
    [InlineData(512 | 1024, "Ground", 4.5f)]
    [InlineData(1 << 3, null, 0f)]
    public void TheMaskDecidesWhichLayersStopTheRay(int mask, string? expected, float expectedDistance)
    {
        // A wall of ground between the camera and a bird behind it.
        Box("Ground", new Vector3(0f, 0f, 5f), new Vector3(10f, 10f, 1f)).gameObject.layer = GroundLayer;
        Sphere("Bird", new Vector3(0f, 0f, 10f), 0.5f).gameObject.layer = BirdLayer;

        var found = host.World.Physics.Raycast(Vector3.Zero, Rotation.Forward, 100f, mask, out var hit);

        Assert.Equal(expected is not null, found);
        if (expected is not null)
        {
            Assert.Equal(expected, hit.collider!.name);
            Assert.Equal(expectedDistance, hit.distance, Tolerance);
            AssertClose(new Vector3(0f, 0f, expectedDistance), hit.point);
            // The ray meets the face head on, so the normal points straight back along it.
            AssertClose(-Rotation.Forward, hit.normal);
        }
    }

    /// <summary>
    /// Near's surface is at 4 − 0.5 = 3.5, so a limit of 3.6 just reaches it and 3.4 falls just
    /// short. Far's surface at 7.5 is within reach only of the 100 unit rays.
    /// </summary>
    [Theory]
    [InlineData(100f, true, "Near", 3.5f)]
    [InlineData(100f, false, "Near", 3.5f)]
    [InlineData(3.6f, true, "Near", 3.5f)]
    [InlineData(3.4f, true, null, 0f)]
    public void TheNearestHitWithinTheDistanceWins(float maxDistance, bool farFirst, string? expected, float expectedDistance)
    {
        // Both registration orders, so the order of the registry cannot decide.
        if (farFirst)
        {
            Sphere("Far", new Vector3(0f, 0f, 8f), 0.5f);
        }

        Sphere("Near", new Vector3(0f, 0f, 4f), 0.5f);
        if (!farFirst)
        {
            Sphere("Far", new Vector3(0f, 0f, 8f), 0.5f);
        }

        // The direction has length 2 on purpose: the expected distance is still 3.5 world units,
        // where counting in multiples of the direction would give 1.75.
        var found = host.World.Physics.Raycast(new Ray(Vector3.Zero, new Vector3(0f, 0f, 2f)), maxDistance, LayerMask.All, out var hit);

        Assert.Equal(expected is not null, found);
        if (expected is not null)
        {
            Assert.Equal(expected, hit.collider!.name);
            Assert.Equal(expectedDistance, hit.distance, Tolerance);
        }
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object destroyed")]
    [InlineData("collider destroyed")]
    [InlineData("layer outside the mask")]
    [InlineData("ray starts inside")]
    [InlineData("ray points away")]
    public void CollidersThatCannotBeHitLetTheRayThrough(string reason)
    {
        var parent = new GameObject(host.World, "Parent");
        var blocker = Sphere("Blocker", new Vector3(0f, 0f, 4f), 0.5f);
        // The parent is there in each case, but it matters for "parent inactive", where the
        // blocker's own active flag is left alone and only its ancestor is switched off.
        blocker.transform.SetParent(parent.transform);
        Sphere("Behind", new Vector3(0f, 0f, 8f), 0.5f);
        var origin = Vector3.Zero;
        // Each bit but the bird layer's is set, so moving the blocker to that layer hides it while
        // "Behind" stays visible.
        var mask = ~(1 << BirdLayer);
        switch (reason)
        {
            case "collider disabled":
                blocker.enabled = false;
                break;
            case "object inactive":
                blocker.gameObject.SetActive(false);
                break;
            case "parent inactive":
                parent.SetActive(false);
                break;
            case "object destroyed":
                host.World.Destroy(blocker.gameObject);
                // A frame runs between Destroy and the ray, so the test makes no claim about a ray
                // cast in the same frame as the Destroy call.
                host.Step();
                break;
            case "collider destroyed":
                host.World.Destroy(blocker);
                host.Step();
                break;
            case "layer outside the mask":
                blocker.gameObject.layer = BirdLayer;
                break;
            case "ray starts inside":
                // The blocker spans z = 3.5 to 4.5, so 4.2 is inside it. Its far wall at 4.5 must
                // not count as a hit; the ray goes on to "Behind" at 7.5.
                origin = new Vector3(0f, 0f, 4.2f);
                break;
            default:
                // "Behind" ends at z = 8.5, so from z = 10 a forward ray has both spheres at its
                // back.
                origin = new Vector3(0f, 0f, 10f);
                break;
        }

        var found = host.World.Physics.Raycast(origin, Rotation.Forward, 100f, mask, out var hit);

        var expected = reason == "ray points away" ? null : "Behind";
        Assert.Equal(expected is not null, found);
        // This also runs for a miss, so a failed cast has to leave hit.collider null.
        Assert.Equal(expected, hit.collider?.name);
    }

    /// <summary>
    /// Expected points for a ray dropped along x = 0.5, z = 0. The turned cube's face follows x + y
    /// = √2, giving y ≈ 0.914. Under the parent, the top is at 3 + 2 · 0.5 = 4. The stretched
    /// sphere has radius 0.5 · 3 = 1.5, hence √(1.5² − 0.5²); the last has radius 1, hence 2 + √(1
    /// − 0.5²) ≈ 2.866.
    /// </summary>
    public static TheoryData<string, Vector3> Shapes => new()
    {
        // Turned 45° about Z, a cube's top is a ridge; a ray half a unit off it meets the sloped face.
        { "cube turned about Z", new Vector3(0.5f, MathF.Sqrt(2f) - 0.5f, 0f) },
        { "cube scaled by 2", new Vector3(0.5f, 1f, 0f) },
        { "long box stood up", new Vector3(0.5f, 2f, 0f) },
        { "box under a scaled, raised parent", new Vector3(0.5f, 4f, 0f) },
        { "sphere scaled along Y", new Vector3(0.5f, MathF.Sqrt(2.25f - 0.25f), 0f) },
        // Two units ahead of an object pitched to look straight up is two units above it.
        { "sphere ahead of an object looking up", new Vector3(0.5f, 2f + MathF.Sqrt(0.75f), 0f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void RaysMeetShapesTurnedAndScaledWithTheirObject(string shape, Vector3 expectedPoint)
    {
        Collider target = shape switch
        {
            "cube turned about Z" => Box("Target", Vector3.Zero, new Vector3(2f, 2f, 2f)),
            "cube scaled by 2" => Box("Target", Vector3.Zero, Vector3.One),
            "long box stood up" => Box("Target", Vector3.Zero, new Vector3(1.5f, 1f, 4f)),
            "box under a scaled, raised parent" => Box("Target", Vector3.Zero, Vector3.One),
            "sphere ahead of an object looking up" => Sphere("Target", Vector3.Zero, 1f),
            _ => Sphere("Target", Vector3.Zero, 0.5f),
        };
        // The transform changes only after the collider has been attached at the origin, so a
        // shape computed once at creation would give the wrong point.
        switch (shape)
        {
            case "cube turned about Z":
                target.transform.rotation = Rotation.Euler(0f, 0f, 45f);
                break;
            case "cube scaled by 2":
                target.transform.localScale = new Vector3(2f, 2f, 2f);
                break;
            case "long box stood up":
                // A quarter turn about X brings the 4 unit Z side upright, so the top is at y = 2;
                // unturned, it would be at 0.5.
                target.transform.rotation = Rotation.Euler(90f, 0f, 0f);
                break;
            case "box under a scaled, raised parent":
                var parent = new GameObject(host.World, "Parent");
                parent.transform.position = new Vector3(0f, 3f, 0f);
                parent.transform.localScale = new Vector3(2f, 2f, 2f);
                // With worldPositionStays false the target keeps its local position and scale and
                // so takes on the parent's height and size. Keeping its world placement would
                // leave it a unit cube at the origin.
                target.transform.SetParent(parent.transform, worldPositionStays: false);
                break;
            case "sphere ahead of an object looking up":
                ((SphereCollider)target).center = new Vector3(0f, 0f, 2f);
                target.transform.rotation = Rotation.Euler(-90f, 0f, 0f);
                break;
            default:
                // The radius follows the largest axis of the scale.
                target.transform.localScale = new Vector3(1f, 3f, 1f);
                break;
        }

        var origin = new Vector3(0.5f, 10f, 0f);
        Assert.True(host.World.Physics.Raycast(origin, -Rotation.Up, 100f, LayerMask.All, out var hit));

        AssertClose(expectedPoint, hit.point);
        Assert.Equal(Vector3.Distance(origin, expectedPoint), hit.distance, Tolerance);
        // Scaled shapes must still return a unit normal, not one stretched by the object's scale.
        Assert.Equal(1f, hit.normal.Length(), Tolerance);
        if (shape == "cube turned about Z")
        {
            AssertClose(Vector3.Normalize(new Vector3(1f, 1f, 0f)), hit.normal);
        }
    }

    /// <summary>
    /// Origin, direction and expected point, with null for a miss. The first ray lands at 1 + 1.65
    /// + 0.675 = 3.325. The grid has 14 samples 1.5 apart from −10, so it ends at 9.5 and the last
    /// ray, at x = 10.5, passes beside it.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3?> SlopeRays => new()
    {
        // Straight down onto the slope.
        { new Vector3(3.3f, 20f, 2.7f), -Vector3.UnitY, new Vector3(3.3f, Slope(3.3f, 2.7f), 2.7f) },
        // Level rays crossing many cells before they meet the rising ground.
        { new Vector3(-9f, 4f, 0.3f), Vector3.UnitX, new Vector3(XWhereSlopeIs(4f, 0.3f), 4f, 0.3f) },
        { new Vector3(-9f, 4f, -8.7f), Vector3.Normalize(new Vector3(1f, 0f, 1f)), PointOnDiagonal() },
        // Terrain is solid from above only, and ends at its edge.
        { new Vector3(3f, -5f, 2f), Vector3.UnitY, null },
        { new Vector3(10.5f, 20f, 0f), -Vector3.UnitY, null },
    };

    [Theory]
    [MemberData(nameof(SlopeRays))]
    public void RaysMeetAHeightfieldSlopeWhereItsHeightIs(Vector3 origin, Vector3 direction, Vector3? expected)
    {
        var ground = new GameObject(host.World, "Ground");
        ground.transform.position = new Vector3(0f, 1f, 0f);
        // The function leaves out the constant 1 of Slope, which comes from the object's height; a
        // collider that ignored its transform would be off by that unit. As the function is a
        // plane, interpolation between samples adds no error of its own.
        ground.AddComponent<HeightfieldCollider>().heightfield =
            Heightfield.FromFunction(new Vector3(-10f, 0f, -10f), 1.5f, 14, 14, (x, z) => (0.5f * x) + (0.25f * z));

        var found = host.World.Physics.Raycast(origin, direction, 100f, LayerMask.All, out var hit);

        Assert.Equal(expected.HasValue, found);
        if (expected is { } point)
        {
            AssertClose(point, hit.point);
            AssertClose(Vector3.Normalize(new Vector3(-0.5f, 1f, -0.25f)), hit.normal);
        }
    }

    [Fact]
    public void RaysOverHillsStopAtTheFirstCrossingOfTheSurface()
    {
        // The heights stay within ±5, so the rays below, which start at y = 6 or higher, begin
        // above the ground.
        var hills = Heightfield.FromFunction(new Vector3(-40f, 0f, -40f), 2f, 41, 41,
            (x, z) => (3f * MathF.Sin(x * 0.2f)) + (2f * MathF.Cos(z * 0.15f)));
        new GameObject(host.World, "Ground").AddComponent<HeightfieldCollider>().heightfield = hills;
        // A fixed seed casts the same 200 rays on each run, so the ray number in a failure message
        // can be reproduced.
        var random = new Random(7);

        var hits = 0;
        for (var i = 0; i < 200; i++)
        {
            var origin = new Vector3(Next(-30f, 30f), Next(6f, 10f), Next(-30f, 30f));
            var direction = Vector3.Normalize(new Vector3(Next(-1f, 1f), Next(-0.4f, -0.02f), Next(-1f, 1f)));
            if (!host.World.Physics.Raycast(origin, direction, 200f, LayerMask.All, out var hit))
            {
                // A miss must leave the grid above the ground.
                Assert.True(ExitsAboveGround(origin, direction), $"ray {i} missed the ground it crosses");
                continue;
            }

            hits++;
            Assert.Equal(hills.HeightAt(hit.point.X, hit.point.Z), hit.point.Y, 1e-3f);
            // Walks the ray up to just short of the hit: a point under the ground there means an
            // earlier crossing was skipped. The small height allowance keeps grazing rays from
            // failing on rounding.
            for (var t = 0f; t < hit.distance - 0.01f; t += 0.05f)
            {
                var p = origin + (direction * t);
                Assert.True(p.Y > hills.HeightAt(p.X, p.Z) - 1e-3f, $"ray {i} passed under the ground at {t} before its hit at {hit.distance}");
            }
        }

        // Without this the loop could pass with hardly any hits, leaving the checks on hit points
        // almost unused.
        Assert.True(hits > 100, $"only {hits} of 200 rays hit");

        bool ExitsAboveGround(Vector3 origin, Vector3 direction)
        {
            for (var t = 0f; t < 200f; t += 0.05f)
            {
                var p = origin + (direction * t);
                // The edge test comes before the height lookup, so heights are only asked for
                // inside the grid, which spans −40 to 40 on both axes.
                if (MathF.Abs(p.X) > 40f || MathF.Abs(p.Z) > 40f)
                {
                    return true;
                }

                if (p.Y < hills.HeightAt(p.X, p.Z))
                {
                    return false;
                }
            }

            // The walk covers the same 200 units as the cast, so a ray that is still above ground
            // at its end is a rightful miss.
            return true;
        }

        float Next(float min, float max) => min + ((max - min) * random.NextSingle());
    }

    private static float Slope(float x, float z) => 1f + (0.5f * x) + (0.25f * z);

    /// <summary>
    /// Slope solved for x: for y = 4 and z = 0.3 it gives (4 − 1 − 0.075) / 0.5 = 5.85.
    /// </summary>
    private static float XWhereSlopeIs(float y, float z) => (y - 1f - (0.25f * z)) / 0.5f;

    /// <summary>Along (1, 0, 1) from (−9, 4, −8.7): x = −9 + s, z = −8.7 + s, and 1 + 0.5x + 0.25z = 4.</summary>
    private static Vector3 PointOnDiagonal()
    {
        // The terms are 4 − 1, 0.5 · 9 and 0.25 · 8.7, over the 0.75 the slope gains per unit of
        // s. That makes s = 12.9 and the point (3.9, 4, 4.2). s counts units of x, not length
        // along the ray.
        var s = (3f + 4.5f + 2.175f) / 0.75f;
        return new Vector3(-9f + s, 4f, -8.7f + s);
    }

    private SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var obj = new GameObject(host.World, name);
        obj.transform.position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    /// <summary>
    /// The size is the full edge length, so faces lie half of it from the position.
    /// </summary>
    private BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var obj = new GameObject(host.World, name);
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
