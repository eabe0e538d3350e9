using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;

namespace Wingshot.Benchmarks;

/// <summary>
/// Objects made and destroyed within one frame, at two counts ten times apart. With constant work
/// per destroy the larger row costs ten times the baseline; a search of the pending destroys per
/// call would make it a hundred.
/// </summary>
[MemoryDiagnoser]
public class DestroyBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup() => host = new GameHost();

    [Benchmark(Baseline = true, Description = "make and destroy 250 objects in a frame")]
    public void Few() => MakeAndDestroy(250);

    [Benchmark(Description = "make and destroy 2,500 objects in a frame")]
    public void Many() => MakeAndDestroy(2500);

    private void MakeAndDestroy(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.World.Destroy(new GameObject(host.World, "Spark"));
        }

        host.Step();
    }
}
