using System;
using System.Diagnostics;
using System.IO;
using Raylib_cs;
using Wingshot.Desktop.Hosting;
using Wingshot.Desktop.Input;
using Wingshot.Desktop.Rendering;
using Wingshot.Desktop.Text;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;

namespace Wingshot.Desktop.Bench;

/// <summary>
/// <c>--bench</c>: a fixed window, vsync and frame cap off, a fixed seed and a fixed time step. For
/// each bird count the engine with our renderer and the bare raylib loop are warmed up, then run in
/// alternating blocks so drift in the machine hits both; medians per frame, their ratio and the draw
/// calls of both are printed, and the managed bytes our frame allocates over 600 steady frames.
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

    public static int Run(int seed)
    {
        Window.Open(Width, Height, resizable: false, vsync: false, frameRateCap: 0, fullscreen: false);
        var renderer = new Renderer(
            FontAtlas.Load(Path.Combine(DesktopHost.AssetsFolder, "fonts", "DejaVuSans.ttf"), DesktopHost.FontPixelSize),
            FontAtlas.Load(Path.Combine(DesktopHost.AssetsFolder, "fonts", "DejaVuSans-Bold.ttf"), DesktopHost.FontPixelSize));
        try
        {
            Console.WriteLine($"Bench: {Width}x{Height}, vsync and frame cap off, seed {seed}, {WarmUpFrames} warm-up frames, {Blocks} alternating blocks of {FramesPerBlock} frames each.");
            Console.WriteLine($"GPU: {Rlgl.GetVersion()}");
            Console.WriteLine("    N   ours ms   bare ms   ratio   draw calls ours / bare   allocated over " + AllocationFrames + " frames");
            foreach (var birds in birdCounts)
            {
                Console.WriteLine(Measure(renderer, seed, birds));
            }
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
        world.ScreenSize = new System.Numerics.Vector2(Width, Height);
        var lighting = FrameLighting.From(world.FindObjectOfType<Light>(), world.FindObjectOfType<SceneLook>(), BenchScene.CameraPosition);
        var bare = new BareLoop(scene, renderer, lighting, Width, Height);
        var input = new DeviceInput(1f);
        var bareTime = 0f;
        var oursTimes = new double[Blocks * FramesPerBlock];
        var bareTimes = new double[Blocks * FramesPerBlock];

        for (var i = 0; i < WarmUpFrames; i++)
        {
            OursFrame(world, renderer, input);
            BareFrame(bare, ref bareTime);
        }

        for (var block = 0; block < Blocks; block++)
        {
            for (var i = 0; i < FramesPerBlock; i++)
            {
                oursTimes[(block * FramesPerBlock) + i] = Timed(() => OursFrame(world, renderer, input));
            }

            for (var i = 0; i < FramesPerBlock; i++)
            {
                var t = bareTime;
                bareTimes[(block * FramesPerBlock) + i] = Timed(() => BareFrame(bare, ref t));
                bareTime = t;
            }
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < AllocationFrames; i++)
        {
            OursFrame(world, renderer, input);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var ours = Median(oursTimes);
        var baseline = Median(bareTimes);
        return $"{birds,5} {ours,9:F2} {baseline,9:F2} {ours / baseline,7:F3}   {renderer.MeshDrawCalls,10} / {bare.DrawCalls,-10}   {allocated} bytes";
    }

    /// <summary>One engine frame as the host runs it: input, step, draw, present.</summary>
    private static void OursFrame(World world, Renderer renderer, DeviceInput input)
    {
        input.Apply(world.Input, cursorCaptured: false, skipMouseDelta: false);
        world.Step(Step);
        world.Input.EndFrame();
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        Raylib.EndDrawing();
    }

    private static void BareFrame(BareLoop bare, ref float time)
    {
        time += Step;
        Raylib.BeginDrawing();
        bare.Draw(time, Width, Height);
        Raylib.EndDrawing();
    }

    private delegate void Frame();

    private static double Timed(Frame frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) * 0.5f;
    }
}
