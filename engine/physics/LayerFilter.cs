using Jitter2.Collision;
using static Jitter2.Collision.DynamicTree;

namespace NetCafe.Engine.Physics;

/// <summary>
/// Decides what the simulation and the casts see: triggers never make contacts; a cast sees the
/// colliders whose layer is in its mask (and triggers only when asked), never the body it ignores.
/// The delegates are made once, so a cast allocates nothing.
/// </summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    public LayerFilter()
    {
        RayPre = Accepts;
        RayPost = AcceptsRayHit;
        SweepPre = Accepts;
        SweepPost = AcceptsSweepHit;
    }

    public RayCastFilterPre RayPre { get; }
    public RayCastFilterPost RayPost { get; }
    public SweepCastFilterPre SweepPre { get; }
    public SweepCastFilterPost SweepPost { get; }

    /// <summary>Layers the next cast sees.</summary>
    public int Mask { get; set; } = Physics.AllLayers;

    public bool HitTriggers { get; set; }

    /// <summary>A body the next cast passes through (the motor's own capsule).</summary>
    public PhysicsBody? Ignore { get; set; }

    /// <summary>Casts skip shapes they start inside (a ray from within a wall sees what is beyond).</summary>
    public bool SkipStartInside { get; set; } = true;

    /// <summary>Unit direction of the next sweep; touching contacts it moves away from do not stop it.</summary>
    public System.Numerics.Vector3 SweepDirection { get; set; }

    public void Set(int mask, bool hitTriggers, PhysicsBody? ignore = null, bool skipStartInside = true)
    {
        SweepDirection = default;
        Mask = mask;
        HitTriggers = hitTriggers;
        Ignore = ignore;
        SkipStartInside = skipStartInside;
    }

    public bool Accepts(IDynamicTreeProxy proxy)
    {
        var collider = PhysicsWorld.ColliderOf(proxy);
        if (collider is null || collider.Body == Ignore) return false;
        if (collider.IsTrigger && !HitTriggers) return false;
        return (Mask & (1 << collider.GameObject.Layer)) != 0;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = PhysicsWorld.ColliderOf(proxyA);
        var b = PhysicsWorld.ColliderOf(proxyB);
        if (a is null || b is null) return true;
        if (a.IsTrigger || b.IsTrigger) return false;
        var group = a.Body?.CollisionGroup ?? 0;
        return group == 0 || group != (b.Body?.CollisionGroup ?? 0);
    }

    private bool AcceptsRayHit(RayCastResult result) => !SkipStartInside || result.Lambda > 0f || result.Normal.LengthSquared() > 0f;

    private bool AcceptsSweepHit(SweepCastResult result)
    {
        var startsInside = result.Lambda <= 0f && result.Normal.LengthSquared() <= 0f;
        if (startsInside) return !SkipStartInside;
        return SweepDirection == default || System.Numerics.Vector3.Dot(result.Normal, SweepDirection) > 1e-4f;
    }
}
