using System.Collections;
using NetCafe.Engine.Physics;
using NetCafe.Game.World;

namespace NetCafe.Game.Autoplay;

/// <summary>How each losable level is lost: into the hazards, out of time, beaten by the bullies.</summary>
public sealed partial class LevelRoutes
{
    public IEnumerator Lose(int index) => index switch
    {
        1 => RideIntoTheHazards(),
        7 => LetTheRunawayGo(),
        8 => TakeTheBulliesBlows(),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "Levels 2, 8 and 9 can be lost."),
    };

    /// <summary>Level 2: past the first checkpoint, then into the first hazard after it until no life is left.</summary>
    private IEnumerator RideIntoTheHazards()
    {
        yield return steps.InControl(timeout: 15f);
        var checkpoint = Container(1).GetComponentsInChildren<Checkpoint>().OrderBy(c => c.Transform.Position.X).First();
        yield return steps.WalkTo(() => RouteSteps.Centre(checkpoint.GameObject), 0.5f, timeout: 60f, sprint: true, what: "the first checkpoint");
        var hazard = Container(1).GetComponentsInChildren<Hazard>().Where(h => h.Transform.Position.X > checkpoint.Transform.Position.X)
            .OrderBy(h => h.Transform.Position.X).First();
        while (!Play.GameOver.ActiveInHierarchy && Play.Lives > 0)
        {
            var lives = Play.Lives;
            yield return steps.WalkTo(() => hazard.GetComponent<Collider>()!.WorldBounds.Center, 0.3f, timeout: 30f, what: "a hazard");
            yield return steps.Until(() => Play.Lives < lives || Play.GameOver.ActiveInHierarchy, 5f, "the hazard to cost a life");
        }
    }

    /// <summary>Level 8: stand and let the clock run out.</summary>
    private IEnumerator LetTheRunawayGo()
    {
        yield return steps.InControl();
        Pilot.LetGo();
        yield return steps.Until(() => Play.TimerOverText.ActiveInHierarchy || Play.GameOver.ActiveInHierarchy, 120f, "the time to run out");
    }

    /// <summary>Level 9: stand still and let the bullies do their worst.</summary>
    private IEnumerator TakeTheBulliesBlows()
    {
        yield return steps.InControl();
        Pilot.LetGo();
        yield return steps.Until(() => Play.PlayerController is { IsDead: true } || Play.GameOver.ActiveInHierarchy, 120f, "the bullies to win");
    }
}
