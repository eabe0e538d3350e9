namespace Wingshot.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer. Attribute and matrix names are raylib's, so DrawMesh feeds them.</summary>
internal static class ShaderSource
{
    /// <summary>Lit meshes: world-space position and normal for the sun, fog by distance to the camera.</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 texCoord;
        out vec4 vertexTint;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            texCoord = vertexTexCoord;
            vertexTint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The same for instanced draws: each instance's model matrix comes as a vertex attribute and
    /// <c>mvp</c> holds only view and projection; the normal matrix is the inverse transpose of the model's.
    /// </summary>
    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 texCoord;
        out vec4 vertexTint;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            worldNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            texCoord = vertexTexCoord;
            vertexTint = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Sun (diffuse) plus ambient, times vertex and material colour, emission added, then fog.</summary>
    public const string LitFragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 texCoord;
        in vec4 vertexTint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        uniform vec4 emission;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, texCoord) * colDiffuse * vertexTint;
            vec3 normal = normalize(worldNormal);
            float diffuse = max(dot(normal, -sunDirection), 0.0);
            vec3 lit = albedo.rgb * (ambientColor + sunColor * diffuse);
            vec3 color = mix(lit, albedo.rgb, unlit) + emission.rgb * emission.a;
            float fog = clamp((distance(worldPosition, cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            // Unlit surfaces (the camera feed, flashes) are not in the scene's air: no fog on them.
            finalColor = vec4(mix(color, fogColor, fog * (1.0 - unlit)), albedo.a);
        }
        """;

    /// <summary>A full-screen rectangle drawn through raylib's 2D batch.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The sky gradient by the elevation of each pixel's view ray (engine world frame).</summary>
    public const string SkyFragment = """
        #version 330
        uniform vec2 screenSize;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 viewTangents;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / screenSize * 2.0 - 1.0;
            vec3 ray = normalize(cameraForward + cameraRight * ndc.x * viewTangents.x + cameraUp * ndc.y * viewTangents.y);
            float elevation = ray.y;
            vec3 above = mix(skyHorizon, skyTop, pow(clamp(elevation, 0.0, 1.0), 0.6));
            vec3 below = mix(skyHorizon, skyBottom, pow(clamp(-elevation, 0.0, 1.0), 0.5));
            finalColor = vec4(elevation >= 0.0 ? above : below, 1.0);
        }
        """;
}
