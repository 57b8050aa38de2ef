using System.Collections;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;

namespace NetCafe.Game.Levels;

/// <summary>Level 4: four chairs lie about the old cafe; each goes to its glowing marker at a desk.</summary>
public static class Level04SetOutChairs
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.SetOutChairs,
        Name = "摆好椅子",
        Objective = "设置咖啡馆的东西。（将道具放回原来位置）",
        Hint = "1 : 找到大厅里散落的椅子，把它拿起来.\n2 : 把椅子放到书桌前发光的标记上.\n3 : 放好全部四把椅子.",
        SpawnPosition = new(150f, 0f, 10f),
        SpawnHeading = 0f,
        // 4, not 3: both switch the controls on.
        RoutineHandler = 4,
        Tally = new LevelTally("椅子", 4, _ => GamePlay.Counter),
        Start = Start,
        Content = b => OldCafeProps.Chairs(b.Scene, b.Play, b.Container, b.Materials),
        Route = routes => routes.SetOutTheChairs(),
    };

    /// <summary>The use reach among the chairs: a chair lying on the floor answers from a step away, as the desks' markers do.</summary>
    public const float ReachMetres = 3f;

    private static IEnumerator Start(GamePlay play)
    {
        play.SetReachDistance(ReachMetres);
        play.AttackButton.SetActive(false);
        play.Objective();
        yield break;
    }
}
