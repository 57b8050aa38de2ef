using System.Collections;
using System.Numerics;
using NetCafe.Engine.Kits.FirstPerson;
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
        Hint = "1 : 顾客没付钱就跑了，按住上档键冲刺追他.\n2 : 用球棒打他三下，把他抓住.\n3 : 看不见他时，跟着屏幕边上的绿色箭头.",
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

    /// <summary>Where the hands hold the bat in this level, from the eye: lower and further right than elsewhere.</summary>
    public static readonly Vector3 HandsAside = new(0.64f, -0.74f, 0.6f);

    /// <summary>How wide the bat's blow sweeps in this level, metres (elsewhere a hand's width).</summary>
    public const float ChaseStrikeRadius = 0.35f;

    /// <summary>How far the bat's blow reaches in this level, metres.</summary>
    public const float ChaseStrikeRange = 2.3f;

    /// <summary>Seconds into the bat's swing from which, and until which, its blow can land in this level.</summary>
    public const float ChaseHitFrom = 0.05f, ChaseHitUntil = 0.35f;

    /// <summary>
    /// He runs a little ahead and to one side, just where the bat stands at its usual place: held
    /// lower and further out, the bat leaves the middle of the view to him. A chaser at full tilt
    /// swings at a man who weaves across the cross-hair, so the blow sweeps wider, a little
    /// further and from earlier in the swing than a standing fight's. Both come back with the next level's scene.
    /// </summary>
    private static void HoldTheBatAside(GamePlay play)
    {
        if (play.PlayerController?.View?.Find("Hands") is { } hands) hands.LocalPosition = HandsAside;
        if (play.Bat_FPS?.GetComponent<Weapon>() is { } bat)
        {
            bat.StrikeRadius = ChaseStrikeRadius;
            bat.Range = ChaseStrikeRange;
            // The blow lands from the start of the swing: a runner crossing the view at arm's
            // length is gone from the aim by the usual mid-swing.
            bat.HitWindowStart = ChaseHitFrom;
            bat.HitWindowEnd = ChaseHitUntil;
        }
    }

    private static IEnumerator Start(GamePlay play)
    {
        play.Objective();
        play.UseButton.SetActive(false);
        LevelTally.PlaceUnderClock(play);
        play.SelectWeapon(GamePlay.BatWeapon);
        HoldTheBatAside(play);
        play.RemoveLevel7Doors();
        yield break;
    }
}
