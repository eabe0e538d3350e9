using System;
using System.Collections.Generic;
using System.Diagnostics;
using Raylib_cs;
using Wingshot.Desktop.Audio;
using Wingshot.Desktop.Hosting;
using Wingshot.Desktop.Options;
using Wingshot.Desktop.Rendering;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Storage;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Round;

namespace Wingshot.Desktop.Bench;

/// <summary>
/// <c>--bench</c>: the shipped lake hunt, HUD and health bars included, filled with a chosen number
/// of birds and run frame by frame as the window runs it, against a bare raylib loop drawing the
/// same meshes. A fixed window, vsync and frame cap off, a fixed seed and time step; both are
/// warmed up, then run in alternating blocks so drift in the machine hits both. Printed per bird
/// count: the median frame of each, their ratio, the mesh draws of each and the managed bytes the
/// hunt's frames allocate over a steady stretch. The processor time the whole process spends in
/// each side's blocks, rasterizer threads included, is printed as a ratio too: it counts the work
/// done rather than the time waited, so other programs competing for the machine move it little.
/// </summary>
internal static class BenchMode
{
    public const int DefaultSeed = 1;
    public const int Width = 1280;
    public const int Height = 720;
    private const int WarmUpFrames = 120;
    // Short blocks, many of them: on a shared machine the load changes within seconds, and each
    // pair of neighbouring blocks must see the same machine for the ratio to mean anything.
    private const int Blocks = 48;
    private const int FramesPerBlock = 10;
    private const int AllocationFrames = 600;
    private const float Step = 1f / 60f;

    public static int Run(int seed, string dataFolder, IReadOnlyList<int> birdCounts, bool instancing)
    {
        var plan = new WindowPlan(Width, Height, Game.Settings.WindowMode.Windowed, VSync: false, FrameRateCap: 0, Resizable: false);
        Log.Record(RunLog.WindowLine(plan));
        Window.Open(plan);
        var renderer = new Renderer(DesktopHost.Fonts(dataFolder))
        {
            Instancing = instancing,
        };
        try
        {
            Console.WriteLine($"Bench: the lake hunt at {Width}x{Height}, instancing {(instancing ? "on" : "off")}, {(FrameClear.ClearsStencil ? "depth and stencil cleared together" : "raylib's clear")}, vsync and frame cap off, seed {seed}, {WarmUpFrames} warm-up frames, {Blocks} alternating blocks of {FramesPerBlock} frames.");
            Console.WriteLine($"    N   hunt ms   bare ms   ratio  cpu ratio   mesh draws hunt / bare   managed bytes over {AllocationFrames} steady frames");
            foreach (var birds in birdCounts)
            {
                Console.WriteLine(Measure(renderer, seed, birds, dataFolder));
            }
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }

        return ExitCodes.Success;
    }

    private static string Measure(Renderer renderer, int seed, int birds, string dataFolder)
    {
        var engine = Hunt(seed, birds, dataFolder);
        var audio = new AudioPlayer(new SilentSoundDevice());
        for (var i = 0; i < WarmUpFrames; i++)
        {
            DesktopHost.RunFrame(engine, renderer, audio, Step);
        }

        var record = new DrawRecord();
        renderer.Record = record;
        DesktopHost.RunFrame(engine, renderer, audio, Step);
        using var bare = new BareLoop(record);
        var huntTimes = new double[Blocks * FramesPerBlock];
        var bareTimes = new double[Blocks * FramesPerBlock];
        for (var i = 0; i < WarmUpFrames; i++)
        {
            BareFrame(bare);
        }

        using var process = Process.GetCurrentProcess();
        var (huntWork, bareWork) = (TimeSpan.Zero, TimeSpan.Zero);
        for (var block = 0; block < Blocks; block++)
        {
            var blockStart = ProcessorTime(process);
            for (var i = 0; i < FramesPerBlock; i++)
            {
                var start = Stopwatch.GetTimestamp();
                DesktopHost.RunFrame(engine, renderer, audio, Step);
                huntTimes[(block * FramesPerBlock) + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            var huntEnd = ProcessorTime(process);
            huntWork += huntEnd - blockStart;

            for (var i = 0; i < FramesPerBlock; i++)
            {
                var start = Stopwatch.GetTimestamp();
                BareFrame(bare);
                bareTimes[(block * FramesPerBlock) + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            bareWork += ProcessorTime(process) - huntEnd;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < AllocationFrames; i++)
        {
            DesktopHost.RunFrame(engine, renderer, audio, Step);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var hunt = Median(huntTimes);
        var baseline = Median(bareTimes);
        var work = huntWork / bareWork;
        return $"{birds,5} {hunt,9:F2} {baseline,9:F2} {hunt / baseline,7:F3} {work,9:F3}   {renderer.MeshDrawCalls,10} / {bare.DrawCalls,-10}   {allocated}";
    }

    private static TimeSpan ProcessorTime(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }

    /// <summary>
    /// The shipped lake hunt over an in-memory store, with every level's wave raised to
    /// <paramref name="birds"/> birds spawned one a frame, stepped until they are all in the sky.
    /// </summary>
    private static GameHost Hunt(int seed, int birds, string dataFolder)
    {
        var world = new World(seed);
        world.Input.systemLanguage = "en";
        world.Input.isMobilePlatform = false;
        SceneRegistration.Register(new LaunchContext(world, PreferenceStore.InMemory(), dataFolder, DesktopHost.AssetsFolder, new DesktopOptions(), new CursorPolicy()));
        world.Scenes.LoadNow(BuildIndex.LakeHunt);
        var spawner = world.FindObjectOfType<BirdsGenerator>() ?? throw new InvalidOperationException("The lake hunt has no bird spawner.");

        // The spawner reads its levels at Start, in the first frame: raise the waves before it.
        for (var i = 0; i < spawner.lvlData.Count; i++)
        {
            spawner.lvlData[i] = Flock(spawner.lvlData[i], birds);
        }

        var engine = new GameHost(world) { FrameSeconds = Step };
        if (!engine.StepUntil(() => spawner.currentBirdsCount >= birds, birds + 600))
        {
            throw new InvalidOperationException($"The lake hunt did not reach {birds} birds.");
        }

        return engine;
    }

    private static LevelData Flock(LevelData level, int birds) => new()
    {
        levelID = level.levelID,
        birdHoldersCount = level.birdHoldersCount,
        birdsCountPerWave = birds,
        wavesCount = level.wavesCount,
        Time = level.Time,
        minReward = level.minReward,
        maxReward = level.maxReward,
        birdTypes = level.birdTypes,
        timeToNextBird = 0f,
        bulletAllowance = level.bulletAllowance,
    };

    private static void BareFrame(BareLoop bare)
    {
        Raylib.BeginDrawing();
        bare.Draw();
        Raylib.EndDrawing();
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) * 0.5;
    }
}
