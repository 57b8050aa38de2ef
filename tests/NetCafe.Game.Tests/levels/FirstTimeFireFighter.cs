using System.Collections;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Play;

namespace NetCafe.Game.Tests.Levels;

/// <summary>
/// A player who has never seen the fire level: takes a moment to react to each change, turns to
/// the nearest fire still burning (as the crow flies, whatever stands between), walks straight at
/// it, steering as they go and sliding along whatever they bump into, stops once within
/// <see cref="StopDistance"/>, aims and holds the spray until that fire is out.
/// </summary>
internal sealed class FirstTimeFireFighter(RouteSteps steps, float reaction = 0.6f)
{
    public const float StopDistance = 2.5f;

    /// <summary>Seconds walking without getting a metre closer that count as stuck.</summary>
    private const float StuckAfter = 6f;

    private AutoplayPilot Pilot => steps.Pilot;

    public IEnumerator PutOutTheFires()
    {
        yield return steps.Until(() => GamePlay.Instance!.Fire_Extinghser.GetComponent<Weapon>() is { HasWeapon: true }, 15f, "the extinguisher in hand");
        yield return steps.InControl();
        var play = GamePlay.Instance!;
        var fires = new[] { play.Fire1, play.Fire2, play.Fire3, play.Fire4, play.Fire5 };
        while (Nearest(fires) is { } fire)
        {
            yield return steps.Seconds(reaction);
            yield return WalkUpTo(fire);
            yield return steps.Seconds(reaction * 0.5f);
            yield return Spray(fire);
            Pilot.LetGo();
        }
    }

    private IEnumerator WalkUpTo(SceneObject fire)
    {
        var best = float.MaxValue;
        var since = GameClock.Time;
        while (AutoplayPilot.Feet is { } feet && Flat(fire.Transform.Position - feet) is var distance && distance > StopDistance)
        {
            var error = Pilot.HeadTowards(fire.Transform.Position);
            // Turns on the spot first when the fire is well aside, as a player does on finding it.
            Pilot.Move(0f, error < 30f ? 1f : 0f);
            if (distance < best - 1f) (best, since) = (distance, GameClock.Time);
            if (GameClock.Time - since > StuckAfter)
            {
                Pilot.LetGo();
                yield return new AutoplayFailure($"stuck {distance:0.0} m from '{fire.Name}' at ({feet.X:0.0}, {feet.Z:0.0})");
                yield break;
            }
            yield return null;
        }
        Pilot.Move(0f, 0f);
    }

    private IEnumerator Spray(SceneObject fire)
    {
        var end = GameClock.Time + 10f;
        while (fire.ActiveInHierarchy)
        {
            if (GameClock.Time > end)
            {
                Pilot.LetGo();
                yield return new AutoplayFailure($"'{fire.Name}' still burns after 10 s of spraying");
                yield break;
            }
            // Aims at the flames' foot and sprays once the cross-hair is roughly on it.
            var error = Pilot.LookTowards(fire.Transform.Position + new Vector3(0f, 0.3f, 0f));
            Pilot.Use(error < 6f);
            yield return null;
        }
    }

    private static SceneObject? Nearest(SceneObject[] fires)
    {
        if (AutoplayPilot.Feet is not { } feet) return null;
        SceneObject? nearest = null;
        var best = float.MaxValue;
        foreach (var fire in fires)
        {
            if (!fire.ActiveInHierarchy) continue;
            var distance = Flat(fire.Transform.Position - feet);
            if (distance < best) (nearest, best) = (fire, distance);
        }
        return nearest;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
