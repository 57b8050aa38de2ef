/*
 * Answers casts and overlap tests against the tree of the world's Jitter simulation. Casts clean
 * their input in TryPrepareCast, let the tree find a hit and turn its proxy into a RaycastHit in
 * Fill; overlap tests gather candidates by bounding box and then check each with the narrow phase.
 * Layers, triggers and the ignored body travel through the world's one LayerFilter, so a query
 * must set it just before use, or it would run with the previous query's rules. Without a
 * simulation a query reports nothing.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace NetCafe.Engine.Physics;

/// <summary>Ray, sphere and capsule casts and overlap tests on the simulation's tree, without allocating.</summary>
internal static class PhysicsQueries
{
    /// <summary>Longest cast looked at; "infinite" casts stop here.</summary>
    public const float MaxCastDistance = 100_000f;

    /// <summary>
    /// Scratch list for the box queries. It starts out null on each thread, so users create it on
    /// demand and clear it first; its contents hold only until the next overlap test on that
    /// thread.
    /// </summary>
    [ThreadStatic] private static List<IDynamicTreeProxy>? candidates;

    public static bool Raycast(PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, PhysicsBody? ignore, out RaycastHit hit)
    {
        hit = default;
        if (world.Simulation is not { } sim || !TryPrepareCast(origin, ref direction, ref maxDistance)) return false;
        world.Filter.Set(layerMask, hitTriggers, ignore);
        if (!sim.DynamicTree.RayCast(origin, direction, maxDistance, world.Filter.RayPre, world.Filter.RayPost, out var proxy, out var normal, out var lambda)) return false;
        // The direction has unit length by now, so lambda is a distance in world units: from (0,
        // 5, 0) straight down with lambda 3, the point is (0, 2, 0).
        return Fill(proxy, origin + direction * lambda, normal, lambda, out hit);
    }

    public static bool SphereCast(PhysicsWorld world, Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        // Writing !(radius > 0f) rather than radius <= 0f also turns away NaN, for which both
        // comparisons are false; infinity needs the second check.
        if (world.Simulation is not { } sim || !TryPrepareCast(origin, ref direction, ref maxDistance) || !(radius > 0f) || !float.IsFinite(radius)) return false;
        world.Filter.Set(layerMask, hitTriggers: false);
        world.Filter.SweepDirection = direction;
        JVector o = origin;
        JVector d = direction;
        if (!sim.DynamicTree.SweepCastSphere(radius, in o, in d, maxDistance, world.Filter.SweepPre, world.Filter.SweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda)) return false;
        // pointB lies on the shape that was hit, not at the sphere's centre. The sweep's normal is
        // negated so that the hit carries one facing back towards the sphere.
        return Fill(proxy, pointB, -(Vector3)normal, lambda, out hit);
    }

    /// <summary>Sweeps a capsule between two cap centres; it skips what it starts inside, as the other casts do.</summary>
    public static bool CapsuleCast(PhysicsWorld world, Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!PhysicsChecks.IsFinite(point1) || !PhysicsChecks.IsFinite(point2) || !(radius > 0f) || !float.IsFinite(radius)) return false;
        var axis = point2 - point1;
        var length = axis.Length();
        // Cap centres that coincide give no axis to divide by, so the capsule stays upright, in
        // effect a sphere. Points (0, 0, 0) and (0, 2, 0) give centre (0, 1, 0) and half length 1.
        var turn = length > 1e-6f ? UpTo(axis / length) : Quaternion.Identity;
        return CapsuleCast(world, (point1 + point2) * 0.5f, turn, radius, length * 0.5f, direction, maxDistance, layerMask, null, skipStartInside: true, out hit);
    }

    /// <summary>Sweeps an upright capsule (centre <paramref name="center"/>) for a motor: what it starts touching counts.</summary>
    public static bool CapsuleCast(PhysicsWorld world, Vector3 center, float radius, float halfLength, Vector3 direction, float maxDistance, int layerMask, PhysicsBody? ignore, out RaycastHit hit) =>
        CapsuleCast(world, center, Quaternion.Identity, radius, halfLength, direction, maxDistance, layerMask, ignore, skipStartInside: false, out hit);

    private static bool CapsuleCast(PhysicsWorld world, Vector3 center, Quaternion orientation, float radius, float halfLength, Vector3 direction, float maxDistance, int layerMask, PhysicsBody? ignore, bool skipStartInside, out RaycastHit hit)
    {
        hit = default;
        if (world.Simulation is not { } sim || !TryPrepareCast(center, ref direction, ref maxDistance)) return false;
        world.Filter.Set(layerMask, hitTriggers: false, ignore, skipStartInside);
        world.Filter.SweepDirection = direction;
        JVector o = center;
        JVector d = direction;
        JQuaternion up = orientation;
        if (!sim.DynamicTree.SweepCastCapsule(radius, halfLength, in up, in o, in d, maxDistance, world.Filter.SweepPre, world.Filter.SweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda)) return false;
        return Fill(proxy, pointB, -(Vector3)normal, lambda, out hit);
    }

    /// <summary>
    /// Appends to results without clearing it and returns its whole count, so colliders that were
    /// in it before the call are counted too.
    /// </summary>
    public static int OverlapSphere(PhysicsWorld world, Vector3 center, float radius, int layerMask, List<Collider> results, bool hitTriggers)
    {
        if (world.Simulation is not { } sim || !PhysicsChecks.IsFinite(center) || !(radius > 0f) || !float.IsFinite(radius)) return 0;
        world.Filter.Set(layerMask, hitTriggers);
        var list = candidates ??= new List<IDynamicTreeProxy>();
        list.Clear();
        // The tree compares boxes only, so shapes near a corner of this box turn up as well; the
        // narrow phase below sorts them out.
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        sim.DynamicTree.Query(list, in box);
        var sphere = new SupportPrimitives.Sphere(radius);
        var identity = JQuaternion.Identity;
        JVector c = center;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not RigidBodyShape { RigidBody: { } owner } shape || !world.Filter.Accepts(shape)) continue;
            var collider = PhysicsWorld.ColliderOf(shape)!;
            if (results.Contains(collider)) continue;
            var orientation = owner.Orientation;
            var position = owner.Position;
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in c, in position)) results.Add(collider);
        }
        return results.Count;
    }

    /// <summary>How far to move an upright capsule so it overlaps nothing it collides with (zero when clear).</summary>
    public static Vector3 CapsulePenetration(PhysicsWorld world, Vector3 center, float radius, float halfLength, int layerMask, PhysicsBody? ignore)
    {
        if (world.Simulation is not { } sim || !PhysicsChecks.IsFinite(center)) return Vector3.Zero;
        world.Filter.Set(layerMask, hitTriggers: false, ignore);
        var list = candidates ??= new List<IDynamicTreeProxy>();
        list.Clear();
        // The capsule stands upright, so half length counts only in Y: radius 0.4 and half length
        // 0.5 reach 0.9 up and down but 0.4 sideways.
        var reach = new Vector3(radius, radius + halfLength, radius);
        var box = new JBoundingBox(center - reach, center + reach);
        sim.DynamicTree.Query(list, in box);
        var capsule = new SupportPrimitives.Capsule(radius, halfLength);
        var identity = JQuaternion.Identity;
        JVector c = center;
        var deepest = 0f;
        var push = Vector3.Zero;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not RigidBodyShape { RigidBody: { } owner } shape || !world.Filter.Accepts(shape)) continue;
            var orientation = owner.Orientation;
            var position = owner.Position;
            if (!NarrowPhase.MprEpa(in capsule, in shape, in identity, in orientation, in c, in position, out _, out _, out var normal, out var penetration)) continue;
            // The deepest overlap alone decides the push; pushes are not summed. The negated
            // comparison also drops a NaN depth.
            if (!(penetration > deepest) || !float.IsFinite(penetration)) continue;
            deepest = penetration;
            // The normal points from the capsule into the other shape: back out against it.
            push = -(Vector3)normal * (penetration + 0.001f);
        }
        // A little longer than the depth, to end up just clear of that shape: a depth of 0.05
        // gives a push of 0.051.
        return push;
    }

    /// <summary>The rotation that turns +Y onto the unit vector <paramref name="to"/>.</summary>
    private static Quaternion UpTo(Vector3 to)
    {
        var dot = to.Y;
        if (dot > 0.99999f) return Quaternion.Identity;
        // For straight down the cross product vanishes and 1 + dot is about zero, so the formula
        // below would have nothing to normalise.
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var cross = Vector3.Cross(Vector3.UnitY, to);
        // Half-angle form without trigonometry: for (1, 0, 0) the cross product is (0, 0, -1) and
        // w is 1, which normalises to a quarter turn about -Z.
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    private static bool TryPrepareCast(Vector3 origin, ref Vector3 direction, ref float maxDistance)
    {
        // An infinite distance is allowed and cut to MaxCastDistance below; NaN needs its own test
        // because NaN <= 0f is false.
        if (!PhysicsChecks.IsFinite(origin) || !PhysicsChecks.IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        var length = direction.Length();
        if (length < 1e-9f) return false;
        direction /= length;
        maxDistance = MathF.Min(maxDistance, MaxCastDistance);
        return true;
    }

    private static bool Fill(IDynamicTreeProxy? proxy, Vector3 point, Vector3 normal, float distance, out RaycastHit hit)
    {
        hit = default;
        var collider = proxy is null ? null : PhysicsWorld.ColliderOf(proxy);
        // A hit on something that no collider owns is reported as a miss.
        if (collider is null) return false;
        hit = new RaycastHit
        {
            Point = point,
            Normal = normal,
            Distance = distance,
            Collider = collider,
            SceneObject = collider.GameObject,
            Rigidbody = collider.AttachedRigidbody,
        };
        return true;
    }
}
