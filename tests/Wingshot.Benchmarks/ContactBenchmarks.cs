using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Core;
using Wingshot.Engine.Physics;

namespace Wingshot.Benchmarks;

/// <summary>
/// One fixed step of a flock of 200 bird colliders over terrain, with no bodies and with 50 dead
/// birds falling through the flock. The ratio is what finding the falling birds' contacts costs.
/// </summary>
[MemoryDiagnoser]
public class ContactBenchmarks
{
    private const int FlockSize = 200;
    private const int Falling = 50;
    private const float FixedStep = 0.02f;

    private World still = null!;
    private World falling = null!;

    [GlobalSetup]
    public void Setup()
    {
        still = Flock(bodies: 0);
        falling = Flock(Falling);
    }

    [Benchmark(Baseline = true, Description = "fixed step, 200 birds, nothing falling")]
    public void StepStill() => still.Physics.Step(FixedStep);

    [Benchmark(Description = "fixed step, 200 birds, 50 falling")]
    public void StepFalling()
    {
        falling.Physics.Step(FixedStep);

        // Keep them falling through the flock instead of coming to rest on the ground.
        foreach (var component in falling.AllOfType<Rigidbody>())
        {
            var body = (Rigidbody)component;
            if (body.transform.position.Y < 3f)
            {
                body.transform.position += new Vector3(0f, 20f, 0f);
                body.velocity = Vector3.Zero;
            }
        }
    }

    private static World Flock(int bodies)
    {
        var world = new World(1);
        var random = new Random(5);
        var ground = new GameObject(world, "Ground").AddComponent<HeightfieldCollider>();
        ground.heightfield = Heightfield.FromFunction(
            new Vector3(-64f, 0f, -16f), 2f, 65, 65, (x, z) => 1f + MathF.Sin(x * 0.1f) * MathF.Cos(z * 0.07f));
        for (var i = 0; i < FlockSize; i++)
        {
            var bird = new GameObject(world, "Bird");
            bird.transform.position = new Vector3(Next(-30f, 30f), Next(5f, 25f), Next(20f, 80f));
            bird.AddComponent<SphereCollider>().radius = 0.4f;
            if (i < bodies)
            {
                // A dead bird: its body falls and its collider touches whatever it meets.
                bird.AddComponent<Rigidbody>();
            }
        }

        return world;

        float Next(float min, float max) => min + ((max - min) * random.NextSingle());
    }
}
