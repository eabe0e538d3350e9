using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Replays;
using Wingshot.Game.Round;

namespace Wingshot.Benchmarks;

/// <summary>
/// What recording a round costs per frame: appending one frame (the input snapshot read, compared
/// with the frame before and its changes written) against a whole frame of the hunt it records.
/// The aim moves every frame and a key goes down and up now and then, as in play. The memory
/// column is the per-frame allocation; the recording buffer is sized at the start and reused.
/// </summary>
[MemoryDiagnoser]
public class ReplayRecordingBenchmarks
{
    private readonly InputState input = new();
    private readonly FrameEncoder encoder = new(InputKeys.Count);
    private readonly Vector2 screen = new(1280f, 720f);
    private GameHost host = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(seed: 3);
        var context = GameBootstrap.Create(host.World, BenchmarkAssets.Find(), null);
        context.Write(PrefKeys.LevelCount, 1);
        host.LoadScene(BuildIndex.LakeHunt);
        host.Step(120);

        // However many frames the benchmark runs, the round stays under way with its birds in the air.
        host.World.FindObjectOfType<CountDownTimer>()!.initialSeconds = 1e7f;
        encoder.Reset();
    }

    [Benchmark(Baseline = true, Description = "hunt frame, recorded")]
    public void HuntFrame()
    {
        host.MoveMouse(MathF.Sin(frame++ * 0.05f) * 0.4f, 0.05f);
        host.Step();
    }

    [Benchmark(Description = "recording one frame")]
    public int RecordFrame()
    {
        frame++;
        input.EndFrame();
        input.mouseX = MathF.Sin(frame * 0.05f) * 0.4f;
        input.mouseY = 0.05f;
        input.SetKey(Key.Space, (frame & 15) == 0);
        encoder.Append(input, 1f / 60f, screen);
        if (encoder.Length > FrameEncoder.InitialCapacity - 1024)
        {
            encoder.Reset();
        }

        return encoder.Length;
    }
}
