using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// Walks or runs along waypoints: a customer's loop round the cafe, a runner fleeing along the
/// street. The route is <see cref="Route"/> in order, or, with <see cref="Goal"/> set, the shortest
/// way through <see cref="Graph"/> from the nearest point to the goal. With a <see cref="Threat"/>
/// the character waits until the threat comes within <see cref="StartDistance"/>, then goes.
/// </summary>
public sealed class PathFollower : EnemyBehaviour
{
    private readonly List<Waypoint> planned = new();
    private int next;
    private bool started;

    public List<Waypoint> Route { get; } = new();
    public WaypointGraph? Graph { get; set; }
    public Waypoint? Goal { get; set; }

    /// <summary>Goes round again from the first point after the last.</summary>
    public bool Loop { get; set; }

    public float Speed { get; set; } = 1.4f;
    public float ArriveRadius { get; set; } = 0.35f;

    public Transform? Threat { get; set; }
    public float StartDistance { get; set; } = 6f;

    /// <summary>Stands until a <see cref="Threat"/> is given and comes near, instead of setting off at once without one.</summary>
    public bool WaitsForThreat { get; set; }

    /// <summary>True once the last point of a route that does not loop was reached.</summary>
    public bool Finished { get; private set; }

    /// <summary>The point walked to now, or null when there is none.</summary>
    public Waypoint? NextPoint => next < Points.Count ? Points[next] : null;

    /// <summary>Raised when the end of a route that does not loop is reached.</summary>
    public event Action<PathFollower>? Arrived;

    private List<Waypoint> Points => Goal is not null && Graph is not null ? planned : Route;

    /// <summary>Starts the route again from its first point (plans a new way to the goal).</summary>
    public void Restart()
    {
        next = 0;
        Finished = false;
        started = false;
        if (Goal is null || Graph is null) return;
        var from = Graph.Nearest(Transform.Position);
        if (from is null || !Graph.FindPath(from, Goal, planned)) planned.Clear();
    }

    protected override void Start() => Restart();

    protected override void Update()
    {
        if (!started)
        {
            if (Threat is null ? WaitsForThreat : System.Numerics.Vector3.Distance(Threat.Position, Transform.Position) > StartDistance)
            {
                Fall();
                return;
            }
            started = true;
        }
        var point = NextPoint;
        if (Finished || point is null)
        {
            Fall();
            return;
        }
        if (!WalkTowards(point.Transform.Position, Speed, ArriveRadius)) return;
        next++;
        if (next < Points.Count) return;
        if (Loop && Points.Count > 1)
        {
            next = 0;
            return;
        }
        Finished = true;
        Arrived?.Invoke(this);
    }
}
