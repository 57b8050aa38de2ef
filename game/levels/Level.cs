using System.Collections;
using System.Numerics;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Play;

namespace NetCafe.Game.Levels;

/// <summary>
/// Everything that makes one level: its texts, where the player starts, how the level is dressed
/// and opened, how it completes, what its container holds and how autoplay plays it. One file a
/// level fills one of these; <see cref="LevelTable.All"/> lists them in play order.
/// </summary>
public sealed record Level
{
    public required LevelKind Kind { get; init; }

    /// <summary>The level's one name, on its card in the menu and in the pause panel.</summary>
    public required string Name { get; init; }

    /// <summary>The task bar's text while the level runs.</summary>
    public required string Objective { get; init; }

    /// <summary>The numbered steps of the hint panel ("1 : ...\n2 : ...").</summary>
    public required string Hint { get; init; }

    public required Vector3 SpawnPosition { get; init; }

    /// <summary>Degrees about Y the player faces at the start; 0 faces north (+Z).</summary>
    public required float SpawnHeading { get; init; }

    /// <summary>Whether the level runs against the clock.</summary>
    public bool Timed { get; init; }

    public CafeVersion Cafe { get; init; } = CafeVersion.Old;

    /// <summary>The cafe's glass front doors are taken away for the level (the chase and the fight run through them).</summary>
    public bool FrontDoorsOpen { get; init; }

    /// <summary>The three front monitors show games instead of black.</summary>
    public bool ScreensLit { get; init; }

    public bool ShowsMinimap { get; init; }

    /// <summary>Something in the level can take the player's health (the bullies' blows); only then is the health bar shown.</summary>
    public bool PlayerCanBeHurt { get; init; }

    /// <summary>The message the street's tutorial trigger sends the controller in this level, if any.</summary>
    public string? TutorialMessage { get; init; }

    /// <summary>The opening event's selector, <see cref="GamePlay.Routine_Handler"/>, written once the start row has run.</summary>
    public required int RoutineHandler { get; init; }

    /// <summary>The level's row of start changes, run once the player stands at the marker.</summary>
    public required Func<GamePlay, IEnumerator> Start { get; init; }

    /// <summary>The opening event that <see cref="GamePlay.Level_Handler"/> runs for <see cref="RoutineHandler"/>.</summary>
    public Func<GamePlay, IEnumerator> Opening { get; init; } = LevelOpenings.ControlsOn;

    /// <summary>A completion polled every frame, for levels that end when their things are gone; the others end by an event.</summary>
    public Func<GamePlay, bool>? CompletedWhen { get; init; }

    /// <summary>Runs as the level is completed, before its panel comes up (a closing shot, say).</summary>
    public Action<GamePlay>? Closing { get; init; }

    /// <summary>The count of things done that the HUD shows under the lives, for levels of many like things.</summary>
    public LevelTally? Tally { get; init; }

    /// <summary>Takes up the level's tool again after a respawn: the new copy of the player comes with empty hands.</summary>
    public Action<GamePlay>? TakeUpTool { get; init; }

    /// <summary>Fills the level's container: its props, triggers, characters and arrows.</summary>
    public required Action<LevelBuild> Content { get; init; }

    /// <summary>Autoplay's route, from the level's start to its completion.</summary>
    public required Func<LevelRoutes, IEnumerator> Route { get; init; }
}
