/*
 * Times wing animation two ways over the same number of birds. Setup builds a world in which each
 * bird is a root with two wing objects under a model, all sharing one controller, then takes the
 * two curves out of the flying clip for the hand-written loop. SampledCurves advances its own
 * clock per bird and fills an array, while AnimatorFrame leaves the work to World.Step. Both carry
 * their state from call to call, so each call is the next frame and not a repeat of the last.
 */
using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Content.Birds;

namespace Wingshot.Benchmarks;

/// <summary>
/// The wing beat alone: a world of birds whose only behaviour is the animator playing the shipped
/// flying state, against a loop that samples the same two curves per bird and writes the two
/// rotations about z. The ratio is what the animator costs around the curves.
/// </summary>
[MemoryDiagnoser]
public class WingBeatBenchmarks
{
    private const float Dt = 1f / 60f;
    private const float Beat = 0.4f;

    private World world = null!;
    private AnimationCurve leftWing = null!;
    private AnimationCurve rightWing = null!;
    private float[] times = [];
    private Quaternion[] wings = [];

    [Params(3000)]
    public int Birds { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new World(7);
        var controller = BirdAnimations.Controller(Beat);
        for (var i = 0; i < Birds; i++)
        {
            var bird = new GameObject(world, "Bird");
            var model = Child(bird.transform, "Model");
            Child(model, "Wing L");
            Child(model, "Wing R");
            bird.AddComponent<Animator>().controller = controller;
        }

        world.Step(Dt);
        var fly = controller.FindState(BirdAnimations.Fly)!.clip!;
        leftWing = fly.Curves[0].Curve;
        rightWing = fly.Curves[1].Curve;
        times = new float[Birds];
        // Two entries per bird: the left wing at 2i, the right at 2i + 1.
        wings = new Quaternion[Birds * 2];
        var random = new Random(7);
        for (var i = 0; i < Birds; i++)
        {
            times[i] = (float)random.NextDouble() * Beat;
        }
    }

    [Benchmark(Baseline = true)]
    public float SampledCurves()
    {
        // A rotation about z by an angle is (0, 0, sin, cos) of half that angle, so the curves'
        // degrees are halved here: 60 degrees gives 0.5 and about 0.866.
        const float HalfRadians = Mathf.Deg2Rad * 0.5f;
        for (var i = 0; i < times.Length; i++)
        {
            var t = times[i] + Dt;
            // Subtracting keeps the overshoot, so 0.41 becomes 0.01. Once is enough, because a
            // step of 1/60 is far shorter than a beat.
            times[i] = t >= Beat ? t - Beat : t;
            var (sinL, cosL) = MathF.SinCos(leftWing.Evaluate(times[i]) * HalfRadians);
            var (sinR, cosR) = MathF.SinCos(rightWing.Evaluate(times[i]) * HalfRadians);
            wings[2 * i] = new Quaternion(0f, 0f, sinL, cosL);
            wings[(2 * i) + 1] = new Quaternion(0f, 0f, sinR, cosR);
        }

        // Returning a result keeps the loop from being optimised away.
        return wings[0].Z;
    }

    [Benchmark]
    public int AnimatorFrame()
    {
        world.Step(Dt);
        return world.Time.frameCount;
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(parent.gameObject.world, name).transform;
        child.SetParent(parent, false);
        return child;
    }
}
