using System.Collections;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Game.Autoplay;

namespace NetCafe.Game.Tests.Levels;

/// <summary>
/// A chaser with no plan: it runs flat out straight at where it takes the runner to be now and swings once
/// he looks within reach. It sees him <see cref="Lag"/> seconds late, as a person's reaction lags,
/// and like a person it leads him by the way he was going then, so a turn, a stumble or a knock-back
/// is only seen that late. It knows nothing of his route, the street or the furniture.
/// </summary>
public sealed class NaiveChaser
{
    private readonly AutoplayPilot pilot;
    private readonly EnemyHealth runner;
    private readonly Queue<(float At, Vector3 Where)> seen = new();

    public NaiveChaser(AutoplayPilot pilot, EnemyHealth runner, float lag)
    {
        this.pilot = pilot;
        this.runner = runner;
        Lag = lag;
    }

    public float Lag { get; }

    /// <summary>Within this the chaser thinks a swing will land (a little short of the bat's reach).</summary>
    public float SwingFrom { get; init; } = 2f;

    /// <summary>Seconds the chaser stands caught out once he bolts, before giving chase (a player slow off the mark).</summary>
    public float Startled { get; init; }

    /// <summary>
    /// The way out of the room he started in, if any, and the line of its wall (z): a chaser inside
    /// with him outside heads for the doorway he was seen to take, not into the wall.
    /// </summary>
    public (Vector3 Doorway, float WallZ)? WayOut { get; init; }

    /// <summary>False for a player who never finds the sprint key and runs at a walk.</summary>
    public bool Sprints { get; init; } = true;

    public IEnumerator Chase()
    {
        var seat = runner.Transform.Position;
        var boltedAt = float.NaN;
        while (!runner.IsDead)
        {
            if (AutoplayPilot.Feet is not { } feet)
            {
                yield return null;
                continue;
            }
            if (float.IsNaN(boltedAt) && Vector3.Distance(seat, runner.Transform.Position) > 0.3f) boltedAt = GameClock.Time;
            var target = Perceived();
            if (!float.IsNaN(boltedAt) && GameClock.Time - boltedAt < Startled)
            {
                pilot.LookTowards(target + new Vector3(0f, 1.1f, 0f));
                pilot.Move(0f, 0f);
                pilot.Fire(false);
                yield return null;
                continue;
            }
            var heading = WayOut is { } door && feet.Z > door.WallZ && target.Z < door.WallZ ? door.Doorway : target;
            var to = target - feet;
            var distance = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
            var error = pilot.LookTowards(heading + new Vector3(0f, 1.1f, 0f));
            // Full ahead all the way: a chaser does not stop short of a man who is running.
            pilot.Move(0f, 1f);
            pilot.Sprint(Sprints);
            pilot.Fire(distance < SwingFrom && error < 12f);
            yield return null;
        }
        pilot.LetGo();
    }

    /// <summary>Where he stood <see cref="Lag"/> seconds ago, carried on by the way he was running then.</summary>
    private Vector3 Perceived()
    {
        var now = GameClock.Time;
        seen.Enqueue((now, runner.Transform.Position));
        while (seen.Count > 1 && now - seen.ElementAt(1).At >= Lag + Glimpse) seen.Dequeue();
        var (before, from) = seen.Peek();
        var (at, where) = seen.SkipWhile(s => s.At - before < Glimpse).FirstOrDefault((now, runner.Transform.Position));
        if (at - before < 1e-4f || now - at < Lag * 0.5f) return where;
        var velocity = (where - from) / (at - before);
        return where + velocity with { Y = 0f } * (now - at);
    }

    /// <summary>Seconds over which his pace is judged.</summary>
    private const float Glimpse = 0.15f;
}
