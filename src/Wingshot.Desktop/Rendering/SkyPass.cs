using System;
using System.Numerics;
using Raylib_cs;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Desktop.Rendering;

/// <summary>The sky: a full-screen rectangle whose shader turns each pixel's view ray into the scene's gradient.</summary>
internal sealed unsafe class SkyPass : IDisposable
{
    // A scene without a look gets the engine's default one.
    private static readonly SceneLook defaultLook = new();
    private readonly Shader shader;
    private readonly int cameraRight;
    private readonly int cameraUp;
    private readonly int cameraForward;
    private readonly int viewTangents;
    private readonly int skyTop;
    private readonly int skyHorizon;
    private readonly int skyBottom;

    public SkyPass()
    {
        shader = ShaderCompiler.Compile(ShaderSource.SkyVertex, ShaderSource.SkyFragment, "sky");

        cameraRight = Raylib.GetShaderLocation(shader, "cameraRight");
        cameraUp = Raylib.GetShaderLocation(shader, "cameraUp");
        cameraForward = Raylib.GetShaderLocation(shader, "cameraForward");
        viewTangents = Raylib.GetShaderLocation(shader, "viewTangents");
        skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        skyBottom = Raylib.GetShaderLocation(shader, "skyBottom");
    }

    /// <summary>
    /// Draws the gradient wherever the depth buffer is still clear, under the 2D matrices. Drawn after
    /// the opaque meshes, it shades only the sky the scene leaves visible; it writes no depth and blends nothing.
    /// </summary>
    public void Draw(SceneLook? look, Quaternion cameraRotation, float fieldOfViewDegrees, int width, int height)
    {
        var tanY = MathF.Tan(fieldOfViewDegrees * 0.5f * Mathf.Deg2Rad);
        var tangents = new Vector2(tanY * width / Math.Max(height, 1), tanY);
        Set(viewTangents, tangents);
        Set(cameraRight, Vector3.Transform(Rotation.Right, cameraRotation));
        Set(cameraUp, Vector3.Transform(Rotation.Up, cameraRotation));
        Set(cameraForward, Vector3.Transform(Rotation.Forward, cameraRotation));
        look ??= defaultLook;
        Set(skyTop, FrameLighting.Rgb(look.skyTop));
        Set(skyHorizon, FrameLighting.Rgb(look.skyHorizon));
        Set(skyBottom, FrameLighting.Rgb(look.skyBottom));
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();

        // The sky is opaque: its pixels are written, not blended with the cleared colour under them.
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);
}
