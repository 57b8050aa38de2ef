namespace NetCafe.Platform.Rendering;

/// <summary>The GLSL 330 programs of the world: lit surfaces and the unlit sky.</summary>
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
    /// The lit surface program for exactly <paramref name="pointLights"/> point lights. The count is
    /// fixed when compiling: the software rasteriser pays for a loop with a count read from a
    /// uniform as if every slot were lit, while a fixed count unrolls to only the lights used.
    /// </summary>
    public static string FragmentFor(int pointLights) =>
        "#version 330\n#define POINT_LIGHTS " + pointLights.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + FragmentBody;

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
        uniform vec4 pointPositionRange[POINT_LIGHTS];
        uniform vec3 pointColor[POINT_LIGHTS];
        #endif
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 light = ambient + sunColor * max(dot(n, -sunDirection), 0.0);
        #if POINT_LIGHTS > 0
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 toLight = pointPositionRange[i].xyz - fragWorldPos;
                float distance = length(toLight);
                float fade = clamp(1.0 - distance / pointPositionRange[i].w, 0.0, 1.0);
                light += pointColor[i] * (max(dot(n, toLight / max(distance, 1e-4)), 0.0) * fade * fade);
            }
        #endif
            vec3 rgb = base.rgb * light;
            if (fogMode != 0)
            {
                float d = length(viewPosition - fragWorldPos);
                float visibility;
                if (fogMode == 1) visibility = fogParams.z > fogParams.y ? (fogParams.z - d) / (fogParams.z - fogParams.y) : (d < fogParams.y ? 1.0 : 0.0);
                else if (fogMode == 2) visibility = exp(-fogParams.x * d);
                else visibility = exp(-(fogParams.x * d) * (fogParams.x * d));
                rgb = mix(fogColor, rgb, clamp(visibility, 0.0, 1.0));
            }
            finalColor = vec4(rgb + emission, base.a);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb * colDiffuse.rgb, 1.0);
        }
        """;
}
