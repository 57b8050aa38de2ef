using System.Collections;
using NetCafe.Game.Play;

namespace NetCafe.Game.Levels;

/// <summary>
/// The game's levels in play order; a level's index is its place here. Indices past the list
/// (the scene can be opened on any) keep the controller's own fallbacks.
/// </summary>
public static class LevelTable
{
    public static readonly IReadOnlyList<Level> All =
    [
        Level01LeaveHome.Level,
        Level02RideToCafe.Level,
        Level03SwitchOnLights.Level,
        Level04SetOutChairs.Level,
        Level05MopFloor.Level,
        Level06OrderComputers.Level,
        Level07HelpCustomer.Level,
        Level08CatchRunaway.Level,
        Level09FightBullies.Level,
        Level10PutOutFire.Level,
    ];

    public static int Count => All.Count;

    /// <summary>The level at <paramref name="index"/>, or null past either end.</summary>
    public static Level? Find(int index) => index >= 0 && index < All.Count ? All[index] : null;

    /// <summary>The index of the level of <paramref name="kind"/>, or -1 when no level is of it.</summary>
    public static int IndexOf(LevelKind kind)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Kind == kind) return i;
        return -1;
    }

    /// <summary>
    /// The opening event that a <see cref="GamePlay.Routine_Handler"/> value selects: the one of the
    /// level that writes it; any other value from 2 to 9 switches the controls on (3 among them,
    /// which no level writes), and the rest select nothing.
    /// </summary>
    public static Func<GamePlay, IEnumerator>? OpeningFor(int routineHandler)
    {
        foreach (var level in All)
            if (level.RoutineHandler == routineHandler) return level.Opening;
        return routineHandler is >= 2 and <= 9 ? LevelOpenings.ControlsOn : null;
    }

    /// <summary>Whether the level at <paramref name="index"/> is played in the new cafe; past the list, every index after 5.</summary>
    public static bool InNewCafe(int index) => Find(index) is { } level ? level.Cafe == CafeVersion.New : index > 5;

    /// <summary>Whether the front monitors show games; past the list, from index 7 on.</summary>
    public static bool ScreensLit(int index) => Find(index) is { } level ? level.ScreensLit : index >= 7;

    /// <summary>Whether the minimap shows with the controls; past the list, for every index.</summary>
    public static bool ShowsMinimap(int index) => Find(index) is not { } level || level.ShowsMinimap;
}
