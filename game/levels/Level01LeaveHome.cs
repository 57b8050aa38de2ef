using System.Collections;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;

namespace NetCafe.Game.Levels;

/// <summary>Level 1: the dream of the finished cafe, waking in bed, the key by the sofa, out of the front door.</summary>
public static class Level01LeaveHome
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.LeaveHome,
        Name = "离开公寓",
        Objective = "走出公寓.",
        Hint = "1 : 在沙发附近找到钥匙.\n2 : 打开前门，走到街上.",
        // Beside the bed, looking through the bedroom doorway at the sofa and the key by it.
        SpawnPosition = new(2.7f, 0f, 11.6f),
        SpawnHeading = 64f,
        ShowsMinimap = true,
        RoutineHandler = 0,
        Start = Start,
        Opening = Dream,
        Content = b =>
        {
            ApartmentProps.Place(b.Scene, b.Play, b.Container, b.Materials);
            DreamDressing.Build(b.Scene, b.Play, b.Container);
        },
        Route = routes => routes.LeaveTheApartment(),
    };

    private static IEnumerator Start(GamePlay play)
    {
        play.Objective();
        play.AttackButton.SetActive(false);
        yield break;
    }

    private static IEnumerator Dream(GamePlay play)
    {
        play.ControlsActive(false);
        play.Dreaming_CutScene.SetActive(true);
        play.StartRoutine(play.Dreaming_CutScene_Co());
        yield break;
    }
}
