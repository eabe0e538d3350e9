using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Hosting;
using Wingshot.Game;
using Wingshot.Game.Content;

namespace Wingshot.Benchmarks;

/// <summary>
/// The trip a player makes again and again: from the menu into a hunt and back, each scene played
/// for a few frames, against reloading the menu alone. Every trip must leave nothing behind, so
/// the cost per trip stays the same however many trips came before.
/// </summary>
[MemoryDiagnoser]
public class SceneCycleBenchmarks
{
    private const int FramesPerScene = 10;

    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(seed: 3);
        GameBootstrap.Create(host.World, BenchmarkAssets.Find(), null);
        Play(BuildIndex.Menu);
    }

    [Benchmark(Baseline = true, Description = "menu reload")]
    public void MenuReload() => Play(BuildIndex.Menu);

    [Benchmark(Description = "hunt and menu cycle")]
    public void HuntAndMenu()
    {
        Play(BuildIndex.LakeHunt);
        Play(BuildIndex.Menu);
    }

    private void Play(int scene)
    {
        host.LoadScene(scene);
        host.Step(FramesPerScene);
    }
}
