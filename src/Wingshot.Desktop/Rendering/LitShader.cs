using System;
using System.Numerics;
using Raylib_cs;
using Wingshot.Engine.Rendering;
using EngineColor = Wingshot.Engine.Mathematics.Color;
using EngineMaterial = Wingshot.Engine.Rendering.Material;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// The lit mesh shaders: one for single draws and one that takes each instance's model matrix from
/// a vertex attribute, so many copies of a mesh with the same material go out in one draw. Both
/// compute the same light and fog; per-frame values (sun, fog, camera) are set on both once a frame.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly LitProgram single;
    private readonly LitProgram instanced;

    public LitShader()
    {
        single = new LitProgram(ShaderSource.LitVertex, ShaderSource.LitFragment, "lit");
        instanced = new LitProgram(ShaderSource.LitInstancedVertex, ShaderSource.LitFragment, "instanced lit");

        // raylib's instanced draw feeds the per-instance matrices to the model-matrix location as an attribute.
        var instanceTransform = Raylib.GetShaderLocationAttrib(instanced.Shader, "instanceTransform");
        if (instanceTransform < 0)
        {
            throw new InvalidOperationException("The instanced lit shader has no instanceTransform attribute.");
        }

        instanced.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanceTransform;
        WhiteTexture = single.DefaultTexture;
    }

    /// <summary>raylib's 1×1 white texture, bound for untextured materials.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>Draw calls since the counter was last reset (an instanced draw counts once).</summary>
    public int DrawCalls { get; set; }

    public void SetFrame(in FrameLighting lighting)
    {
        single.SetFrame(lighting);
        instanced.SetFrame(lighting);
    }

    /// <summary>Draws a mesh with an engine material at a model matrix given in raylib's layout.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, EngineMaterial source, Texture2D texture, in Matrix4x4 raylibModel)
    {
        var material = single.Prepare(ColorBytes.ToRaylib(source.color), texture, EmissionOf(source), source.unlit ? 1f : 0f);
        Raylib.DrawMesh(mesh, material, raylibModel);
        DrawCalls++;
    }

    /// <summary>Draws copies of a mesh with one engine material, one per raylib-layout model matrix, in one call.</summary>
    public void DrawInstanced(in Raylib_cs.Mesh mesh, EngineMaterial source, Texture2D texture, ReadOnlySpan<Matrix4x4> raylibModels)
    {
        var material = instanced.Prepare(ColorBytes.ToRaylib(source.color), texture, EmissionOf(source), source.unlit ? 1f : 0f);
        fixed (Matrix4x4* models = raylibModels)
        {
            Raylib.DrawMeshInstanced(mesh, material, models, raylibModels.Length);
        }

        DrawCalls++;
    }

    public void Dispose()
    {
        single.Dispose();
        instanced.Dispose();
    }

    private static Vector4 EmissionOf(EngineMaterial source)
    {
        var e = source.emission;
        return new Vector4(e.r, e.g, e.b, e.a);
    }
}

/// <summary>The light, fog and camera values shared by every draw of a frame.</summary>
internal readonly record struct FrameLighting(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 Ambient,
    Vector3 FogColor,
    float FogStart,
    float FogEnd,
    Vector3 CameraPosition)
{
    public static Vector3 Rgb(EngineColor color) => new(color.r, color.g, color.b);

    /// <summary>The frame's lighting from the scene's light and look (defaults where a scene has none).</summary>
    public static FrameLighting From(Light? light, SceneLook? look, Vector3 cameraPosition)
    {
        // A light's direction needs its object; without one the sun comes from above, slightly behind.
        var sun = light is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : Vector3.Normalize(light.direction);
        var source = light ?? defaultLight;
        look ??= defaultLook;
        return new FrameLighting(sun, Rgb(source.color) * source.intensity, Rgb(source.ambientColor), Rgb(look.fogColor), look.fogStart, look.fogEnd, cameraPosition);
    }

    private static readonly Light defaultLight = new();
    private static readonly SceneLook defaultLook = new();
}
