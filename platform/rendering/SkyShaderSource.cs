/*
 * Supplies the two shader stages that SkyRenderer compiles into one program; they link through
 * fragTexCoord, so its name and type must match in both.
 */
namespace NetCafe.Platform.Rendering;

/// <summary>The GLSL 330 program of the unlit sky.</summary>
internal static class SkyShaderSource
{
    /// <summary>
    /// Dividing by w gives every vertex depth 0.99999, so a unit-radius sphere still lies behind
    /// nearer surfaces.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            // Just short of the far plane: the sky then shades only where no surface was drawn.
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(clip.xy, clip.w * 0.99999, clip.w);
        }
        """;

    /// <summary>
    /// Output alpha is fixed at 1, and SkyRenderer's white map colour leaves the panorama's RGB
    /// unchanged.
    /// </summary>
    public const string Fragment = """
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
