using System;
using System.Numerics;
using Raylib_cs;
using Wingshot.Engine.Rendering;

namespace Wingshot.Desktop.Rendering;

/// <summary>The sky: a dome around the camera whose vertices carry the scene's gradient.</summary>
internal sealed unsafe class SkyPass : IDisposable
{
    // Rings evenly spaced in the gradient and 48 segments keep every pixel within one colour level
    // of the gradient worked out per pixel. A software rasterizer transforms vertices on one
    // thread, where a finer dome costs more than its cheaper pixels save, so it is kept this
    // coarse; the half behind the camera is clipped before any pixel is touched.
    private const int RingsPerHalf = 16;
    private const int Segments = 48;

    // A scene without a look gets the engine's default one.
    private static readonly SceneLook defaultLook = new();
    private readonly Shader shader;
    private readonly Raylib_cs.Material material;
    private readonly Raylib_cs.Mesh dome;
    private readonly int skyTop;
    private readonly int skyHorizon;
    private readonly int skyBottom;

    public SkyPass()
    {
        shader = ShaderCompiler.Compile(ShaderSource.SkyVertex, ShaderSource.SkyFragment, "sky");
        skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        skyBottom = Raylib.GetShaderLocation(shader, "skyBottom");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        dome = Upload(SkyDome.Build(RingsPerHalf, Segments));
    }

    /// <summary>
    /// Draws the gradient wherever the depth buffer is still clear, under the frame's 3D matrices.
    /// Drawn after the opaque meshes, it shades only the sky the scene leaves visible; it writes no
    /// depth and blends nothing. The dome is centred on the camera, so only the view's rotation moves it.
    /// </summary>
    public void Draw(SceneLook? look, Vector3 cameraPosition)
    {
        look ??= defaultLook;
        Set(skyTop, FrameLighting.Rgb(look.skyTop));
        Set(skyHorizon, FrameLighting.Rgb(look.skyHorizon));
        Set(skyBottom, FrameLighting.Rgb(look.skyBottom));
        Rlgl.DisableDepthMask();

        // Seen from inside, the dome's faces point either way: culling would only spend a test.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Raylib.DrawMesh(dome, material, ViewProjection.ToRaylib(Matrix4x4.CreateTranslation(cameraPosition)));
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(dome);

        // The material's maps are raylib's; the shader is unloaded on its own.
        Raylib.UnloadShader(shader);
        Raylib.MemFree(material.Maps);
    }

    /// <summary>Uploads the dome; its index array stays in raylib's heap, as DrawMesh draws indexed only while it is set.</summary>
    private static Raylib_cs.Mesh Upload((float[] Positions, ushort[] Indices) geometry)
    {
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = geometry.Positions.Length / 3,
            TriangleCount = geometry.Indices.Length / 3,
            Vertices = GpuMeshCache.Copy(geometry.Positions),
            Indices = GpuMeshCache.Copy(geometry.Indices),
        };
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        mesh.Vertices = null;
        return mesh;
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);
}
