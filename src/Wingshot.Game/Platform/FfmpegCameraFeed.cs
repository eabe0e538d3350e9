// A platform service: starting an outside process is allowed here and nowhere else in the game.
#pragma warning disable RS0030
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Platform;

/// <summary>
/// One ffmpeg process streaming frames. A reader thread fills a back buffer and posts one cached
/// action to the main thread, which copies the newest whole frame into the texture; frames that
/// arrive faster than the game runs are dropped, never queued.
/// </summary>
internal sealed class FfmpegCameraFeed : IDeviceCameraFeed
{
    private readonly World world;
    private readonly string program;
    private readonly IReadOnlyList<string> arguments;
    private readonly object gate = new();
    private readonly Action applyFrame;
    private byte[] back;
    private byte[] ready;
    private bool frameReady;
    private int applyPosted;
    private Process? process;
    private Thread? reader;

    public FfmpegCameraFeed(World world, string program, IReadOnlyList<string> arguments, int width, int height)
    {
        this.world = world;
        this.program = program;
        this.arguments = arguments;
        texture = new Texture(width, height, "Camera Feed");
        back = new byte[texture.pixels.Length];
        ready = new byte[texture.pixels.Length];
        applyFrame = ApplyFrame;
    }

    public Texture texture { get; }

    public bool isPlaying { get; private set; }

    /// <summary>Frames copied into the texture so far.</summary>
    public int FramesShown { get; private set; }

    /// <summary>The ffmpeg process while it streams.</summary>
    public Process? Process => process;

    public void Play()
    {
        if (isPlaying)
        {
            return;
        }

        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        isPlaying = true;
        var stream = process.StandardOutput.BaseStream;
        reader = new Thread(() => Read(stream)) { IsBackground = true, Name = "Camera Feed" };
        reader.Start();
    }

    public void Stop()
    {
        if (!isPlaying)
        {
            return;
        }

        isPlaying = false;
        var running = process!;
        process = null;
        try
        {
            if (!running.HasExited)
            {
                running.Kill(entireProcessTree: true);
            }

            running.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // It had already gone.
        }

        reader!.Join();
        reader = null;
        running.Dispose();
    }

    private void Read(Stream stream)
    {
        try
        {
            while (true)
            {
                var filled = 0;
                while (filled < back.Length)
                {
                    var count = stream.Read(back, filled, back.Length - filled);
                    if (count == 0)
                    {
                        return;
                    }

                    filled += count;
                }

                lock (gate)
                {
                    (back, ready) = (ready, back);
                    frameReady = true;
                }

                if (Interlocked.Exchange(ref applyPosted, 1) == 0)
                {
                    world.MainThread.Post(applyFrame);
                }
            }
        }
        catch (IOException)
        {
            // The pipe closed under us when the process was stopped.
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private void ApplyFrame()
    {
        Interlocked.Exchange(ref applyPosted, 0);
        lock (gate)
        {
            if (!frameReady || !isPlaying)
            {
                return;
            }

            Buffer.BlockCopy(ready, 0, texture.pixels, 0, ready.Length);
            frameReady = false;
        }

        texture.Apply();
        FramesShown++;
    }
}
