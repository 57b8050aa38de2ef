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
