using System;
using System.Collections.Generic;
using Raylib_cs;
using Wingshot.Desktop.Text;
using Wingshot.Desktop.UI;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// Draws a world each frame: opaque meshes with the lit shader, the sky wherever they left the depth
/// clear, transparent meshes and world-space canvases back to front, then screen-space canvases in
/// sorting order. It reads the engine's components and changes none of them; GPU copies of meshes,
/// textures and text layouts are cached and kept until unused.
/// </summary>
internal sealed partial class Renderer : IDisposable
{
    private const int SweepEveryFrames = 300;

    // How long a new scene draws before what the old one alone used is released.
    private const int SettleFramesAfterLoad = 60;
    private readonly LitShader lit;
    private readonly SkyPass sky;
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly TextPainter texts;
    private readonly CanvasPainter canvases;
    private readonly List<Canvas> screenCanvases = new();
    private int frame;
    private SceneManager? seenScenes;
    private int seenLoads;
    private int loadFrame;

    public Renderer(FontAtlases fonts)
    {
        lit = new LitShader();
        sky = new SkyPass();
        texts = new TextPainter(fonts);
        canvases = new CanvasPainter(new ImagePainter(textures, lit.WhiteTexture.Id), texts);
        BindReleaseCalls();
    }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int MeshDrawCalls { get; private set; }

    /// <summary>Whether repeated opaque meshes are drawn instanced (off draws each on its own, as a reference picture).</summary>
    public bool Instancing { get; init; } = true;

    /// <summary>When set, the next frame's mesh draws are written into it, then it is cleared (the benchmark's baseline draws them).</summary>
    public DrawRecord? Record { get; set; }

    /// <summary>Draws the world into the current frame (between BeginDrawing and EndDrawing).</summary>
    public void Draw(World world, int width, int height)
    {
        frame++;
        lit.DrawCalls = 0;
        texts.UseLanguage(world.Input.IsArabic);
        var camera = world.MainCamera();
        if (camera is null)
        {
            FrameClear.All(Raylib_cs.Color.Black);
        }
        else
        {
            DrawScene(world, camera, width, height);
        }

        DrawScreenCanvases(world, width, height);
        MeshDrawCalls = lit.DrawCalls;
        Record = null;
        // A replay or the bench draws another world through the same renderer: its loads count apart.
        if (!ReferenceEquals(world.Scenes, seenScenes) || world.Scenes.LoadCount != seenLoads)
        {
            seenScenes = world.Scenes;
            seenLoads = world.Scenes.LoadCount;
            loadFrame = frame;
        }

        var afterLoad = frame == loadFrame + SettleFramesAfterLoad;
        if (frame % SweepEveryFrames == 0 || afterLoad)
        {
            var notDrawnSince = afterLoad ? loadFrame : int.MinValue;
            meshes.ReleaseUnused(frame, notDrawnSince);
            textures.ReleaseUnused(frame, notDrawnSince);
            texts.ReleaseUnused(frame);
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        texts.Dispose();
        sky.Dispose();
        lit.Dispose();
    }

    // The first call of a native entry point binds it, which allocates a little managed memory. The
    // release calls would first run in the sweep after a scene load, mid-hunt; running them here on
    // throwaway resources keeps every frame's drawing free of allocations.
    private static void BindReleaseCalls()
    {
        Raylib.UnloadMesh(Raylib.GenMeshCube(1f, 1f, 1f));
        var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        Raylib.UnloadTexture(Raylib.LoadTextureFromImage(image));
        Raylib.UnloadImage(image);
    }

    /// <summary>Whether a canvas is the root of its tree (nested canvases draw with their parent).</summary>
    private static bool IsRootCanvas(Canvas canvas)
    {
        for (var parent = canvas.transform.parent; parent is not null; parent = parent.parent)
        {
            if (parent.GetComponent<Canvas>() is not null)
            {
                return false;
            }
        }

        return true;
    }
}
