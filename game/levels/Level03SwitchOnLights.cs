using System.Collections;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes;
using NetCafe.Game.Scenes.Cafe;

namespace NetCafe.Game.Levels;

/// <summary>Level 3: the dark old cafe; through the door to the back room's switchboard.</summary>
public static class Level03SwitchOnLights
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.SwitchOnLights,
        Name = "开门开灯",
        Objective = "打开咖啡厅的门，打开灯",
        Hint = "1 : 打开网咖的玻璃门.\n2 : 跟着地上的荧光胶带走到后屋.\n3 : 使用墙上的电闸，把灯打开.",
        SpawnPosition = new(150f, CafeWorld.PavementTop, 5f),
        SpawnHeading = 0f,
        TutorialMessage = "Tutorial_Handler_Spikes",
        RoutineHandler = 2,
        Start = Start,
        Content = b => OldCafeProps.Lights(b.Scene, b.Play, b.Container),
        Route = routes => routes.SwitchOnTheLights(),
    };

    /// <summary>The use reach in the dark cafe: the back room's door answers from two steps off, the switchboard from inside its doorway.</summary>
    public const float ReachMetres = 3f;

    private static IEnumerator Start(GamePlay play)
    {
        play.SetReachDistance(ReachMetres);
        play.AttackButton.SetActive(false);
        play.Objective();
        yield break;
    }
}
