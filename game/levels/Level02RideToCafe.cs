using System.Collections;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes;
using NetCafe.Game.Scenes.Cafe;

namespace NetCafe.Game.Levels;

/// <summary>Level 2: home again, then the ride down the street to the cafe on the chosen scooter.</summary>
public static class Level02RideToCafe
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.RideToCafe,
        Name = "骑车去网咖",
        Objective = "去扭力网咖.",
        Hint = "1 : 骑上小电驴，沿街一直骑。\n2 : 避开路上的锥桶和油污，撞上会少一条命。\n3 : 骑到街尽头的扭力网咖门口。",
        SpawnPosition = new(5f, CafeWorld.PavementTop, 5.5f),
        SpawnHeading = 90f,
        ShowsMinimap = true,
        TutorialMessage = "Tutorial_Handler_Mines",
        RoutineHandler = 1,
        Start = Start,
        Opening = ComingHome,
        Content = b => StreetProps.Place(b.Scene, b.Play, b.Container, b.Materials),
        Route = routes => routes.RideToTheCafe(),
    };

    private static IEnumerator Start(GamePlay play)
    {
        play.AttackButton.SetActive(false);
        // Nothing on the street is used, and the rider does not get off on the way.
        play.UseButton.SetActive(false);
        play.Objective();
        play.ParkLevelScooter();
        yield break;
    }

    private static IEnumerator ComingHome(GamePlay play)
    {
        play.ControlsActive(false);
        play.ComingBackFromHome_CutScene.SetActive(true);
        play.ShowHomecomingCamera(true);
        play.StartRoutine(play.CutBackFromHome_Co());
        yield break;
    }
}
