using System.Numerics;
using NetCafe.Engine.Render;

namespace NetCafe.Platform.Rendering.Lighting;

/// <summary>Which of a frame's point lights can reach a surface: the rest add exactly nothing to its pixels.</summary>
internal static class LightReach
{
    /// <summary>Bit i set when point light i's reach overlaps <paramref name="bounds"/>.</summary>
    public static int Mask(LightingFrame frame, Bounds bounds)
    {
        var mask = 0;
        var min = bounds.Min;
        var max = bounds.Max;
        for (var i = 0; i < frame.PointCount; i++)
        {
            var light = frame.PointPositionRange[i];
            var position = new Vector3(light.X, light.Y, light.Z);
            // The fade reaches zero at the range: a light no nearer than that lights nothing here.
            var nearest = Vector3.Clamp(position, min, max);
            if (Vector3.DistanceSquared(position, nearest) < light.W * light.W) mask |= 1 << i;
        }
        return mask;
    }
}
