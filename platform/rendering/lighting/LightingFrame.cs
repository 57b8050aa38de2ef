/*
 * Holds one frame's lighting as plain values that are refilled and compared in place.
 * SceneLighting fills one instance per pass, and LitShader keeps another as its snapshot: SameAs
 * decides whether anything changed, and only then does CopyTo refresh the snapshot and the version
 * move, which makes programs resend uniforms.
 */
using System.Numerics;

namespace NetCafe.Platform.Rendering.Lighting;

/// <summary>The lighting and fog one frame is drawn with, in the shader's terms (colours already times intensity).</summary>
internal sealed class LightingFrame
{
    public Vector3 Ambient;
    /// <summary>
    /// Points the way the light travels; the shader negates it before the dot product, so the
    /// default lights upward-facing surfaces.
    /// </summary>
    public Vector3 SunDirection = -Vector3.UnitY;
    public Vector3 SunColor;
    public int PointCount;
    /// <summary>
    /// XYZ is position and W the range, which LitProgram inverts on upload: 4 becomes 0.25.
    /// </summary>
    public readonly Vector4[] PointPositionRange = new Vector4[LitShaderSource.MaxPointLights];
    public readonly Vector3[] PointColor = new Vector3[LitShaderSource.MaxPointLights];
    public int FogMode;
    public Vector3 FogColor;
    /// <summary>Density, start, end.</summary>
    public Vector3 FogParams;
    public Vector3 ViewPosition;

    /// <summary>
    /// A new field must be added here and in SameAs, or its changes won't reach the programs.
    /// </summary>
    public void CopyTo(LightingFrame other)
    {
        other.Ambient = Ambient;
        other.SunDirection = SunDirection;
        other.SunColor = SunColor;
        other.PointCount = PointCount;
        Array.Copy(PointPositionRange, other.PointPositionRange, PointPositionRange.Length);
        Array.Copy(PointColor, other.PointColor, PointColor.Length);
        other.FogMode = FogMode;
        other.FogColor = FogColor;
        other.FogParams = FogParams;
        other.ViewPosition = ViewPosition;
    }

    public bool SameAs(LightingFrame other) =>
        Ambient == other.Ambient && SunDirection == other.SunDirection && SunColor == other.SunColor && SamePoints(other) &&
        FogMode == other.FogMode && FogColor == other.FogColor && FogParams == other.FogParams && ViewPosition == other.ViewPosition;

    public bool SamePoints(LightingFrame other)
    {
        if (PointCount != other.PointCount) return false;
        // Slots from PointCount on are ignored, so leftovers there don't count as a change.
        for (var i = 0; i < PointCount; i++)
            if (PointPositionRange[i] != other.PointPositionRange[i] || PointColor[i] != other.PointColor[i]) return false;
        return true;
    }
}
