using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>Guards against values that would poison the simulation (NaN, infinities, runaway positions).</summary>
internal static class PhysicsChecks
{
    /// <summary>Smallest size a shape is built with when given zero.</summary>
    public const float MinimumSize = 0.01f;

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;

    /// <summary>Inside the playable volume (see <see cref="Physics.WorldLimit"/>) and a real number.</summary>
    public static bool IsInsideWorld(Vector3 v) =>
        IsFinite(v) && MathF.Abs(v.X) <= Physics.WorldLimit && MathF.Abs(v.Y) <= Physics.WorldLimit && MathF.Abs(v.Z) <= Physics.WorldLimit;

    /// <summary>Writes <paramref name="text"/> as a warning the first time only.</summary>
    public static void WarnOnce(ref bool warned, string text)
    {
        if (warned) return;
        warned = true;
        Log.Warning(text);
    }
}
