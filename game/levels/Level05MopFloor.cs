using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes;
using NetCafe.Game.Scenes.Cafe;

namespace NetCafe.Game.Levels;

/// <summary>Level 5: the mop in hand and nine heaps of rubbish on the old cafe's floor.</summary>
public static class Level05MopFloor
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.MopFloor,
        Name = "打扫卫生",
        Objective = "清理咖啡馆垃圾",
        Hint = "1 : 走到一堆垃圾跟前.\n2 : 按住攻击键用拖把拖，直到垃圾消失.\n3 : 清理全部九堆垃圾；看不见垃圾时，跟着屏幕边上的绿色箭头.",
        SpawnPosition = new(148f, 0f, 12f),
        SpawnHeading = 20f,
        RoutineHandler = 5,
        Start = Start,
        CompletedWhen = play => !play.isLevel5Complete && play.NoGarbageLeft(),
        Tally = new LevelTally("垃圾", 9, play => Gone(play.Garbage_Level5)),
        TakeUpTool = play => play.SelectWeapon(GamePlay.MopWeapon),
        Content = b =>
        {
            CafeWorld.Garbage(b.Scene, b.Play, b.Container, b.Materials);
            OldCafeProps.Rubbish(b.Scene, b.Play);
            SetOutChairs(b);
        },
        Route = routes => routes.MopTheFloor(),
    };

    private static int Gone(SceneObject[] heaps)
    {
        var gone = 0;
        foreach (var heap in heaps)
            if (!heap.ActiveSelf) gone++;
        return gone;
    }

    /// <summary>The four chairs set out in the level before stand where they were put, as they were put.</summary>
    private static void SetOutChairs(LevelBuild b)
    {
        var placed = new[] { b.Play.Level4Chair1, b.Play.Level4Chair2, b.Play.Level4Chair3, b.Play.Level4Chair4 };
        foreach (var chair in placed)
        {
            if (chair is null) continue;
            // Drawn at once each: they only stand there in this level.
            MergedCopy.Of(b.Scene, chair, b.Container, chair.Name.Replace("Level4", "Level5", StringComparison.Ordinal));
        }
    }

    private static IEnumerator Start(GamePlay play)
    {
        play.SetReachDistance(3.0f);
        var cross = play.CrossHair.GetComponent<Image>();
        if (cross is not null) cross.Enabled = false;
        play.Objective();
        play.AttackButtonLevel5.SetActive(true);
        play.AttackButton.SetActive(false);
        play.UseButton.SetActive(false);
        play.SelectWeapon(GamePlay.MopWeapon);
        yield break;
    }
}
