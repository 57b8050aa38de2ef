/*
 * Finds trigger overlaps with a broad tree query followed by an exact shape test, then turns the
 * differences between two steps into enter and exit calls. Collect swaps the pair sets and fills
 * the current one, Add can put in further pairs, and Dispatch compares the two sets by key. The
 * order matters: pairs added before Collect count as the last step's, and Dispatch must run before
 * the next Collect. The lists keep pairs in a fixed order for sending, while the key sets answer
 * membership.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>
/// Compares the overlapping trigger pairs of this step with those of the last: a new pair raises
/// OnTriggerEnter on both objects, a pair gone raises OnTriggerExit on both. Pairs that go on
/// overlapping raise nothing.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<IDynamicTreeProxy> candidates = new();
    private List<TriggerPair> previous = new();
    private List<TriggerPair> current = new();
    private HashSet<long> previousKeys = new();
    private HashSet<long> currentKeys = new();

    /// <summary>Starts a step and finds every pair a trigger overlaps in which at least one side moves.</summary>
    public void Collect(DynamicTree tree, List<Collider> triggers)
    {
        BeginStep();
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            var shape = trigger.Shape;
            if (shape?.RigidBody is null || trigger.Body is null) continue;
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            tree.Query(candidates, in box);
            for (var j = 0; j < candidates.Count; j++)
            {
                // The query also returns the trigger's own shape, and proxies that are not body
                // shapes.
                if (candidates[j] is not RigidBodyShape otherShape || ReferenceEquals(otherShape, shape)) continue;
                var other = PhysicsWorld.ColliderOf(otherShape);
                if (other is null || other.Body == trigger.Body || !other.IsActiveAndEnabled) continue;
                // Two bodies that both stay put are skipped, so a trigger resting in static
                // scenery raises nothing.
                if (!trigger.Body.Moves && !other.Body!.Moves) continue;
                // Two overlapping triggers find each other, so only the lower id records the pair:
                // with ids 3 and 7, the visit to 7 skips 3 and the visit to 3 keeps 7.
                if (other.IsTrigger && other.ColliderId < trigger.ColliderId) continue;
                if (!Overlaps(shape, otherShape)) continue;
                Add(trigger, other);
            }
        }
    }

    /// <summary>
    /// The tree compares bounding boxes only, so this tests the real shapes at their bodies'
    /// current poses.
    /// </summary>
    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody!;
        var bodyB = b.RigidBody!;
        var oa = bodyA.Orientation;
        var ob = bodyB.Orientation;
        var pa = bodyA.Position;
        var pb = bodyB.Position;
        return NarrowPhase.Overlap(a, b, in oa, in ob, in pa, in pb);
    }

    private void BeginStep()
    {
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        // After the swap these hold the pairs from two steps ago.
        current.Clear();
        currentKeys.Clear();
    }

    public void Add(Collider a, Collider b)
    {
        var key = TriggerPair.KeyOf(a, b);
        // A key already present is refused, which keeps the list free of repeats that would send
        // the same enter twice.
        if (currentKeys.Add(key)) current.Add(new TriggerPair(a, b, key));
    }

    public void Dispatch()
    {
        for (var i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            if (previousKeys.Contains(pair.Key)) continue;
            Send(pair.A, pair.B, enter: true);
            Send(pair.B, pair.A, enter: true);
        }
        for (var i = 0; i < previous.Count; i++)
        {
            var pair = previous[i];
            if (currentKeys.Contains(pair.Key)) continue;
            Send(pair.A, pair.B, enter: false);
            Send(pair.B, pair.A, enter: false);
        }
    }

    /// <summary>
    /// Forgets both steps without sending exits; a pair still overlapping at the next Collect
    /// enters again.
    /// </summary>
    public void Clear()
    {
        previous.Clear();
        current.Clear();
        previousKeys.Clear();
        currentKeys.Clear();
    }

    /// <summary>Tells the components of <paramref name="receiver"/>'s object (and of its rigid body's, when that is another) about <paramref name="other"/>.</summary>
    private static void Send(Collider receiver, Collider other, bool enter)
    {
        // A destroyed collider hears nothing, but its partner still gets the exit through the
        // mirrored call.
        if (receiver.IsDestroyed) return;
        var obj = receiver.GameObject;
        SendTo(obj, other, enter);
        var rbObject = receiver.AttachedRigidbody?.GameObject;
        if (rbObject is not null && rbObject != obj) SendTo(rbObject, other, enter);
    }

    private static void SendTo(SceneObject obj, Collider other, bool enter)
    {
        // Tested per object, because handlers on the first object may have destroyed or disabled
        // the second.
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (enter) c.InvokeOnTriggerEnter(other);
            else c.InvokeOnTriggerExit(other);
        }
    }
}
