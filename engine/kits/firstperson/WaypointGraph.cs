using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// A small walking graph: the <see cref="Waypoint"/>s below this object and their links. Paths
/// are the shortest by distance along the links; a level has a few dozen points at most, so a
/// plain search over them is enough.
/// </summary>
public sealed class WaypointGraph : Component
{
    private readonly List<Waypoint> points = new();
    private float[] distance = Array.Empty<float>();
    private int[] previous = Array.Empty<int>();
    private bool[] done = Array.Empty<bool>();

    /// <summary>The graph's points in hierarchy order.</summary>
    public IReadOnlyList<Waypoint> Points
    {
        get
        {
            if (points.Count == 0) Collect();
            return points;
        }
    }

    /// <summary>Links two points both ways.</summary>
    public static void Connect(Waypoint a, Waypoint b)
    {
        if (!a.Links.Contains(b)) a.Links.Add(b);
        if (!b.Links.Contains(a)) b.Links.Add(a);
    }

    /// <summary>Links the points in order, and the last back to the first when <paramref name="closed"/>.</summary>
    public static void Chain(IReadOnlyList<Waypoint> chain, bool closed)
    {
        for (var i = 1; i < chain.Count; i++) Connect(chain[i - 1], chain[i]);
        if (closed && chain.Count > 2) Connect(chain[^1], chain[0]);
    }

    /// <summary>The active point nearest to <paramref name="position"/>, or null in an empty graph.</summary>
    public Waypoint? Nearest(Vector3 position)
    {
        Waypoint? best = null;
        var bestDistance = float.MaxValue;
        foreach (var point in Points)
        {
            if (!point.IsActiveAndEnabled) continue;
            var d = Vector3.DistanceSquared(point.Transform.Position, position);
            if (d < bestDistance) { bestDistance = d; best = point; }
        }
        return best;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the points from <paramref name="from"/> to
    /// <paramref name="to"/>, both included; false (and an empty path) when they are not connected.
    /// </summary>
    public bool FindPath(Waypoint from, Waypoint to, List<Waypoint> path)
    {
        path.Clear();
        if (points.Count == 0) Collect();
        var all = points;
        var count = all.Count;
        if (distance.Length < count)
        {
            distance = new float[count];
            previous = new int[count];
            done = new bool[count];
        }
        for (var i = 0; i < count; i++)
        {
            all[i].SearchIndex = i;
            distance[i] = float.MaxValue;
            previous[i] = -1;
            done[i] = false;
        }
        var start = all.IndexOf(from);
        var goal = all.IndexOf(to);
        if (start < 0 || goal < 0) return false;
        distance[start] = 0f;
        while (true)
        {
            var current = -1;
            for (var i = 0; i < count; i++)
                if (!done[i] && distance[i] < float.MaxValue && (current < 0 || distance[i] < distance[current])) current = i;
            if (current < 0) return false;
            if (current == goal) break;
            done[current] = true;
            var here = all[current];
            foreach (var link in here.Links)
            {
                if (!link.IsActiveAndEnabled || link.SearchIndex >= count || !ReferenceEquals(all[link.SearchIndex], link)) continue;
                var next = link.SearchIndex;
                var d = distance[current] + Vector3.Distance(here.Transform.Position, link.Transform.Position);
                if (d < distance[next]) { distance[next] = d; previous[next] = current; }
            }
        }
        for (var i = goal; i >= 0; i = previous[i]) path.Add(all[i]);
        path.Reverse();
        return true;
    }

    protected override void Awake() => Collect();

    private void Collect()
    {
        points.Clear();
        Gather(Transform);
    }

    private void Gather(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var point = child.GameObject.GetComponent<Waypoint>();
            if (point is not null) points.Add(point);
            Gather(child);
        }
    }
}
