using System.Collections;
using System.Numerics;
using NetCafe.Engine.Physics;
using NetCafe.Game.World;

namespace NetCafe.Game.Autoplay;

/// <summary>
/// Level 2 on the scooter, through the keys a rider holds: the throttle (Vertical) down, the
/// steering (Horizontal) towards the next point of a line that weaves round the hazards and runs
/// over the ramp.
/// </summary>
public sealed partial class LevelRoutes
{
    /// <summary>Room kept between the rider and a hazard's edge when riding past it, metres.</summary>
    private const float HazardBerth = 1.6f;

    /// <summary>Degrees of heading error that take full lock.</summary>
    private const float FullLockDegrees = 10f;

    /// <summary>How far ahead of the rider the line is aimed at, metres.</summary>
    private const float LookAhead = 7f;

    /// <summary>Level 2: after the homecoming, ride down the street round the hazards and over the ramp to the cafe.</summary>
    internal IEnumerator RideToTheCafe()
    {
        yield return OnTheScooter();
        // The finish line across the street comes first; the controls go when it is crossed.
        var finish = Container(1).GetComponentInChildren<Finish>()!;
        var line = RidingLine(RouteSteps.Centre(finish.GameObject) + new Vector3(6f, 0f, 0f));
        yield return Ride(line, () => false, 90f, "the cafe");
    }

    /// <summary>Level 2 lost: past the first checkpoint and into the first hazard after it, again and again until no life is left.</summary>
    private IEnumerator RideIntoTheHazards()
    {
        yield return OnTheScooter();
        var checkpoint = Container(1).GetComponentsInChildren<Checkpoint>().OrderBy(c => c.Transform.Position.X).First();
        var hazard = RoadHazards().Where(h => h.Transform.Position.X > checkpoint.Transform.Position.X)
            .OrderBy(h => h.Transform.Position.X).First();
        var into = new List<Vector3> { hazard.GetComponent<Collider>()!.WorldBounds.Center };
        while (!Play.GameOver.ActiveInHierarchy && Play.Lives > 0)
        {
            var lives = Play.Lives;
            yield return Ride(into, () => Play.Lives < lives, 40f, "a hazard");
            yield return steps.Until(() => Play.Lives < lives || Play.GameOver.ActiveInHierarchy, 5f, "the hazard to cost a life");
        }
    }

    private IEnumerator OnTheScooter()
    {
        yield return steps.InControl(timeout: 15f);
        yield return steps.Until(() => Play.IsRiding && Play.VehicleControlsCanvas.ActiveInHierarchy, 5f, "the player on the scooter");
    }

    /// <summary>The hazards standing on the street (not the catch under the world for a rider who leaves it).</summary>
    private static IEnumerable<Hazard> RoadHazards()
    {
        var road = RouteSteps.Find("World/Street/Road")?.GetComponent<Collider>()?.WorldBounds;
        var below = road?.Min.Y ?? float.NegativeInfinity;
        return Container(1).GetComponentsInChildren<Hazard>().Where(h => h.GetComponent<Collider>()!.WorldBounds.Max.Y > below);
    }

    /// <summary>
    /// The points to ride through, west to east: beside each hazard on the side with more road,
    /// straight over the ramp, then <paramref name="end"/>.
    /// </summary>
    private static List<Vector3> RidingLine(Vector3 end)
    {
        var points = new List<Vector3>();
        var road = RouteSteps.Find("World/Street/Road")?.GetComponent<Collider>()?.WorldBounds;
        var middle = road?.Center.Z ?? 0f;
        // Off the pavement and onto the road first, clear of what is parked along the kerb.
        if (Play.PlayerScooter is { } seat && road is { } asphalt)
        {
            var at = seat.Transform.Position;
            var lane = asphalt.Extents.Z - 1.5f;
            points.Add(new Vector3(at.X + 8f, 0f, Math.Clamp(at.Z, middle - lane, middle + lane)));
        }
        foreach (var hazard in RoadHazards())
        {
            var b = hazard.GetComponent<Collider>()!.WorldBounds;
            var z = b.Center.Z < middle ? b.Max.Z + HazardBerth : b.Min.Z - HazardBerth;
            points.Add(new Vector3(b.Min.X - 2f, 0f, z));
            points.Add(new Vector3(b.Max.X + 2f, 0f, z));
        }
        if (RouteSteps.Find("World/Street/Ramp")?.GetComponent<Collider>() is { } ramp)
        {
            // Lined up well before its foot, so the scooter meets it straight.
            var b = ramp.WorldBounds;
            points.Add(new Vector3(b.Min.X - 8f, 0f, b.Center.Z));
            points.Add(new Vector3(b.Min.X - 1f, 0f, b.Center.Z));
            points.Add(new Vector3(b.Max.X + 1f, 0f, b.Center.Z));
        }
        points.Add(end);
        return points.OrderBy(p => p.X).ToList();
    }

    /// <summary>
    /// Rides along <paramref name="line"/> (points west to east, joined by straight pieces): steers
    /// at the line a few metres ahead of the rider, until <paramref name="done"/> or the game takes
    /// the controls away (the finish, a lost level).
    /// </summary>
    private IEnumerator Ride(List<Vector3> line, Func<bool> done, float timeout, string what)
    {
        var end = RouteSteps.Now + timeout;
        while (!done())
        {
            if (RouteSteps.Play is not { } play || play.PlayerScooter is not { IsRiding: true } seat)
            {
                Pilot.LetGo();
                yield return null;
                continue;
            }
            if (!play.VehicleControlsCanvas.ActiveInHierarchy) break;
            if (RouteSteps.Now > end)
            {
                Pilot.LetGo();
                yield return new AutoplayFailure($"could not ride to {what} in {timeout:0} s");
                yield break;
            }
            var scooter = seat.Transform;
            var at = scooter.Position;
            var forward = scooter.Forward;
            var ahead = at.X + LookAhead;
            var to = new Vector2(ahead - at.X, LineZAt(line, ahead) - at.Z);
            var error = AutoplayPilot.WrapDegrees((MathF.Atan2(to.X, to.Y) - MathF.Atan2(forward.X, forward.Z)) * 180f / MathF.PI);
            Pilot.Move(Math.Clamp(error / FullLockDegrees, -1f, 1f), MathF.Abs(error) < 35f ? 1f : 0.4f);
            yield return null;
        }
        Pilot.Move(0f, 0f);
    }

    /// <summary>Where across the street the line runs at <paramref name="x"/> (held level before its first point and after its last).</summary>
    private static float LineZAt(List<Vector3> line, float x)
    {
        if (x <= line[0].X) return line[0].Z;
        for (var i = 1; i < line.Count; i++)
        {
            var (a, b) = (line[i - 1], line[i]);
            if (x > b.X) continue;
            var t = b.X - a.X < 1e-3f ? 1f : (x - a.X) / (b.X - a.X);
            return a.Z + (b.Z - a.Z) * t;
        }
        return line[^1].Z;
    }
}
