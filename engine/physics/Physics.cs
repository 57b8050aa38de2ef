using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>
/// Casts and overlap queries against the running engine's <see cref="PhysicsWorld"/>, and the
/// world's settings. Layer masks have bit <c>1 &lt;&lt; layer</c> set for each layer they see.
/// Casts skip colliders they start inside, and triggers unless asked.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Bodies and characters beyond this distance from the origin on any axis have left the world and are put back.</summary>
    public const float WorldLimit = 5000f;

    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    public static Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Every layer except <paramref name="layer"/> ("all layers but 8").</summary>
    public static int AllLayersBut(int layer) => layer is >= 0 and <= 31
        ? ~(1 << layer)
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        return PhysicsWorld.Current is { } world && PhysicsQueries.Raycast(world, origin, direction, maxDistance, layerMask, hitTriggers, null, out hit);
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        return PhysicsWorld.Current is { } world && PhysicsQueries.SphereCast(world, origin, radius, direction, maxDistance, layerMask, out hit);
    }

    /// <summary>Sweeps a capsule whose cap centres are <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        return PhysicsWorld.Current is { } world && PhysicsQueries.CapsuleCast(world, point1, point2, radius, direction, maxDistance, layerMask, out hit);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the sphere; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool hitTriggers = false)
    {
        results.Clear();
        return PhysicsWorld.Current is { } world ? PhysicsQueries.OverlapSphere(world, center, radius, layerMask, results, hitTriggers) : 0;
    }

    internal static Vector3 CheckedGravity()
    {
        var g = Gravity;
        return float.IsFinite(g.X) && float.IsFinite(g.Y) && float.IsFinite(g.Z) ? g : DefaultGravity;
    }

    [StaticReset]
    internal static void Reset() => Gravity = DefaultGravity;
}
