using System.Numerics;
using NetCafe.Engine.Core;
using Raylib_cs;

namespace NetCafe.Platform.Rendering.Lighting;

/// <summary>
/// One compiled lighting program, for a fixed number of point lights, one fog mode, with or without a texture. It remembers what it was last
/// sent, so a draw uploads only the uniforms that changed since this program was last used.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int ambientLoc, sunDirectionLoc, sunColorLoc, pointPositionLoc, pointColorLoc;
    private readonly int fogColorLoc, fogParamsLoc, viewPositionLoc, emissionLoc, tilingLoc;
    private long frameVersion = -1;
    private long pointsVersion = -1;
    private int pointsMask = -1;
    private Vector3 lastEmission = new(float.NaN);
    private Vector2 lastTiling = new(float.NaN);

    public LitProgram(int pointLights, int fogMode, bool textured)
    {
        PointLights = pointLights;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.FragmentFor(pointLights, fogMode, textured));
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            Log.Error($"The lighting shader for {pointLights} lights and fog mode {fogMode} did not compile; those surfaces are drawn with the default shader.");
        ambientLoc = Location("ambient");
        sunDirectionLoc = Location("sunDirection");
        sunColorLoc = Location("sunColor");
        pointPositionLoc = Location("pointPositionInverseRange");
        pointColorLoc = Location("pointColor");
        fogColorLoc = Location("fogColor");
        fogParamsLoc = Location("fogParams");
        viewPositionLoc = Location("viewPosition");
        emissionLoc = Location("emission");
        tilingLoc = Location("uvTiling");
        // Raylib's default locations know matModel; matNormal needs naming here.
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("matNormal");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("matModel");
    }

    public Shader Shader { get; }

    public int PointLights { get; }

    /// <summary>
    /// Brings the program up to <paramref name="frame"/> (changed whenever <paramref name="version"/>
    /// moves), lit by the frame's point lights whose bits are set in <paramref name="mask"/>.
    /// Returns whether the point lights had to be sent.
    /// </summary>
    public bool Use(LightingFrame frame, long version, int mask)
    {
        if (frameVersion != version)
        {
            SetVec3(ambientLoc, frame.Ambient);
            SetVec3(sunDirectionLoc, frame.SunDirection);
            SetVec3(sunColorLoc, frame.SunColor);
            SetVec3(fogColorLoc, frame.FogColor);
            SetVec3(fogParamsLoc, frame.FogParams);
            SetVec3(viewPositionLoc, frame.ViewPosition);
            frameVersion = version;
        }
        if (PointLights == 0 || (pointsVersion == version && pointsMask == mask)) return false;
        var positions = stackalloc Vector4[LitShaderSource.MaxPointLights];
        var colors = stackalloc Vector3[LitShaderSource.MaxPointLights];
        var count = 0;
        for (var i = 0; i < frame.PointCount && count < PointLights; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            var light = frame.PointPositionRange[i];
            positions[count] = new Vector4(light.X, light.Y, light.Z, 1f / light.W);
            colors[count] = frame.PointColor[i];
            count++;
        }
        Raylib.SetShaderValueV(Shader, pointPositionLoc, positions, ShaderUniformDataType.Vec4, PointLights);
        Raylib.SetShaderValueV(Shader, pointColorLoc, colors, ShaderUniformDataType.Vec3, PointLights);
        pointsVersion = version;
        pointsMask = mask;
        return true;
    }

    /// <summary>Per-material values, sent only when they differ from this program's previous draw.</summary>
    public void SetSurface(Vector3 emission, Vector2 tiling)
    {
        if (emission != lastEmission)
        {
            SetVec3(emissionLoc, emission);
            lastEmission = emission;
        }
        if (tiling != lastTiling)
        {
            var value = tiling;
            Raylib.SetShaderValue(Shader, tilingLoc, &value, ShaderUniformDataType.Vec2);
            lastTiling = tiling;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
}
