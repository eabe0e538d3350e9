/*
 * Times single rays and twelve-ray blasts against one repeatable scene of 200 spheres and a hilly
 * heightfield. Setup builds the world and the rays from a seeded generator, then checks the two
 * main rays before anything is measured. The benchmarks then answer them through
 * world.Physics.Raycast, through FullScan over everyCollider, or by bare sphere arithmetic over
 * centers. They share that scene, and the only write to it puts a position back unchanged, so
 * results stay comparable between benchmarks.
 */
using System;
using System.Linq;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Core;
using Wingshot.Engine.Physics;

namespace Wingshot.Benchmarks;

/// <summary>
/// One ray against a flock of 200 sphere colliders, alone and with a hilly terrain, measured
/// against the bare sphere arithmetic over the same centres, and the world's cast (through its
/// broad phase) against a full scan of every collider answering the same rays.
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    private const int BirdCount = 200;
    private const float BirdRadius = 0.4f;
    /// <summary>
    /// The shifts must match the layers Setup assigns, 9 for birds and 10 for the ground, because
    /// FullScan tests 1 &lt;&lt; layer against the mask.
    /// </summary>
    private const int BirdMask = 1 << 9;
    private const int GroundMask = 1 << 10;

    private readonly Vector3[] centers = new Vector3[BirdCount];
    private readonly Vector3[] shotgun = new Vector3[12];
    private World world = null!;
    private Collider[] everyCollider = null!;
    private Vector3 origin;
    private Vector3 atBird;
    private Vector3 atGround;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(1);
        // The fixed seed repeats the scene on every run. Centres and shotgun spread draw from the
        // same sequence, so an extra draw in between changes the rays too.
        var random = new Random(3);
        for (var i = 0; i < BirdCount; i++)
        {
            centers[i] = new Vector3(Next(-30f, 30f), Next(5f, 25f), Next(20f, 80f));
            var bird = new GameObject(world, "Bird") { layer = 9 };
            bird.transform.position = centers[i];
            bird.AddComponent<SphereCollider>().radius = BirdRadius;
        }

        var ground = new GameObject(world, "Ground") { layer = 10 };
        // Heights run from 0 to 3, since the product of sine and cosine stays between -1 and 1. At
        // x = 0 the sine is 0 and the ground is 1.5 high, which leaves the ray origin 0.5 above
        // it.
        ground.AddComponent<HeightfieldCollider>().heightfield = Heightfield.FromFunction(
            new Vector3(-128f, 0f, -20f), 2f, 129, 129, (x, z) => 1.5f + (1.5f * MathF.Sin(x * 0.1f) * MathF.Cos(z * 0.07f)));

        everyCollider = [.. world.AllOfType<Collider>().Cast<Collider>().OrderBy(c => c.slot)];
        origin = new Vector3(0f, 2f, 0f);
        // Aims at the centre of one bird, but a nearer bird on the line may be the one hit. The
        // farthest possible centre is about 89 units away, well within the 500 limit.
        atBird = Vector3.Normalize(centers[BirdCount / 2] - origin);
        // Low over the hills, past the flock, into the ground far away.
        atGround = Vector3.Normalize(new Vector3(0.1f, -0.01f, 1f));
        for (var i = 0; i < shotgun.Length; i++)
        {
            // Each pellet is nudged by up to 0.05 in x and y and then made unit length again. At
            // 60 units that is roughly 3 units sideways against a radius of 0.4, so a pellet can
            // miss its bird.
            shotgun[i] = Vector3.Normalize(atBird + new Vector3(Next(-0.05f, 0.05f), Next(-0.05f, 0.05f), 0f));
        }

        // Stops the run if a ray misses, since timing a miss would measure different work. The
        // second ray may also hit birds, so the name check proves that it passes the flock and
        // reaches the terrain.
        if (!world.Physics.Raycast(origin, atBird, 500f, BirdMask, out _) ||
            !world.Physics.Raycast(origin, atGround, 500f, BirdMask | GroundMask, out var hit) || hit.collider!.name != "Ground")
        {
            throw new InvalidOperationException("The benchmark rays do not hit what they are meant to.");
        }

        float Next(float min, float max) => min + ((max - min) * random.NextSingle());
    }

    [Benchmark(Baseline = true, Description = "bare ray-sphere tests, 200 spheres")]
    public float BareSphereTests()
    {
        // Starts at the same 500 limit as the casts, so a miss would return 500 here, where the
        // cast benchmarks return -1.
        var nearest = 500f;
        foreach (var center in centers)
        {
            if (Geometry.RaySphere(origin, atBird, center, BirdRadius, out var distance) && distance < nearest)
            {
                nearest = distance;
            }
        }

        return nearest;
    }

    [Benchmark(Description = "Raycast at a bird, 200 spheres")]
    public float RaycastAtBird() => world.Physics.Raycast(origin, atBird, 500f, BirdMask, out var hit) ? hit.distance : -1f;

    [Benchmark(Description = "Raycast into terrain, 200 spheres + 129x129 heightfield")]
    public float RaycastIntoTerrain() =>
        world.Physics.Raycast(origin, atGround, 500f, BirdMask | GroundMask, out var hit) ? hit.distance : -1f;

    [Benchmark(Description = "Raycast at a bird after a bird moved, 200 spheres")]
    public float RaycastAfterAMove()
    {
        // Any move makes the broad phase rebuild before it answers.
        var moved = everyCollider[0].transform;
        // Writing the same value back leaves the scene as it was, so this ray gets the same answer
        // as RaycastAtBird and the difference in time is the rebuild.
        moved.position = moved.position;
        return world.Physics.Raycast(origin, atBird, 500f, BirdMask, out var hit) ? hit.distance : -1f;
    }

    [Benchmark(Description = "full scan at a bird, 200 spheres")]
    public float FullScanAtBird() => FullScan(atBird, BirdMask, out var hit) ? hit.distance : -1f;

    [Benchmark(Description = "full scan into terrain, 200 spheres + heightfield")]
    public float FullScanIntoTerrain() => FullScan(atGround, BirdMask | GroundMask, out var hit) ? hit.distance : -1f;

    [Benchmark(Description = "shotgun: 12 rays, 200 spheres + heightfield")]
    public int ShotgunBlast()
    {
        var hits = 0;
        foreach (var direction in shotgun)
        {
            if (world.Physics.Raycast(origin, direction, 500f, BirdMask | GroundMask, out _))
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark(Description = "shotgun after a bird moved: 12 rays, 200 spheres + heightfield")]
    public int ShotgunAfterAMove()
    {
        // One move comes before all twelve rays, unlike RaycastAfterAMove, where each ray has its
        // own.
        var moved = everyCollider[0].transform;
        moved.position = moved.position;
        return ShotgunBlast();
    }

    [Benchmark(Description = "shotgun by full scan: 12 rays, 200 spheres + heightfield")]
    public int ShotgunByFullScan()
    {
        var hits = 0;
        foreach (var direction in shotgun)
        {
            if (FullScan(direction, BirdMask | GroundMask, out _))
            {
                hits++;
            }
        }

        return hits;
    }

    /// <summary>What a cast costs without a broad phase: every collider in registry order, each hit narrowing the rest.</summary>
    private bool FullScan(Vector3 direction, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var nearest = 500f;
        var found = false;
        foreach (var collider in everyCollider)
        {
            var owner = collider.gameObject;
            // The cheap enabled, layer and active checks come first, so a filtered collider never
            // reaches the geometry test. With BirdMask alone, the heightfield is skipped here.
            if (collider.enabled && (layerMask & (1 << owner.layer)) != 0 && owner.activeInHierarchy &&
                collider.Raycast(origin, direction, nearest, out var candidate))
            {
                hit = candidate;
                // Becomes the length limit for the colliders still to come, so a later hit
                // replaces this one only by lying within it. After a hit at 40, a sphere at 60 is
                // rejected.
                nearest = candidate.distance;
                found = true;
            }
        }

        return found;
    }
}
