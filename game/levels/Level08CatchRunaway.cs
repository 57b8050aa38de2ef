using System.Collections;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;

namespace NetCafe.Game.Levels;

/// <summary>Level 8: a customer runs off without paying; the bat in hand, against the clock.</summary>
public static class Level08CatchRunaway
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.CatchRunaway,
        Name = "追赶逃单者",
        Objective = "1 顾客不付账单就离开了，去抓住顾客.",
        // Sprinting is what catches him, and the green arrow is what finds him again: say both.
        Hint = "1 : 有个顾客没付钱就跑了，按住上档键冲刺，追上他.\n2 : 用球棒打他三下，把他抓住.\n3 : 看不见他时，跟着屏幕边上的绿色箭头.",
        // In the front aisle by the counter, looking along it at the runaway by the front door.
        SpawnPosition = new(147f, 0f, 10f),
        SpawnHeading = 95f,
        Timed = true,
        Cafe = CafeVersion.New,
        FrontDoorsOpen = true,
        ScreensLit = true,
        RoutineHandler = 8,
        Start = Start,
        TakeUpTool = play => play.SelectWeapon(GamePlay.BatWeapon),
        Content = b => NewCafeProps.Runaway(b.Scene, b.Play, b.Container),
        Route = routes => routes.CatchTheRunaway(),
        Tally = new LevelTally("击中", BlowsToDrop, BlowsLanded),
    };

    /// <summary>Bat blows that drop him: his hit points against the bat's strength, each blow taking 25 of 75.</summary>
    public const int BlowsToDrop = 3;

    private static int BlowsLanded(GamePlay play) => play.Runaway_Level8 is { } runner ? (runner.Down ? BlowsToDrop : runner.Blows) : 0;

    private static IEnumerator Start(GamePlay play)
    {
        play.Objective();
        play.UseButton.SetActive(false);
        LevelTally.PlaceUnderClock(play);
        play.SelectWeapon(GamePlay.BatWeapon);
        play.RemoveLevel7Doors();
        yield break;
    }
}
