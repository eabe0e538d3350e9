using System;
using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Mathematics;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Birds;
using Wingshot.Game.Data;
using Wingshot.Game.Round;

namespace Wingshot.Benchmarks;

/// <summary>
/// One frame of a hunt with N birds in flight, against a data-oriented loop over an array of
/// structs doing the same per-bird work: the flight (growth, speed, circle, bob, turn toward the
/// path), the two wing rotations about z from the shipped wing-beat curves, and the health bar's
/// turn toward the camera and distance scale. The ratio is what the component model, the animator
/// and the frame loop cost on top.
/// </summary>
[MemoryDiagnoser]
public class BirdFlightBenchmarks
{
    private const float Dt = 1f / 60f;
    private const float Beat = 0.4f;
    private static readonly Vector3 barOffset = new(0f, 1.25f, 0f);

    private GameHost host = null!;
    private FlyingBird[] birds = [];
    private AnimationCurve leftWing = null!;
    private AnimationCurve rightWing = null!;
    private Vector3 eye;

    [Params(10, 100, 1000)]
    public int Birds { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(7);
        var context = GameBootstrap.Create(host.World, Path.Combine(AppContext.BaseDirectory, "assets"), null);
        context.Analytics = new SilentAnalytics();
        host.LoadScene(BuildIndex.LakeHunt);
        var spawner = host.World.FindObjectOfType<BirdsGenerator>()!;
        spawner.lvlData.Clear();

        // A round long enough that the countdown never ends it while the benchmark runs.
        spawner.lvlData.Add(new LevelData
        {
            levelID = 1,
            birdHoldersCount = 5,
            birdsCountPerWave = Birds,
            wavesCount = 1,
            Time = 1_000_000,
            minReward = 0,
            maxReward = 0,
            birdTypes = ["pigeon", "duck"],
            timeToNextBird = 0f,
            bulletAllowance = 0,
        });

        // One bird spawns per frame; let the whole flock arrive and grow before measuring.
        host.StepUntil(() => spawner.currentBirdsCount >= Birds, Birds + 10);
        host.Step(60);

        var fly = BirdAnimations.Controller(Beat).FindState(BirdAnimations.Fly)!.clip!;
        leftWing = fly.Curves[0].Curve;
        rightWing = fly.Curves[1].Curve;
        eye = new Vector3(0f, 1.6f, 0f);
        birds = new FlyingBird[Birds];
        var random = new Random(7);
        for (var i = 0; i < Birds; i++)
        {
            birds[i] = new FlyingBird
            {
                rotation = Quaternion.Identity,
                angle = (float)random.NextDouble() * 360f,
                radius = 6f + ((float)random.NextDouble() * 10f),
                pivot = new Vector3(i % 40, 10f, i / 40),
                wingTime = (float)random.NextDouble() * Beat,
                timePerUnit = 2.4f,
                verticalRange = 1f,
            };
        }
    }

    [Benchmark(Baseline = true)]
    public float StructArray()
    {
        const float HalfRadians = Mathf.Deg2Rad * 0.5f;
        var turn = Rotation.AngleAxis(-90f, Rotation.Up);
        for (var i = 0; i < birds.Length; i++)
        {
            ref var b = ref birds[i];

            // Flight.
            b.scale = Vectors.Lerp(b.scale, Vector3.One, Dt * 5f);
            b.multiplier = Mathf.Lerp(b.multiplier, 1f, Dt);
            b.angle += b.multiplier * (MathF.PI / b.timePerUnit) / b.radius * (Dt * 60f);
            b.phase += Dt;
            var r = b.angle * Mathf.Deg2Rad;
            b.position = new Vector3(b.pivot.X + (MathF.Sin(r) * b.radius), b.pivot.Y + (MathF.Sin(b.phase) * b.verticalRange), b.pivot.Z + (MathF.Cos(r) * b.radius));
            var target = Rotation.LookRotation(turn.Rotate(Vector3.Normalize(b.pivot - b.position)), Rotation.Up);
            b.rotation = Rotation.Slerp(b.rotation, target, Dt * 5f);

            // Wing beat.
            b.wingTime += Dt;
            if (b.wingTime >= Beat)
            {
                b.wingTime -= Beat;
            }

            var (sinL, cosL) = MathF.SinCos(leftWing.Evaluate(b.wingTime) * HalfRadians);
            var (sinR, cosR) = MathF.SinCos(rightWing.Evaluate(b.wingTime) * HalfRadians);
            b.leftWing = new Quaternion(0f, 0f, sinL, cosL);
            b.rightWing = new Quaternion(0f, 0f, sinR, cosR);

            // Health bar: above the bird, facing the camera, and grown with distance so a far bird's bar stays readable.
            var bar = b.position + b.rotation.Rotate(barOffset);
            b.barRotation = Quaternion.Inverse(b.rotation) * Rotation.LookRotation(eye - bar, Rotation.Up);
            b.barScale = Mathf.Clamp(Vector3.Distance(bar, eye) / 10f, 1f, 3f);
        }

        return birds[0].position.X + birds[0].leftWing.Z + birds[0].barRotation.Y + birds[0].barScale;
    }

    [Benchmark]
    public int HuntFrame()
    {
        host.Step();
        return host.FrameCount;
    }

    private struct FlyingBird
    {
        public Vector3 position;
        public Quaternion rotation;
        public Vector3 scale;
        public Vector3 pivot;
        public float angle;
        public float multiplier;
        public float phase;
        public float radius;
        public float timePerUnit;
        public float verticalRange;
        public float wingTime;
        public Quaternion leftWing;
        public Quaternion rightWing;
        public Quaternion barRotation;
        public float barScale;
    }

    private sealed class SilentAnalytics : Wingshot.Game.Platform.IAnalytics
    {
        public void LogEvent(string eventName)
        {
        }
    }
}
