using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Rendering;

namespace Wingshot.Desktop.Bench;

/// <summary>
/// The baseline: the bench scene drawn straight from arrays with raylib and the same shader, sky
/// and GPU meshes as the renderer, and no engine at all.
/// </summary>
internal sealed class BareLoop
{
    private readonly LitShader lit;
    private readonly SkyPass sky;
    private readonly Raylib_cs.Mesh[] staticMeshes;
    private readonly Matrix4x4[] staticModels;
    private readonly Raylib_cs.Mesh[] birdMeshes;
    private readonly BenchFlight[] flights;
    private readonly Raylib_cs.Color[] staticColors;
    private readonly Raylib_cs.Color[] birdColors;
    private readonly Matrix4x4 view;
    private readonly Matrix4x4 projection;
    private readonly FrameLighting lighting;

    public BareLoop(BenchScene scene, Renderer renderer, FrameLighting lighting, int width, int height)
    {
        lit = renderer.Lit;
        sky = renderer.Sky;
        this.lighting = lighting;
        staticMeshes = new Raylib_cs.Mesh[scene.Statics.Count];
        staticModels = new Matrix4x4[scene.Statics.Count];
        staticColors = new Raylib_cs.Color[scene.Statics.Count];
        for (var i = 0; i < staticMeshes.Length; i++)
        {
            var (mesh, color, model) = scene.Statics[i];
            staticMeshes[i] = renderer.Meshes.Get(mesh, 0);
            staticModels[i] = ViewProjection.ToRaylib(model);
            staticColors[i] = ColorBytes.ToRaylib(color);
        }

        birdMeshes = new Raylib_cs.Mesh[scene.Birds.Count];
        flights = new BenchFlight[scene.Birds.Count];
        birdColors = new Raylib_cs.Color[scene.Birds.Count];
        for (var i = 0; i < birdMeshes.Length; i++)
        {
            var (mesh, color, flight) = scene.Birds[i];
            birdMeshes[i] = renderer.Meshes.Get(mesh, 0);
            flights[i] = flight;
            birdColors[i] = ColorBytes.ToRaylib(color);
        }

        view = ViewProjection.View(BenchScene.CameraPosition, BenchScene.CameraRotation);
        projection = ViewProjection.Projection(BenchScene.FieldOfView, width / (float)height, BenchScene.Near, BenchScene.Far);
    }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(float time, int width, int height)
    {
        lit.DrawCalls = 0;
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        sky.Draw(null, BenchScene.CameraRotation, BenchScene.FieldOfView, width, height);
        var saved = Renderer.Begin3D(view, projection);
        lit.SetFrame(lighting);
        var white = lit.WhiteTexture;
        for (var i = 0; i < staticMeshes.Length; i++)
        {
            lit.Draw(staticMeshes[i], staticColors[i], white, Vector4.Zero, 0f, staticModels[i]);
        }

        for (var i = 0; i < birdMeshes.Length; i++)
        {
            lit.Draw(birdMeshes[i], birdColors[i], white, Vector4.Zero, 0f, ViewProjection.ToRaylib(flights[i].Pose(time)));
        }

        Renderer.End3D(saved);
        DrawCalls = lit.DrawCalls;
    }
}
