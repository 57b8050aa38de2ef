using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Game.World;

namespace NetCafe.Game.Autoplay;

/// <summary>
/// Finds a walking path through whatever the scene holds now: a grid over the floor, each cell
/// judged free by asking the physics whether a body of the player's size would touch anything
/// solid there (doors count as free: the route opens them; people count as free: they move), and
/// an A* search over it. The answers are kept per search, so furniture moved between searches is
/// seen.
/// </summary>
public sealed class NavGrid
{
    public const float Cell = 0.25f;
    private const float BodyRadius = 0.3f;
    private const int MaxExpanded = 120_000;

    private readonly Dictionary<(int, int), bool> free = new();
    private readonly List<Collider> touching = new();
    private float feetY;
    private (int, int) start;

    /// <summary>Floor areas to keep out of (hazards), as corners in x and z.</summary>
    public List<(Vector2 Min, Vector2 Max)> Avoid { get; } = new();

    /// <summary>Cells from <paramref name="from"/> to within <paramref name="arrive"/> metres of <paramref name="to"/>, as points on the floor; null when there is no way.</summary>
    public List<Vector3>? FindPath(Vector3 from, Vector3 to, float arrive)
    {
        free.Clear();
        // A player still falling after a respawn plans from the floor it will land on.
        feetY = NetCafe.Engine.Physics.Physics.Raycast(from + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 6f, NetCafe.Engine.Physics.Physics.AllLayersBut(Props.FirstPersonRigLayer), out var ground)
            ? ground.Point.Y : from.Y;
        start = CellOf(from);
        var open = new PriorityQueue<(int, int), float>();
        var cost = new Dictionary<(int, int), float> { [start] = 0f };
        var came = new Dictionary<(int, int), (int, int)>();
        open.Enqueue(start, Heuristic(start, to, arrive));
        var expanded = 0;
        while (open.TryDequeue(out var cell, out _))
        {
            if (Reached(cell, to, arrive)) return Smooth(Trace(came, cell, from), from);
            if (++expanded > MaxExpanded) break;
            var here = cost[cell];
            for (var dx = -1; dx <= 1; dx++)
                for (var dz = -1; dz <= 1; dz++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var next = (cell.Item1 + dx, cell.Item2 + dz);
                    if (!IsFree(next)) continue;
                    // No cutting corners past a wall's end.
                    if (dx != 0 && dz != 0 && (!IsFree((cell.Item1 + dx, cell.Item2)) || !IsFree((cell.Item1, cell.Item2 + dz)))) continue;
                    var step = dx != 0 && dz != 0 ? 1.4142f : 1f;
                    var total = here + step * Cell;
                    if (cost.TryGetValue(next, out var known) && known <= total) continue;
                    cost[next] = total;
                    came[next] = cell;
                    open.Enqueue(next, total + Heuristic(next, to, arrive));
                }
        }
        return null;
    }

    /// <summary>Whether a straight walk between two floor points stays in free cells.</summary>
    public bool ClearLine(Vector3 a, Vector3 b)
    {
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        var steps = (int)MathF.Ceiling(flat.Length() / (Cell * 0.5f));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            if (!IsFree(CellOf(Vector3.Lerp(a, b, t)))) return false;
        }
        return true;
    }

    private List<Vector3> Smooth(List<Vector3> path, Vector3 from)
    {
        var result = new List<Vector3>();
        var at = from;
        var i = 0;
        while (i < path.Count)
        {
            var far = i;
            for (var j = Math.Min(path.Count - 1, i + 24); j > i; j--)
                if (ClearLine(at, path[j])) { far = j; break; }
            result.Add(path[far]);
            at = path[far];
            i = far + 1;
        }
        return result;
    }

    private List<Vector3> Trace(Dictionary<(int, int), (int, int)> came, (int, int) end, Vector3 from)
    {
        var cells = new List<Vector3>();
        for (var c = end; came.TryGetValue(c, out var prev); c = prev) cells.Add(PointOf(c));
        cells.Reverse();
        if (cells.Count == 0) cells.Add(from);
        return cells;
    }

    private bool Reached((int, int) cell, Vector3 to, float arrive)
    {
        var p = PointOf(cell);
        return new Vector2(p.X - to.X, p.Z - to.Z).Length() <= arrive;
    }

    private static float Heuristic((int, int) cell, Vector3 to, float arrive)
    {
        var p = new Vector2(cell.Item1 * Cell, cell.Item2 * Cell);
        return MathF.Max(0f, (p - new Vector2(to.X, to.Z)).Length() - arrive);
    }

    private (int, int) CellOf(Vector3 p) => ((int)MathF.Round(p.X / Cell), (int)MathF.Round(p.Z / Cell));

    private Vector3 PointOf((int, int) c) => new(c.Item1 * Cell, feetY, c.Item2 * Cell);

    public bool IsFree((int, int) cell)
    {
        if (free.TryGetValue(cell, out var known)) return known;
        var p = PointOf(cell);
        var ok = cell == start || (!InAvoided(p) && FloorBelow(p) && !Blocked(p + new Vector3(0f, 0.62f, 0f)) && !Blocked(p + new Vector3(0f, 1.3f, 0f)));
        free[cell] = ok;
        return ok;
    }

    private bool InAvoided(Vector3 p)
    {
        foreach (var (min, max) in Avoid)
            if (p.X > min.X - BodyRadius && p.X < max.X + BodyRadius && p.Z > min.Y - BodyRadius && p.Z < max.Y + BodyRadius) return true;
        return false;
    }

    private bool FloorBelow(Vector3 p) =>
        NetCafe.Engine.Physics.Physics.Raycast(p + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 1.2f, NetCafe.Engine.Physics.Physics.AllLayersBut(Props.FirstPersonRigLayer), out _);

    private bool Blocked(Vector3 centre)
    {
        NetCafe.Engine.Physics.Physics.OverlapSphere(centre, BodyRadius, NetCafe.Engine.Physics.Physics.AllLayersBut(Props.FirstPersonRigLayer), touching);
        foreach (var collider in touching)
        {
            var obj = collider.GameObject;
            if (obj.GetComponentInParent<DoorScript>() is not null) continue;
            if (obj.GetComponentInParent<CharacterMotor>() is not null || obj.GetComponentInParent<EnemyHealth>() is not null) continue;
            return true;
        }
        return false;
    }

    private static class Props
    {
        public const int FirstPersonRigLayer = Scenes.Props.FirstPersonRig.PlayerLayer;
    }
}
