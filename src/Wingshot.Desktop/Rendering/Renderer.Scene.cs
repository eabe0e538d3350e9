using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wingshot.Desktop.UI;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Camera = Wingshot.Engine.Rendering.Camera;

namespace Wingshot.Desktop.Rendering;

internal sealed unsafe partial class Renderer
{
    private readonly List<TransparentItem> transparent = new();
    private readonly DrawBatches batches = new();
    private Vector3 viewPosition;
    private Vector3 viewForward;
    private float pixelsPerUnitAtUnitDepth;
    private float nearPlane;
    private Matrix4x4 viewProjection;

    private void DrawScene(World world, Camera camera, int width, int height)
    {
        var look = world.FindObjectOfType<SceneLook>() is { enabled: true } activeLook ? activeLook : null;
        var light = world.FindObjectOfType<Light>() is { enabled: true } activeLight ? activeLight : null;
        var cameraPosition = camera.transform.position;
        var cameraRotation = camera.transform.rotation;
        var lighting = FrameLighting.From(light, look, cameraPosition);
        viewPosition = cameraPosition;
        viewForward = Vector3.Transform(Wingshot.Engine.Mathematics.Rotation.Forward, cameraRotation);
        pixelsPerUnitAtUnitDepth = height / (2f * MathF.Tan(camera.fieldOfView * 0.5f * Wingshot.Engine.Mathematics.Mathf.Deg2Rad));
        nearPlane = camera.nearClipPlane;

        FrameClear.All(ColorBytes.ToRaylib(look?.fogColor ?? Wingshot.Engine.Mathematics.Color.Black));
        var view = ViewProjection.View(cameraPosition, cameraRotation);
        var projection = ViewProjection.Projection(camera.fieldOfView, width / (float)Math.Max(height, 1), camera.nearClipPlane, camera.farClipPlane);
        viewProjection = view * projection;
        var saved = Begin3D(view, projection);
        if (Record is { } record)
        {
            record.Meshes.Clear();
            (record.View, record.Projection) = (view, projection);
        }

        lit.SetFrame(lighting);
        DrawOpaque(world, cameraPosition);

        // The sky fills what the opaque meshes left; transparent meshes and world canvases blend over both.
        sky.Draw(look, cameraPosition);
        CollectWorldCanvases(world, cameraPosition);
        DrawTransparent();
        End3D(saved);
    }

    /// <summary>Flushes raylib's 2D batch and sets the frame's matrices; returns the 2D ones to restore.</summary>
    public static (Matrix4x4 Projection, Matrix4x4 ModelView) Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(ViewProjection.ToRaylib(projection));
        Rlgl.SetMatrixModelView(ViewProjection.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        return saved;
    }

    public static void End3D((Matrix4x4 Projection, Matrix4x4 ModelView) saved)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(saved.Projection);
        Rlgl.SetMatrixModelView(saved.ModelView);
        Rlgl.DisableDepthTest();
    }

    private void DrawOpaque(World world, Vector3 cameraPosition)
    {
        transparent.Clear();
        batches.Clear();

        // Opaque surfaces replace what lies behind them: without blending the rasterizer writes their
        // pixels straight out instead of reading each one back to mix it.
        Rlgl.DisableColorBlend();
        var renderers = world.AllOfType<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = (MeshRenderer)renderers[i];
            if (!renderer.enabled || renderer.mesh is not { } mesh || renderer.material is not { } material || !renderer.gameObject.activeInHierarchy)
            {
                continue;
            }

            var model = renderer.transform.localToWorldMatrix;
            if (material.transparent)
            {
                transparent.Add(new TransparentItem(Vector3.DistanceSquared(model.Translation, cameraPosition), renderer, null, model));
            }
            else if (Instancing)
            {
                batches.Add(meshes.Get(mesh, frame), material, TextureOf(material), ViewProjection.ToRaylib(model));
            }
            else
            {
                DrawMesh(mesh, material, model);
            }
        }

        batches.Seal();
        for (var i = 0; i < batches.Count; i++)
        {
            DrawBatch(batches[i]);
        }

        Rlgl.EnableColorBlend();
    }

    /// <summary>A batch of one is a plain draw; more go out as one instanced draw.</summary>
    private void DrawBatch(in DrawBatches.Batch batch)
    {
        var models = batches.ModelsOf(batch);
        if (models.Length == 1)
        {
            lit.Draw(batch.Mesh, batch.Material, batch.Texture, models[0]);
        }
        else
        {
            lit.DrawInstanced(batch.Mesh, batch.Material, batch.Texture, models);
        }

        if (Record is { } record)
        {
            var color = ColorBytes.ToRaylib(batch.Material.color);
            foreach (var model in models)
            {
                record.Meshes.Add((batch.Mesh, color, model));
            }
        }
    }

    private void DrawMesh(Wingshot.Engine.Rendering.Mesh mesh, Wingshot.Engine.Rendering.Material material, in Matrix4x4 model)
    {
        var gpu = meshes.Get(mesh, frame);
        var raylibModel = ViewProjection.ToRaylib(model);
        lit.Draw(gpu, material, TextureOf(material), raylibModel);
        Record?.Meshes.Add((gpu, ColorBytes.ToRaylib(material.color), raylibModel));
    }

    private Texture2D TextureOf(Wingshot.Engine.Rendering.Material material) =>
        material.texture is null ? lit.WhiteTexture : textures.Get(material.texture, frame);

    /// <summary>World canvases that may show in the view; the rest (most often birds' bars behind the camera) cost nothing.</summary>
    private void CollectWorldCanvases(World world, Vector3 cameraPosition)
    {
        var all = world.AllOfType<Canvas>();
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var i = 0; i < all.Count; i++)
        {
            var canvas = (Canvas)all[i];
            if (canvas.renderMode == RenderMode.WorldSpace && canvas.isActiveAndEnabled && canvas.transform is RectTransform root && IsRootCanvas(canvas))
            {
                var placement = CanvasPlacement(canvas, root);
                var extent = CanvasExtent.Of(root);
                corners[0] = Vector3.Transform(new Vector3(extent.xMin, extent.yMin, 0f), placement);
                corners[1] = Vector3.Transform(new Vector3(extent.xMax, extent.yMin, 0f), placement);
                corners[2] = Vector3.Transform(new Vector3(extent.xMin, extent.yMax, 0f), placement);
                corners[3] = Vector3.Transform(new Vector3(extent.xMax, extent.yMax, 0f), placement);
                if (ViewCulling.MayShow(corners, viewProjection))
                {
                    transparent.Add(new TransparentItem(Vector3.DistanceSquared(root.position, cameraPosition), null, canvas, placement));
                }
            }
        }
    }

    private void DrawTransparent()
    {
        if (transparent.Count == 0)
        {
            return;
        }

        CollectionsMarshal.AsSpan(transparent).Sort();
        Rlgl.DisableDepthMask();

        // Consecutive canvases share raylib's batch (it transforms their vertices on the CPU); it is
        // flushed only before a mesh, which draws at once, so the far-to-near order holds.
        var batching = false;
        foreach (var item in CollectionsMarshal.AsSpan(transparent))
        {
            if (item.Renderer is { } renderer)
            {
                if (batching)
                {
                    EndCanvasRun();
                    batching = false;
                }

                DrawMesh(renderer.mesh!, renderer.material!, item.Model);
            }
            else if (item.Canvas is { } canvas)
            {
                if (!batching)
                {
                    Rlgl.DisableBackfaceCulling();
                    batching = true;
                }

                DrawWorldCanvas(canvas, item.Model);
            }
        }

        if (batching)
        {
            EndCanvasRun();
        }

        Rlgl.EnableDepthMask();
    }

    private static void EndCanvasRun()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// A world-space canvas: canvas units (y down) become the canvas object's local plane, one unit
    /// <see cref="Canvas.worldUnitsPerPixel"/> long, with the root's pivot at the object's position.
    /// </summary>
    private static Matrix4x4 CanvasPlacement(Canvas canvas, RectTransform root)
    {
        var size = root.sizeDelta;
        var units = canvas.worldUnitsPerPixel;
        return Matrix4x4.CreateTranslation(-root.pivot.X * size.X, -root.pivot.Y * size.Y, 0f) *
               Matrix4x4.CreateScale(units, -units, 0f) *
               root.localToWorldMatrix;
    }

    /// <summary>Draws a world-space canvas at its placement; raylib's batch transforms the vertices on the CPU under the pushed matrix.</summary>
    private void DrawWorldCanvas(Canvas canvas, Matrix4x4 placement)
    {
        var root = (RectTransform)canvas.transform;

        // The placement's first row is the root's scaled by the canvas unit: its length is world units a canvas unit.
        var worldUnitsPerCanvasUnit = new Vector3(placement.M11, placement.M12, placement.M13).Length();
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&placement);
        canvases.Draw(canvas, DrawSpace.World(worldUnitsPerCanvasUnit * PixelsPerWorldUnit(root.position)), frame);
        Rlgl.PopMatrix();
    }

    /// <summary>Window pixels a world unit covers at a point's depth in this frame's view.</summary>
    private float PixelsPerWorldUnit(Vector3 point) =>
        pixelsPerUnitAtUnitDepth / MathF.Max(Vector3.Dot(point - viewPosition, viewForward), nearPlane);

    /// <summary>A transparent mesh at its model matrix or a world-space canvas at its placement, sorted far to near.</summary>
    private readonly record struct TransparentItem(float DistanceSquared, MeshRenderer? Renderer, Canvas? Canvas, Matrix4x4 Model)
        : IComparable<TransparentItem>
    {
        public int CompareTo(TransparentItem other) => other.DistanceSquared.CompareTo(DistanceSquared);
    }
}

