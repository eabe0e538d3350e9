using System;
using System.Numerics;
using Raylib_cs;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// One compiled lit program, its uniform locations and a raylib material that carries it.
/// Per-draw values are sent only when they differ from the program's previous draw.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int cameraPosition;
    private readonly int emission;
    private readonly int unlit;
    private readonly int textured;
    private Raylib_cs.Material material;
    private Vector4 lastEmission = new(float.NaN);
    private float lastUnlit = float.NaN;
    private float lastTextured = float.NaN;

    public LitProgram(string vertex, string fragment, string name)
    {
        Shader = ShaderCompiler.Compile(vertex, fragment, name);
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        textured = Raylib.GetShaderLocation(Shader, "textured");
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        DefaultTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public Shader Shader { get; }

    /// <summary>The material's albedo texture as raylib made it: its 1×1 white texture.</summary>
    public Texture2D DefaultTexture { get; }

    public void SetFrame(in FrameLighting lighting)
    {
        SetVector3(sunDirection, lighting.SunDirection);
        SetVector3(sunColor, lighting.SunColor);
        SetVector3(ambientColor, lighting.Ambient);
        SetVector3(fogColor, lighting.FogColor);
        // The fog's share grows linearly from its start to its end distance: as a slope and an offset.
        var slope = 1f / MathF.Max(lighting.FogEnd - lighting.FogStart, 0.001f);
        var range = new Vector2(slope, -lighting.FogStart * slope);
        Raylib.SetShaderValue(Shader, fogRange, &range, ShaderUniformDataType.Vec2);
        SetVector3(cameraPosition, lighting.CameraPosition);
    }

    /// <summary>Sets the values of the next draw and returns the material that carries them.</summary>
    public Raylib_cs.Material Prepare(Raylib_cs.Color color, Texture2D texture, Vector4 emissionColor, float unlitAmount)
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

        // Untextured materials carry raylib's white texture: skip the lookup for every pixel of them.
        var texturedAmount = texture.Id == DefaultTexture.Id ? 0f : 1f;
        if (texturedAmount != lastTextured)
        {
            lastTextured = texturedAmount;
            Raylib.SetShaderValue(Shader, textured, &texturedAmount, ShaderUniformDataType.Float);
        }

        var albedo = &material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Color = color;
        albedo->Texture = texture;
        return material;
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
