namespace NetCafe.Platform.Rendering.Lighting;

/// <summary>The GLSL 330 program of lit surfaces.</summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvTiling;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragWorldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragTexCoord = vertexTexCoord * uvTiling;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The lit surface program for exactly <paramref name="pointLights"/> point lights and one fog
    /// mode (0 none, 1 linear, 2 exponential, 3 squared), with or without a texture read. All are fixed when compiling: the software
    /// rasteriser pays for a loop with a count read from a uniform as if every slot were lit, and runs
    /// every side of a branch, so a fixed count unrolls to only the lights used and one fog formula.
    /// Each light's position comes with the reciprocal of its range.
    /// </summary>
    public static string FragmentFor(int pointLights, int fogMode, bool textured) =>
        "#version 330\n#define POINT_LIGHTS " + pointLights.ToString(System.Globalization.CultureInfo.InvariantCulture) +
        "\n#define FOG_MODE " + fogMode.ToString(System.Globalization.CultureInfo.InvariantCulture) +
        "\n#define TEXTURED " + (textured ? "1" : "0") + "\n" + FragmentBody;

    private const string FragmentBody = """
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        #if POINT_LIGHTS > 0
        uniform vec4 pointPositionInverseRange[POINT_LIGHTS];
        uniform vec3 pointColor[POINT_LIGHTS];
        #endif
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
        #if TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 light = ambient + sunColor * max(dot(n, -sunDirection), 0.0);
        #if POINT_LIGHTS > 0
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 toLight = pointPositionInverseRange[i].xyz - fragWorldPos;
                float squared = max(dot(toLight, toLight), 1e-8);
                float inverseDistance = inversesqrt(squared);
                float fade = clamp(1.0 - squared * inverseDistance * pointPositionInverseRange[i].w, 0.0, 1.0);
                light += pointColor[i] * (max(dot(n, toLight), 0.0) * inverseDistance * fade * fade);
            }
        #endif
            vec3 rgb = base.rgb * light;
        #if FOG_MODE != 0
            float d = length(viewPosition - fragWorldPos);
        #if FOG_MODE == 1
            float visibility = fogParams.z > fogParams.y ? (fogParams.z - d) / (fogParams.z - fogParams.y) : (d < fogParams.y ? 1.0 : 0.0);
        #elif FOG_MODE == 2
            float visibility = exp(-fogParams.x * d);
        #else
            float visibility = exp(-(fogParams.x * d) * (fogParams.x * d));
        #endif
            rgb = mix(fogColor, rgb, clamp(visibility, 0.0, 1.0));
        #endif
            finalColor = vec4(rgb + emission, base.a);
        }
        """;
}
