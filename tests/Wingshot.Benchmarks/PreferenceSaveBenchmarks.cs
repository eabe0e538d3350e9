using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Storage;
using Wingshot.Game;

namespace Wingshot.Benchmarks;

/// <summary>
/// What a frame that changed a preference pays on the main thread: writing the file and waiting for the
/// disk, against handing the values to the background writer.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class PreferenceSaveBenchmarks
{
    private string folder = null!;
    private PreferenceStore store = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "wingshot-bench-" + Guid.NewGuid().ToString("N"));
        store = new PreferenceStore(Path.Combine(folder, GameBootstrap.PreferenceFileName));

        // About what the game keeps: a few plain counters and a dozen encrypted values.
        store.SetInt("LOSES", 2);
        store.SetInt("Audio Off", 0);
        store.SetInt("Once Per Session", 1);
        for (int i = 0; i < 12; i++)
        {
            store.SetString($"BZiIIjL71OPyySWOxIxy{i:D2}==", "8PHy8/T19vf4+fr7/P3+/2Q4Z568/bbkV9prNpH5xI4=!I");
        }

        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Save();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void WriteAndWait()
    {
        store.SetInt("Frame", ++frame);
        store.Save();
    }

    [Benchmark]
    public void HandToWriter()
    {
        store.SetInt("Frame", ++frame);
        store.SaveInBackground();
    }
}
