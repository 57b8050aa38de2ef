using System.Collections;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.World;

namespace NetCafe.Game.Levels;

/// <summary>Level 9: three bullies come in at the door one after another; the bat in hand.</summary>
public static class Level09FightBullies
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.FightBullies,
        Name = "赶走恶霸",
        Objective = "与恶霸战斗以阻止损坏您的网咖",
        Hint = "1 : 三个恶霸从门口进来了.\n2 : 用球棒打他们，留意自己的生命值.\n3 : 打倒全部三个恶霸.",
        // Facing the door the bullies come in by.
        SpawnPosition = new(150f, 0f, 12f),
        SpawnHeading = 180f,
        Cafe = CafeVersion.New,
        FrontDoorsOpen = true,
        ScreensLit = true,
        PlayerCanBeHurt = true,
        RoutineHandler = 9,
        // The knock-downs so far, so the end after the third never comes as a surprise.
        Tally = new LevelTally("击倒", EnemyDeathHooks.BulliesInLevel9, _ => EnemyDeathHooks.DeadCounter_Level9),
        Start = Start,
        TakeUpTool = play => play.SelectWeapon(GamePlay.BatWeapon),
        Content = b => NewCafeProps.Bullies(b.Scene, b.Play, b.Container),
        Route = routes => routes.FightTheBullies(),
    };

    private static IEnumerator Start(GamePlay play)
    {
        play.UseButton.SetActive(false);
        play.Objective();
        play.SelectWeapon(GamePlay.BatWeapon);
        play.RemoveLevel7Doors();
        yield break;
    }
}
