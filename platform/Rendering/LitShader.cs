/*
 * Loads one GPU program and sends it only the uniforms that changed. The constructor looks up the
 * uniform locations once; it needs an open graphics context, as does Dispose. Apply compares a
 * frame's lights, fog and view position with a private copy of the last frame, and SetSurface does
 * the same for emission and tiling between draws. Both hold only as long as no other code sets
 * these uniforms on Shader.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using Raylib_cs;

namespace NetCafe.Platform.Rendering;

/// <summary>
/// The world's lighting program: a sun, up to eight point lights, ambient light and fog. Light
/// and fog uniforms go to the GPU only when they differ from what it already has.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly LightingFrame uploaded = new();
    private readonly int ambientLoc, sunDirectionLoc, sunColorLoc, pointCountLoc, pointPositionLoc, pointColorLoc;
    private readonly int fogModeLoc, fogColorLoc, fogParamsLoc, viewPositionLoc, emissionLoc, tilingLoc;
    private bool anyUploaded;
    /// <summary>
    /// NaN is unequal to every value, itself included, so the first SetSurface call sends both
    /// uniforms whatever it is given.
    /// </summary>
    private Vector3 lastEmission = new(float.NaN);
    private Vector2 lastTiling = new(float.NaN);

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(Shader)) Log.Error("The lighting shader did not compile; the world is drawn with the default shader.");
        ambientLoc = Location("ambient");
        sunDirectionLoc = Location("sunDirection");
        sunColorLoc = Location("sunColor");
        pointCountLoc = Location("pointCount");
        pointPositionLoc = Location("pointPositionRange");
        pointColorLoc = Location("pointColor");
        fogModeLoc = Location("fogMode");
        fogColorLoc = Location("fogColor");
        fogParamsLoc = Location("fogParams");
        viewPositionLoc = Location("viewPosition");
        emissionLoc = Location("emission");
        tilingLoc = Location("uvTiling");
        // Raylib's default locations know matModel; matNormal needs naming here.
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("matNormal");
        // Locs is a pointer, so this write reaches the native table even though the property
        // returns a copy of the Shader struct.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("matModel");
    }

    public Shader Shader { get; }

    /// <summary>Uniform uploads since start, for checking that still frames upload nothing.</summary>
    public int LightUploads { get; private set; }

    public void Apply(LightingFrame frame)
    {
        // The first frame could happen to match the untouched copy, and comparing alone would then
        // skip uniforms the GPU never received.
        var first = !anyUploaded;
        if (first || frame.Ambient != uploaded.Ambient) SetVec3(ambientLoc, frame.Ambient);
        if (first || frame.SunDirection != uploaded.SunDirection) SetVec3(sunDirectionLoc, frame.SunDirection);
        if (first || frame.SunColor != uploaded.SunColor) SetVec3(sunColorLoc, frame.SunColor);
        if (first || !frame.SamePoints(uploaded))
        {
            var count = frame.PointCount;
            SetInt(pointCountLoc, count);
            // Only the first count entries are sent. Going from 3 lights to 1 uploads pointCount 1
            // and one entry of each array; entries 1 and 2 keep their old values on the GPU.
            if (count > 0)
            {
                fixed (Vector4* positions = frame.PointPositionRange)
                    Raylib.SetShaderValueV(Shader, pointPositionLoc, positions, ShaderUniformDataType.Vec4, count);
                fixed (Vector3* colors = frame.PointColor)
                    Raylib.SetShaderValueV(Shader, pointColorLoc, colors, ShaderUniformDataType.Vec3, count);
            }
            // Rises once per upload of the point lights; sun, ambient, fog and view uploads are
            // not counted.
            LightUploads++;
        }
        if (first || frame.FogMode != uploaded.FogMode) SetInt(fogModeLoc, frame.FogMode);
        if (first || frame.FogColor != uploaded.FogColor) SetVec3(fogColorLoc, frame.FogColor);
        if (first || frame.FogParams != uploaded.FogParams) SetVec3(fogParamsLoc, frame.FogParams);
        if (first || frame.ViewPosition != uploaded.ViewPosition) SetVec3(viewPositionLoc, frame.ViewPosition);
        // Must follow the comparisons, since it overwrites what they compare against. Copying the
        // values lets the caller refill the same frame object.
        frame.CopyTo(uploaded);
        anyUploaded = true;
    }

    /// <summary>Per-material values, sent only when they differ from the previous draw's.</summary>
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

    private void SetInt(int location, int value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Int);
}
