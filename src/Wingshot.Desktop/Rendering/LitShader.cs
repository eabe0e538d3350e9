using System;
using System.Numerics;
using Raylib_cs;
using Wingshot.Engine.Rendering;
using EngineColor = Wingshot.Engine.Mathematics.Color;
using EngineMaterial = Wingshot.Engine.Rendering.Material;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// The lit mesh shader and the one raylib material that carries it. Per-frame values (sun, fog,
/// camera) are set once a frame; per-draw values only when they differ from the previous draw.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int cameraPosition;
    private readonly int emission;
    private readonly int unlit;
    private Raylib_cs.Material material;
    private Vector4 lastEmission = new(float.NaN);
    private float lastUnlit = float.NaN;

    public LitShader()
    {
        Shader = ShaderCompiler.Compile(ShaderSource.LitVertex, ShaderSource.LitFragment, "lit");

        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        WhiteTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public Shader Shader { get; }

    /// <summary>raylib's 1×1 white texture, bound for untextured materials.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>Meshes drawn since the counter was last reset.</summary>
    public int DrawCalls { get; set; }

    public void SetFrame(in FrameLighting lighting)
    {
        SetVector3(sunDirection, lighting.SunDirection);
        SetVector3(sunColor, lighting.SunColor);
        SetVector3(ambientColor, lighting.Ambient);
        SetVector3(fogColor, lighting.FogColor);
        var range = new Vector2(lighting.FogStart, lighting.FogEnd);
        Raylib.SetShaderValue(Shader, fogRange, &range, ShaderUniformDataType.Vec2);
        SetVector3(cameraPosition, lighting.CameraPosition);
    }

    /// <summary>Draws a mesh with an engine material at a model matrix given in raylib's layout.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, EngineMaterial source, Texture2D texture, in Matrix4x4 raylibModel)
    {
        var e = source.emission;
        Draw(mesh, ColorBytes.ToRaylib(source.color), texture, new Vector4(e.r, e.g, e.b, e.a), source.unlit ? 1f : 0f, raylibModel);
    }

    /// <summary>Draws a mesh with plain values (the bench's bare loop uses this too).</summary>
    public void Draw(in Raylib_cs.Mesh mesh, Raylib_cs.Color color, Texture2D texture, Vector4 emissionColor, float unlitAmount, in Matrix4x4 raylibModel)
    {
        if (emissionColor != lastEmission)
        {
            lastEmission = emissionColor;
            Raylib.SetShaderValue(Shader, emission, &emissionColor, ShaderUniformDataType.Vec4);
        }

        if (unlitAmount != lastUnlit)
        {
            lastUnlit = unlitAmount;
            Raylib.SetShaderValue(Shader, unlit, &unlitAmount, ShaderUniformDataType.Float);
        }

        var albedo = &material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Color = color;
        albedo->Texture = texture;
        Raylib.DrawMesh(mesh, material, raylibModel);
        DrawCalls++;
    }

    public void Dispose()
    {
        // The material's maps are raylib's; the shader is unloaded on its own.
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(material.Maps);
        material.Maps = null;
    }

    private void SetVector3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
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
