using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;

namespace Wingshot.Benchmarks;

/// <summary>
/// The cost of the frame loop: one world frame that updates 1,000 behaviours, against a plain loop
/// that runs the same arithmetic on the same objects. The ratio is the engine's overhead.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private const int BehaviourCount = 1000;

    private GameHost host = null!;
    private Drifter[] drifters = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        drifters = new Drifter[BehaviourCount];
        for (var i = 0; i < drifters.Length; i++)
        {
            drifters[i] = new GameObject(host.World, $"drifter {i}").AddComponent<Drifter>();
        }

        // The first frame runs the Starts and puts every behaviour on the update list.
        host.Step();
    }

    [Benchmark(Baseline = true, Description = "plain loop, 1,000 objects")]
    public void PlainLoop()
    {
        var deltaTime = host.World.Time.deltaTime;
        foreach (var drifter in drifters)
        {
            drifter.Advance(deltaTime);
        }
    }

    [Benchmark(Description = "world frame, 1,000 behaviours")]
    public void WorldFrame() => host.Step();

    /// <summary>
    /// Swings on a spring: a few multiply-adds per update. The swing keeps its energy, so the numbers
    /// never decay into denormals, which would measure the floating-point unit instead of the loop.
    /// </summary>
    public sealed class Drifter : Behaviour
    {
        private const float Stiffness = 4f;
        private Vector3 velocity = new(0f, 1f, 0.5f);
        private Vector3 place = new(1f, 0f, -0.5f);

        public void Advance(float deltaTime)
        {
            velocity -= place * (Stiffness * deltaTime);
            place += velocity * deltaTime;
        }

        protected internal override void Update() => Advance(Time.deltaTime);
    }
}
