using System.Collections;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;

namespace NetCafe.Game.Levels;

/// <summary>Level 10: a short circuit starts five fires; the extinguisher against the clock.</summary>
public static class Level10PutOutFire
{
    public static readonly Level Level = new()
    {
        Kind = LevelKind.PutOutFire,
        Name = "扑灭火灾",
        Objective = "使用灭火器阻止网咖的火灾",
        Hint = "1 : 短路引起了火灾，等灭火器到手.\n2 : 走到每一处火跟前，按住使用键喷灭它.\n3 : 在时间用完之前扑灭全部五处火.",
        SpawnPosition = new(150f, 0f, 9f),
        // Facing into the hall towards the east side, where three of the fires are seen at once.
        SpawnHeading = 35f,
        Timed = true,
        Cafe = CafeVersion.New,
        ScreensLit = true,
        RoutineHandler = 10,
        Start = Start,
        Opening = ShortCircuit,
        CompletedWhen = play => !play.isLevel10Needed && play.AllFiresOut(),
        Tally = new LevelTally("灭火", 5, FiresOut),
        // During the short circuit the extinguisher is not in hand yet, and nothing else is either.
        TakeUpTool = play => play.SelectWeapon(play.FireAI_CutScene.ActiveSelf ? GamePlay.EmptyHands : GamePlay.ExtinguisherWeapon),
        Content = b =>
        {
            CafeWorld.Fires(b.Scene, b.Play, b.Container, b.Materials);
            OldCafeProps.Fires(b.Scene, b.Play);
            SavedCafeView.Build(b.Scene, b.Container);
            Pointer(b.Scene, b.Play, b.Container);
        },
        Closing = play => SavedCafeView.Show(play.Levels_Container[play.currentLevelIndex]),
        Route = routes => routes.PutOutTheFires(),
    };

    /// <summary>The marks at the view's sides that point the way to the nearest fire out of sight.</summary>
    private static void Pointer(Scene scene, GamePlay play, SceneObject level)
    {
        var hud = play.TimerUI.Transform.Parent!.GameObject;
        var pointer = scene.CreateObject("FirePointer", level).AddComponent<FirePointer>();
        pointer.Fires = [play.Fire1, play.Fire2, play.Fire3, play.Fire4, play.Fire5];
        pointer.ToLeft = Mark(scene, hud, "FireToLeft", UiProps.Left, new Vector2(40f, 0f), "← 火");
        pointer.ToRight = Mark(scene, hud, "FireToRight", UiProps.Right, new Vector2(-40f, 0f), "火 →");
    }

    private static SceneObject Mark(Scene scene, SceneObject hud, string name, Vector2 anchor, Vector2 at, string text)
    {
        var box = UiProps.Panel(scene, hud, name, anchor, at, new Vector2(190f, 86f), HudProps.Glass, 20f);
        box.RaycastTarget = false;
        UiProps.Label(scene, box.GameObject, "Text", text, UiProps.Centre, Vector2.Zero, new Vector2(180f, 80f), 52f, FireLook.Flame).Bold = true;
        box.GameObject.SetActive(false);
        return box.GameObject;
    }

    private static int FiresOut(GamePlay play) =>
        Out(play.Fire1) + Out(play.Fire2) + Out(play.Fire3) + Out(play.Fire4) + Out(play.Fire5);

    private static int Out(SceneObject fire) => fire.ActiveSelf ? 0 : 1;

    private static IEnumerator Start(GamePlay play)
    {
        play.AttackButton.SetActive(false);
        play.UseButton.SetActive(true);
        // The pad sits in the corner, where no fire is seen, and the count of fires under the clock.
        play.UseButton.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-60f, -60f);
        LevelTally.PlaceUnderClock(play);
        play.SelectWeapon(GamePlay.EmptyHands);
        yield return Wait.Seconds(1f);
        play.Objective();
        play.RemoveLevel7Doors();
    }

    private static IEnumerator ShortCircuit(GamePlay play)
    {
        play.ControlsActive(false);
        play.FireAI_CutScene.SetActive(true);
        // The level's minute is the player's: the clock waits out the cut-scene, then starts afresh.
        play.SetTimerShown(false);
        yield return Wait.Seconds(5f);
        play.FireAI_CutScene.SetActive(false);
        play.ControlsActive(true);
        play.SelectWeapon(GamePlay.ExtinguisherWeapon);
        play.StartLevelClock();
        play.SetReachDistance(PlayerRig.SprayReach);
    }
}
