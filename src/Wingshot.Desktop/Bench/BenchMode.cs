using System;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Audio;
using Wingshot.Desktop.Hosting;
using Wingshot.Desktop.Input;
using Wingshot.Desktop.Options;
using Wingshot.Desktop.Rendering;
using Wingshot.Desktop.Showcase;
using Wingshot.Desktop.Text;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.Storage;

namespace Wingshot.Desktop.Bench;

/// <summary>
/// <c>--bench</c>: a fixed window, vsync and frame cap off, a fixed seed and a fixed time step. For
/// each bird count the engine with our renderer and the bare raylib loop are warmed up, then run in
/// alternating blocks so drift in the machine hits both; medians per frame, their ratio and the draw
/// calls of both are printed, with the managed bytes our frame allocates over 600 steady frames.
/// Last, the showcase scene (text, images, fills, sound) is measured for allocations the same way.
/// </summary>
internal static class BenchMode
{
    public const int DefaultSeed = 1;
    public const int Width = 1280;
    public const int Height = 720;
    private const int WarmUpFrames = 120;
    private const int Blocks = 8;
    private const int FramesPerBlock = 60;
    private const int AllocationFrames = 600;
    private const float Step = 1f / 60f;
    private static readonly int[] birdCounts = [10, 100, 1000];

    public static int Run(int seed, string dataFolder)
    {
        Window.Open(new WindowPlan(Width, Height, Game.Settings.WindowMode.Windowed, VSync: false, FrameRateCap: 0, Resizable: false));
        var renderer = new Renderer(
            FontAtlas.Load(Path.Combine(DesktopHost.AssetsFolder, "fonts", "DejaVuSans.ttf"), DesktopHost.FontPixelSize),
            FontAtlas.Load(Path.Combine(DesktopHost.AssetsFolder, "fonts", "DejaVuSans-Bold.ttf"), DesktopHost.FontPixelSize));
        try
        {
            Console.WriteLine($"Bench: {Width}x{Height}, vsync and frame cap off, seed {seed}, {WarmUpFrames} warm-up frames, {Blocks} alternating blocks of {FramesPerBlock} frames.");
            Console.WriteLine($"    N   ours ms   bare ms   ratio   mesh draws ours / bare   managed bytes over {AllocationFrames} steady frames");
            foreach (var birds in birdCounts)
            {
                Console.WriteLine(Measure(renderer, seed, birds));
            }

            Console.WriteLine($"Showcase scene over {AllocationFrames} steady frames: {MeasureShowcase(renderer, seed, dataFolder)}");
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }

        return ExitCodes.Success;
    }

    private static string Measure(Renderer renderer, int seed, int birds)
    {
        var scene = BenchScene.Describe(seed, birds);
        var world = scene.CreateWorld(seed);
        world.ScreenSize = new Vector2(Width, Height);
        var lighting = FrameLighting.From(world.FindObjectOfType<Light>(), world.FindObjectOfType<SceneLook>(), BenchScene.CameraPosition);
        var bare = new BareLoop(scene, renderer, lighting, Width, Height);
        var input = new DeviceInput();
        var ignored = new AllocationMeter();
        var bareTime = 0f;
        var oursTimes = new double[Blocks * FramesPerBlock];
        var bareTimes = new double[Blocks * FramesPerBlock];

        for (var i = 0; i < WarmUpFrames; i++)
        {
            OursFrame(world, renderer, input, null, ignored);
            BareFrame(bare, ref bareTime);
        }

        for (var block = 0; block < Blocks; block++)
        {
            for (var i = 0; i < FramesPerBlock; i++)
            {
                var start = Stopwatch.GetTimestamp();
                OursFrame(world, renderer, input, null, ignored);
                oursTimes[(block * FramesPerBlock) + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            for (var i = 0; i < FramesPerBlock; i++)
            {
                var start = Stopwatch.GetTimestamp();
                BareFrame(bare, ref bareTime);
                bareTimes[(block * FramesPerBlock) + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        var allocated = new AllocationMeter();
        for (var i = 0; i < AllocationFrames; i++)
        {
            OursFrame(world, renderer, input, null, allocated);
        }

        var ours = Median(oursTimes);
        var baseline = Median(bareTimes);
        return $"{birds,5} {ours,9:F2} {baseline,9:F2} {ours / baseline,7:F3}   {renderer.MeshDrawCalls,10} / {bare.DrawCalls,-10}   {allocated}";
    }

    private static string MeasureShowcase(Renderer renderer, int seed, string dataFolder)
    {
        var world = new World(seed);
        world.ScreenSize = new Vector2(Width, Height);
        var launch = new LaunchContext(world, PreferenceStore.InMemory(), dataFolder, DesktopHost.AssetsFolder, new DesktopOptions(), new CursorPolicy());
        ShowcaseScene.Register(launch);
        world.Scenes.LoadNow(ShowcaseScene.BuildIndex);
        var audio = new AudioPlayer(new SilentSoundDevice());
        var input = new DeviceInput();
        var ignored = new AllocationMeter();
        for (var i = 0; i < WarmUpFrames; i++)
        {
            OursFrame(world, renderer, input, audio, ignored);
        }

        var allocated = new AllocationMeter();
        for (var i = 0; i < AllocationFrames; i++)
        {
            OursFrame(world, renderer, input, audio, allocated);
        }

        return allocated.ToString();
    }

    /// <summary>One frame as the host runs it (input, step, sound, draw, present), counting managed bytes per layer.</summary>
    private static void OursFrame(World world, Renderer renderer, DeviceInput input, AudioPlayer? audio, AllocationMeter meter)
    {
        meter.Start();
        input.Apply(world.Input, cursorCaptured: false, skipMouseDelta: false);
        meter.AfterInput();
        world.Step(Step);
        world.Input.EndFrame();
        meter.AfterStep();
        audio?.Update(world);
        meter.AfterAudio();
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        meter.AfterRender();
        Raylib.EndDrawing();
        meter.AfterPresent();
    }

    private static void BareFrame(BareLoop bare, ref float time)
    {
        time += Step;
        Raylib.BeginDrawing();
        bare.Draw(time, Width, Height);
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
