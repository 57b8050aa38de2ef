using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>
/// Compares the overlapping trigger pairs of this step with those of the last: a new pair raises
/// OnTriggerEnter on both objects, a pair gone raises OnTriggerExit on both. Pairs that go on
/// overlapping raise nothing.
/// </summary>
internal sealed class TriggerTracker
{
    private List<TriggerPair> previous = new();
    private List<TriggerPair> current = new();
    private HashSet<long> previousKeys = new();
    private HashSet<long> currentKeys = new();

    public void BeginStep()
    {
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        current.Clear();
        currentKeys.Clear();
    }

    public void Add(Collider a, Collider b)
    {
        var key = TriggerPair.KeyOf(a, b);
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
        if (receiver.IsDestroyed) return;
        var obj = receiver.GameObject;
        SendTo(obj, other, enter);
        var rbObject = receiver.AttachedRigidbody?.GameObject;
        if (rbObject is not null && rbObject != obj) SendTo(rbObject, other, enter);
    }

    private static void SendTo(SceneObject obj, Collider other, bool enter)
    {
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
