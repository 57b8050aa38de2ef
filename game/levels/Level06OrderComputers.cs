using System.Collections;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;

namespace NetCafe.Game.Levels;

/// <summary>Level 6: the office computer's shop; the delivery turns the old cafe into the new one.</summary>
public static class Level06OrderComputers
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.OrderComputers,
        Name = "订购电脑",
        Objective = "订购电脑。（鼠标，键盘，显示器和CPU）",
        Hint = "1 : 走进门框亮着黄光的办公室.\n2 : 走到办公电脑前坐下.\n3 : 把鼠标、键盘、显示器和主机放进购物车.\n4 : 付款，然后等着送货上门.",
        // In the hall's west aisle, the lit office door straight ahead and no desk in between.
        SpawnPosition = new(142.5f, 0f, 12.6f),
        SpawnHeading = 0f,
        RoutineHandler = 6,
        Start = Start,
        Content = b => OfficeProps.Place(b.Scene, b.Play, b.Container, b.Materials),
        Route = routes => routes.OrderTheComputers(),
    };

    private static IEnumerator Start(GamePlay play)
    {
        play.AttackButton.SetActive(false);
        play.Objective();
        yield break;
    }
}
