using System;
using Raylib_cs;

namespace Wingshot.Desktop.Rendering;

/// <summary>Compiles our GLSL programs; raylib falls back to its default shader on failure, which would draw wrong silently.</summary>
internal static class ShaderCompiler
{
    public static Shader Compile(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader did not compile; see the log above.");
        }

        return shader;
    }
}
