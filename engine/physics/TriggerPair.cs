namespace NetCafe.Engine.Physics;

/// <summary>Two colliders that overlap with at least one a trigger; the key is the same in either order.</summary>
internal readonly record struct TriggerPair(Collider A, Collider B, long Key)
{
    public static long KeyOf(Collider a, Collider b)
    {
        var low = Math.Min(a.ColliderId, b.ColliderId);
        var high = Math.Max(a.ColliderId, b.ColliderId);
        return ((long)low << 32) | (uint)high;
    }
}
