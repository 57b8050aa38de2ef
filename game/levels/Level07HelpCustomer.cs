using System.Collections;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;

namespace NetCafe.Game.Levels;

/// <summary>Level 7: the new cafe; a customer's computer will not start until its tower's button is pressed.</summary>
public static class Level07HelpCustomer
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.HelpCustomer,
        Name = "帮助顾客",
        Objective = "帮顾客打开电脑",
        Hint = "1 : 跟着箭头走到等着的顾客身边.\n2 : 按下他桌上电脑主机的电源键.",
        // Inside the front door, turned a little towards the waiting customer and his computer.
        SpawnPosition = new(150f, 0f, 9f),
        SpawnHeading = 345f,
        Cafe = CafeVersion.New,
        RoutineHandler = 7,
        Start = Start,
        Content = b => CustomerComputerProps.Place(b.Scene, b.Play, b.Container),
        Route = routes => routes.StartTheCustomersComputer(),
    };

    private static IEnumerator Start(GamePlay play)
    {
        play.AttackButton.SetActive(false);
        play.Objective();
        yield break;
    }
}
