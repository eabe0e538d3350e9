namespace Wingshot.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer. Attribute and matrix names are raylib's, so DrawMesh feeds them.</summary>
internal static class ShaderSource
{
    /// <summary>
    /// What both lit vertex programs share: raylib's attributes, the frame's light, and the lighting
    /// of one vertex. Sun (diffuse) plus ambient per vertex is exact for our flat-shaded meshes (the
    /// three vertices of a face share its normal). The vertex and material colours are lit here too
    /// (light and texture multiply, so their order does not matter), and the offset from the camera
    /// is passed on for the fog: it is linear across a face, so each pixel gets its own.
    /// </summary>
    private const string LitVertexShared = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec4 colDiffuse;
        uniform float unlit;
        out vec3 fromCamera;
        out vec4 shade;
        out vec2 texCoord;
        void light(vec3 world, vec3 normal)
        {
            fromCamera = world - cameraPosition;
            vec3 light = ambientColor + sunColor * max(dot(normal, -sunDirection), 0.0);
            vec4 tint = colDiffuse * vertexColor;
            shade = vec4(mix(tint.rgb * light, tint.rgb, unlit), tint.a);
            texCoord = vertexTexCoord;
        }
        """;

    /// <summary>Lit meshes drawn one at a time, under raylib's model and normal matrices.</summary>
    public const string LitVertex = $$"""
        #version 330
        {{LitVertexShared}}
        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            light(vec3(matModel * vec4(vertexPosition, 1.0)), normalize(vec3(matNormal * vec4(vertexNormal, 0.0))));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The same for instanced draws: each instance's model matrix comes as a vertex attribute and
    /// <c>mvp</c> holds only view and projection. Normals go through the inverse transpose of the
    /// model's upper 3×3, built from its columns' cross products (the cofactors) and the sign of its
    /// determinant: the same direction as a full inverse, which would cost every vertex a division
    /// and many more products. The sign keeps the normals of mirrored copies facing out.
    /// </summary>
    public const string LitInstancedVertex = $$"""
        #version 330
        {{LitVertexShared}}
        in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 linear = mat3(instanceTransform);
            mat3 cofactors = mat3(cross(linear[1], linear[2]), cross(linear[2], linear[0]), cross(linear[0], linear[1]));
            float handedness = sign(dot(linear[0], cofactors[0]));
            light(world.xyz, normalize(cofactors * vertexNormal) * handedness);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The lit colour (times the texture, when the material has one), emission added, then fog by
    /// distance to the camera. <c>fogRange</c> holds the fog's slope and offset over that distance,
    /// so a pixel spends no division on it.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fromCamera;
        in vec4 shade;
        in vec2 texCoord;
        uniform sampler2D texture0;
        uniform float textured;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec4 emission;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 color = shade;
            if (textured > 0.5)
            {
                color *= texture(texture0, texCoord);
            }

            float fog = clamp(length(fromCamera) * fogRange.x + fogRange.y, 0.0, 1.0);
            // Unlit surfaces (the camera feed, flashes) are not in the scene's air: no fog on them.
            finalColor = vec4(mix(color.rgb + emission.rgb * emission.a, fogColor, fog * (1.0 - unlit)), color.a);
        }
        """;

    /// <summary>
    /// The sky dome (<see cref="SkyDome"/>) around the camera: each vertex's colour comes from its
    /// height on the unit sphere, one curve above or below the horizon, so the pixels only
    /// interpolate it. Pushed to just before the far plane and drawn after the opaque meshes with the
    /// depth test on, it covers only the pixels they left empty.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        out vec3 color;
        void main()
        {
            float height = vertexPosition.y;
            bool above = height >= 0.0;
            float t = pow(min(abs(height), 1.0), above ? 0.6 : 0.5);
            color = mix(skyHorizon, above ? skyTop : skyBottom, t);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z = 0.999999 * gl_Position.w;
        }
        """;

    /// <summary>The interpolated colour, opaque.</summary>
    public const string SkyFragment = """
        #version 330
        in vec3 color;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(color, 1.0);
        }
        """;
}
