using System;
using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Mathematics;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Round;

namespace Wingshot.Benchmarks;

/// <summary>
/// One frame of a hunt with N birds in flight, against the same flight maths over plain arrays:
/// the ratio is what the component model costs per bird.
/// </summary>
[MemoryDiagnoser]
public class BirdFlightBenchmarks
{
    private const float Dt = 1f / 60f;

    private GameHost host = null!;
    private Vector3[] positions = [];
    private Quaternion[] rotations = [];
    private Vector3[] scales = [];
    private float[] angles = [];
    private float[] multipliers = [];
    private float[] phases = [];
    private float[] radii = [];
    private Vector3[] pivots = [];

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
        spawner.lvlData.Add(new LevelData
        {
            levelID = 1, birdHoldersCount = 5, birdsCountPerWave = Birds, wavesCount = 1, Time = 120,
            minReward = 0, maxReward = 0, birdTypes = ["pigeon", "duck"], timeToNextBird = 0f, bulletAllowance = 0,
        });

        // One bird spawns per frame; let the whole flock arrive and grow before measuring.
        host.StepUntil(() => spawner.currentBirdsCount >= Birds, Birds + 10);
        host.Step(60);

        positions = new Vector3[Birds];
        rotations = new Quaternion[Birds];
        scales = new Vector3[Birds];
        angles = new float[Birds];
        multipliers = new float[Birds];
        phases = new float[Birds];
        radii = new float[Birds];
        pivots = new Vector3[Birds];
        var random = new Random(7);
        for (var i = 0; i < Birds; i++)
        {
            rotations[i] = Quaternion.Identity;
            angles[i] = (float)random.NextDouble() * 360f;
            radii[i] = 6f + ((float)random.NextDouble() * 10f);
            pivots[i] = new Vector3(i % 40, 10f, i / 40);
        }
    }

    [Benchmark(Baseline = true)]
    public float PlainArrays()
    {
        const float Speed = 2.4f;
        for (var i = 0; i < angles.Length; i++)
        {
            scales[i] = Vectors.Lerp(scales[i], Vector3.One, Dt * 5f);
            multipliers[i] = Mathf.Lerp(multipliers[i], 1f, Dt);
            angles[i] += multipliers[i] * (3.1415927f / Speed) / radii[i] * (Dt * 60f);
            phases[i] += Dt;
            var r = angles[i] * Mathf.Deg2Rad;
            var pivot = pivots[i];
            positions[i] = new Vector3(pivot.X + (MathF.Sin(r) * radii[i]), pivot.Y + MathF.Sin(phases[i]), pivot.Z + (MathF.Cos(r) * radii[i]));
            var q = Rotation.AngleAxis(-90f, Rotation.Up);
            var target = Rotation.LookRotation(q.Rotate(Vector3.Normalize(pivot - positions[i])), Rotation.Up);
            rotations[i] = Rotation.Slerp(rotations[i], target, Dt * 5f);
        }

        return positions[0].X;
    }

    [Benchmark]
    public int HuntFrame()
    {
        host.Step();
        return host.FrameCount;
    }

    private sealed class SilentAnalytics : Wingshot.Game.Platform.IAnalytics
    {
        public void LogEvent(string eventName)
        {
        }
    }
}
