using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Hud.Pointer;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using static NetCafe.Game.Scenes.Ui.HudProps;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>
/// The heads-up display of "Cafe": level number, objective bar, hint panel, key messages, lives,
/// the held key, timer, health bar, cross-hair, minimap, on-screen controls and the cut-scene bars.
/// </summary>
public static class CafeHud
{
    /// <summary>Darker than the panels' glass: captions sit over the bright middle of the view.</summary>
    private static readonly Color CaptionGlass = new(0.05f, 0.06f, 0.1f, 0.8f);

    /// <summary>
    /// Hints adds the pulse clip to the panel's Animation under this name; code that plays the clip
    /// by name has to use the same one.
    /// </summary>
    public const string HintPulseClip = "Hint_Pulse";

    /// <summary>The use prompt's place, up from the bottom edge, in reference pixels: over the held mop's head and the health panel, under the middle of the view.</summary>
    private const float UsePromptAboveBottom = -180f;

    public static void Build(Scene scene, GamePlay play)
    {
        var hud = UiProps.Canvas(scene, "HUD", sortOrder: 10);
        HurtFlash(scene, hud, play);
        LostLifeNotice(scene, hud, play);
        var objective = LevelAndTask(scene, hud, play);
        Hints(scene, hud, play);
        Status(scene, hud, play);
        Controls(scene, hud, play);
        ChairMarkerPointer(scene, hud, play.CrossHair_Handler.GetComponent<UsePrompt>());
        ArrowPointerProps.Build(scene, hud);
        var hider = hud.AddComponent<HudDuringCutScenes>();
        hider.Letterboxes = CutScenes(scene, play);
        hider.Objective = objective;
        hider.Play = play;
        hider.NotCovered = [play.SkipCutSceneButton1, play.SkipCutSceneButton2];
        hider.CoverAllParts();
    }

    private static Label LevelAndTask(Scene scene, SceneObject hud, GamePlay play)
    {
        play.LevelNumberUI = Panel(scene, hud, "LevelNumberUI", TopLeft, new Vector2(30f, 30f), new Vector2(260f, 84f), Glass, 20f).GameObject;
        var number = Label(scene, hud, "LevelNumber", Level_N_TaskManager.LevelNumberPrefix + "1", TopLeft, new Vector2(30f, 30f), new Vector2(260f, 84f), 44f, Gold);
        number.Bold = true;
        play.LevelNumber = number.GameObject;

        var bar = Rect(scene, hud, "TaskBar", Top, new Vector2(0f, 30f), new Vector2(980f, 92f));
        play.Task_Levels_UI = bar;
        var background = Fill(scene, bar, "Background").AddComponent<Image>();
        background.Color = Glass;
        background.CornerRadius = 24f;
        var group = bar.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var fade = bar.AddComponent<Animation>();
        fade.AddClip(new AnimationClip(Task_Bar_Handler.FadeClip, 1f).AddTrack(AnimationTrack.Alpha("", (0f, 0f), (1f, 1f))));
        bar.AddComponent<Task_Bar_Handler>();
        Panel(scene, bar, "TaskIcon", Left, new Vector2(16f, 0f), new Vector2(120f, 60f), Palette.Accent, 16f).RaycastTarget = false;
        Label(scene, bar, "TaskIconText", "任务", Left, new Vector2(16f, 0f), new Vector2(120f, 60f), 34f, Color.White).Bold = true;
        var task = Label(scene, bar, "TaskText", "", Left, new Vector2(156f, 0f), new Vector2(800f, 80f), 36f, Color.White, TextAlignment.MiddleLeft);

        var manager = scene.CreateObject("TaskManager", hud).AddComponent<Level_N_TaskManager>();
        manager.Level_Number_Text = number;
        manager.Task_Descriptions_Text = task;
        manager.Task_Descriptions.AddRange(LevelObjectives.All);
        return task;
    }

    private static void Hints(Scene scene, SceneObject hud, GamePlay play)
    {
        // Top right under the pause button, only as tall as the level's hints.
        var panel = Panel(scene, hud, "Hint_UI", TopRight, new Vector2(-30f, 130f), new Vector2(540f, 200f), Glass, 24f).GameObject;
        play.Hint_UI = panel;
        var pulse = panel.AddComponent<Animation>();
        pulse.AddClip(new AnimationClip(HintPulseClip, 0.6f, WrapMode.PingPong)
            .AddTrack(AnimationTrack.LocalScale("", (0f, Vector3.One), (0.6f, new Vector3(1.06f, 1.06f, 1f)))));
        pulse.PlayAutomatically = true;
        pulse.Enabled = false;
        Label(scene, panel, "Title", "提示", Top, new Vector2(0f, 10f), new Vector2(500f, 44f), 30f, Gold).Bold = true;
        var text = Label(scene, panel, "HintText", "", Top, new Vector2(0f, 58f), new Vector2(500f, 120f), 22f, Color.White, TextAlignment.UpperLeft);
        play.Hint_Text_Object = text.GameObject;
        panel.AddComponent<HintText>().Hint_Text = text;
        var fit = panel.AddComponent<FitPanelToLabel>();
        fit.Text = text;
        fit.Above = 58f;
        fit.Below = 18f;

        var backing = Panel(scene, hud, "KeyMessageBacking", Centre, new Vector2(0f, 200f), new Vector2(200f, 70f), CaptionGlass, 20f);
        backing.RaycastTarget = false;
        var message = Label(scene, hud, "KeyMessage", "", Centre, new Vector2(0f, 200f), new Vector2(1400f, 70f), 42f, Color.White);
        message.Bold = true;
        backing.GameObject.AddComponent<CaptionBacking>().Caption = message;
        scene.CreateObject("TextHandler", hud).AddComponent<Text_Handler>().HintDescription = message;
    }

    /// <summary>Under the rest of the HUD: the red edge a blow flashes.</summary>
    private static void HurtFlash(Scene scene, SceneObject hud, GamePlay play)
    {
        var flash = Fill(scene, hud, "HurtFlash");
        var glow = flash.AddComponent<Image>();
        glow.Sprite = Sprites.EdgeGlow("HurtEdge", Color.FromHex("#e01818"));
        glow.RaycastTarget = false;
        var group = flash.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        play.HurtFlash = group;
    }

    /// <summary>The line a lost life shows for a moment after the respawn, in the upper middle, clear of the pads.</summary>
    private static void LostLifeNotice(Scene scene, SceneObject hud, GamePlay play)
    {
        var holder = Fill(scene, hud, "SpillNotice");
        var notice = holder.AddComponent<SpillNotice>();
        var box = Panel(scene, holder, "Box", Top, new Vector2(0f, 250f), new Vector2(900f, 96f), new Color(0.35f, 0.04f, 0.06f, 0.82f), 24f);
        box.RaycastTarget = false;
        var line = Label(scene, box.GameObject, "Line", "", Centre, Vector2.Zero, new Vector2(880f, 90f), 48f, Color.White);
        line.Bold = true;
        notice.Line = line;
        notice.Box = box.GameObject.AddComponent<CanvasGroup>();
        notice.Box.BlocksRaycasts = false;
        notice.Edge = play.HurtFlash;
        box.GameObject.SetActive(false);
        play.SpillNotice = notice;
    }

    private static void Status(Scene scene, SceneObject hud, GamePlay play)
    {
        var lives = Panel(scene, hud, "LivesObject", TopLeft, new Vector2(30f, 130f), new Vector2(260f, 70f), Glass, 20f).GameObject;
        play.LivesObject = lives;
        Label(scene, lives, "Caption", "生命", Left, new Vector2(18f, 0f), new Vector2(100f, 60f), 32f, Color.White);
        play.LivesText = Label(scene, lives, "LivesText", "3", Right, new Vector2(-24f, 0f), new Vector2(100f, 60f), 44f, Danger, TextAlignment.MiddleRight);

        // The level's count of things done, under the lives (levels without one put it away).
        var tally = Panel(scene, hud, "TallyUI", TopLeft, new Vector2(30f, 216f), new Vector2(260f, 70f), Glass, 20f).GameObject;
        tally.AddComponent<TallyDisplay>().Text = Label(scene, tally, "TallyText", "", Centre, Vector2.Zero, new Vector2(240f, 60f), 36f, Color.White);

        var keyDisplay = Panel(scene, hud, "KeyDisplayImage", TopLeft, new Vector2(306f, 130f), new Vector2(70f, 70f), Color.Clear, 12f);
        keyDisplay.RaycastTarget = false;
        play.KeyDisplayImage = keyDisplay.GameObject;
        var keys = Rect(scene, hud, "KeyImages", TopLeft, Vector2.Zero, Vector2.Zero);
        keys.SetActive(false);
        play.KeyImages = new[] { "#ffd25e", "#6fd16f", "#5fa8ff" }.Select((hex, i) =>
        {
            var image = Rect(scene, keys, "Key" + i, TopLeft, Vector2.Zero, new Vector2(70f, 70f)).AddComponent<Image>();
            image.Sprite = HudIcons.Key("Key" + i, Color.FromHex(hex));
            return image.GameObject;
        }).ToArray();

        // Under the lives, out of the middle of the view where the level's things are.
        var timerUi = Panel(scene, hud, "TimerUI", TopLeft, new Vector2(30f, 215f), new Vector2(260f, 76f), Glass, 20f).GameObject;
        var timeValue = Label(scene, timerUi, "TimeValue", "01:00", Centre, Vector2.Zero, new Vector2(240f, 70f), 48f, Color.White);
        timeValue.Bold = true;
        timerUi.SetActive(false);
        play.TimerUI = timerUi;
        var timer = scene.CreateObject("Timer", hud);
        timer.AddComponent<TimerGame>().TimeValue = timeValue;
        timer.SetActive(false);
        play.Timer = timer;

        HealthBar(scene, hud, play);
    }

    /// <summary>Bottom left: a heart, the bar (green running down to red) and the health left as a number.</summary>
    private static void HealthBar(Scene scene, SceneObject hud, GamePlay play)
    {
        var panel = Panel(scene, hud, "HealthPanel", BottomLeft, new Vector2(30f, -28f), new Vector2(580f, 76f), Glass, 24f).GameObject;
        panel.AddComponent<HealthPanelShown>();
        var heart = Rect(scene, panel, "Heart", Left, new Vector2(14f, 0f), new Vector2(56f, 56f)).AddComponent<Image>();
        heart.Sprite = HudIcons.Heart;
        heart.RaycastTarget = false;
        var health = ProgressBar(scene, panel, "HealthBar", Left, new Vector2(84f, 0f), new Vector2(380f, 28f), Palette.BarTrack, Good);
        health.FillAmount = 1f;
        play.playerHealthBar = health.GameObject;
        var number = Label(scene, panel, "HealthNumber", "100", Right, new Vector2(-16f, 0f), new Vector2(96f, 64f), 38f, Color.White, TextAlignment.MiddleRight);
        number.Bold = true;
        var look = health.GameObject.AddComponent<HealthBarLook>();
        look.Fill = health;
        look.Number = number;
    }

    private static void Controls(Scene scene, SceneObject hud, GamePlay play)
    {
        var crossHandler = Rect(scene, hud, "CrossHair_Handler", Centre, Vector2.Zero, new Vector2(40f, 40f));
        play.CrossHair_Handler = crossHandler;
        var cross = Panel(scene, crossHandler, "CrossHair", Centre, Vector2.Zero, new Vector2(14f, 14f), Color.White, 7f);
        cross.RaycastTarget = false;
        play.CrossHair = cross.GameObject;
        UseSign(scene, hud, crossHandler, cross.GameObject);

        // Under the lives, clear of the hint panel on the right.
        var minimap = Panel(scene, hud, "MiniMap_UI", TopLeft, new Vector2(30f, 220f), new Vector2(300f, 300f), Glass, 24f).GameObject;
        var texture = new RenderTexture(256, 256, "MiniMap");
        Fill(scene, minimap, "MiniMapView", 10f).AddComponent<RawImage>().Texture = texture;
        play.MiniMap_UI = minimap;
        var mapCamera = scene.CreateObject("MiniMapCamera");
        // The map looks through ceilings and the house above the flat, onto the floors.
        var map = mapCamera.AddComponent<MinimapCamera>().Configure(texture, 8f, NetCafe.Engine.Physics.Physics.AllLayersBut(MinimapLayers.Overhead));
        map.ClearColor = Color.FromHex("#1b2233");
        mapCamera.AddComponent<MinimapZoom>();
        foreach (var template in play.allCar)
            if (template.GetComponentInChildren<MinimapMarker>(includeInactive: true) is { } marker) marker.Map = map;

        play.PauseButton = RoundButton(scene, hud, "PauseButton", "II", TopRight, new Vector2(-30f, 30f), 84f, Glass, OnScreenControlRole.Pause).GameObject;
        KeyHint(scene, play.PauseButton, null, Key.Escape);

        var panel = Rect(scene, hud, "TouchControlsPanel", BottomRight, Vector2.Zero, new Vector2(600f, 460f));
        play.TouchControlsPanel = panel;
        panel.AddComponent<OnScreenControl>().Role = OnScreenControlRole.ControlsPanel;
        play.UseButton = RoundButton(scene, panel, "UseButton", "使用", BottomRight, new Vector2(-60f, -250f), 150f, new Color(0.2f, 0.55f, 0.95f, 0.8f), OnScreenControlRole.Use).GameObject;
        play.AttackButton = RoundButton(scene, panel, "AttackButton", "攻击", BottomRight, new Vector2(-230f, -70f), 170f, new Color(0.9f, 0.3f, 0.25f, 0.8f), OnScreenControlRole.Fire).GameObject;
        var mop = RoundButton(scene, panel, "AttackButtonLevel5", "清扫", BottomRight, new Vector2(-230f, -70f), 170f, new Color(0.3f, 0.7f, 0.4f, 0.8f), OnScreenControlRole.Fire).GameObject;
        mop.SetActive(false);
        play.AttackButtonLevel5 = mop;
        KeyHint(scene, play.UseButton, TouchInput.UseAxis, Key.E, Key.MouseRight);
        KeyHint(scene, play.AttackButton, TouchInput.FireAxis, Key.MouseLeft);
        KeyHint(scene, mop, TouchInput.FireAxis, Key.MouseLeft);

        // The dream shows both skips at once: they are one button to the player, the keys' one on
        // top, above the caption bar at the right and clear of the hint panel.
        play.SkipCutSceneButton2 = SkipButton(scene, hud, "SkipCutSceneButton2", "跳过剧情", BottomRight, new Vector2(-40f, -150f));
        play.SkipCutSceneButton1 = SkipButton(scene, hud, "SkipCutSceneButton1", "跳过剧情", BottomRight, new Vector2(-40f, -150f));
    }

    /// <summary>
    /// The use reticle on what the view rests on when it can be used, and its prompt low in the
    /// middle of the screen, between the health panel and the pads: under the reticle it covered the
    /// heap or the fire the player looks down at.
    /// </summary>
    private static void UseSign(Scene scene, SceneObject hud, SceneObject crossHandler, SceneObject crossHair)
    {
        // A dark rim under a light disc and a gold dot: it reads on a bright wall and on a dark one.
        var reticle = Panel(scene, crossHandler, "UseReticle", Centre, Vector2.Zero, new Vector2(52f, 52f), new Color(0f, 0f, 0f, 0.4f), 26f);
        reticle.RaycastTarget = false;
        Panel(scene, reticle.GameObject, "Disc", Centre, Vector2.Zero, new Vector2(40f, 40f), new Color(1f, 1f, 1f, 0.5f), 20f).RaycastTarget = false;
        Panel(scene, reticle.GameObject, "Dot", Centre, Vector2.Zero, new Vector2(16f, 16f), Gold, 8f).RaycastTarget = false;
        reticle.GameObject.SetActive(false);
        // Darker than the other panels: it often stands over a lit floor or a marker's glow.
        var box = Panel(scene, hud, "UsePrompt", Bottom, new Vector2(0f, UsePromptAboveBottom), new Vector2(380f, 62f), new Color(Glass.R, Glass.G, Glass.B, 0.86f), 31f);
        box.RaycastTarget = false;
        var text = Label(scene, box.GameObject, "Text", "", Centre, Vector2.Zero, new Vector2(380f, 62f), 34f, Color.White);
        text.Bold = true;
        box.GameObject.SetActive(false);
        var prompt = crossHandler.AddComponent<UsePrompt>();
        prompt.Prompt = text;
        prompt.PromptBox = box.GameObject;
        prompt.UseReticle = reticle.GameObject;
        prompt.CrossHair = crossHair;
    }

    /// <summary>The wedge that shows a carried chair's marker, over it or at the edge the way to turn, with its distance.</summary>
    private static void ChairMarkerPointer(Scene scene, SceneObject hud, UsePrompt? prompt)
    {
        var green = Color.FromHex("#46f07a");
        // The pointer runs on the full-screen part, which stays active while the wedge comes and goes.
        var area = Fill(scene, hud, "ChairMarkerPointer");
        var pointer = area.AddComponent<WedgePointerLook>();
        var screen = area.AddComponent<ScreenPointer>();
        var target = area.AddComponent<ChairMarkerTarget>();
        target.Prompt = prompt;
        screen.Source = target;
        screen.Look = pointer;
        var holder = Rect(scene, area, "Pointer", Centre, Vector2.Zero, new Vector2(8f, 8f)).GetComponent<RectTransform>()!;
        holder.Pivot = Centre;
        pointer.Holder = holder;
        pointer.Down = Wedge(scene, holder.GameObject, "Down", HudIcons.PointerDown("MarkerPointerDown", green), new Vector2(0f, -40f), 76f);
        pointer.Left = Wedge(scene, holder.GameObject, "Left", HudIcons.PointerSide("MarkerPointerLeft", green, right: false), Vector2.Zero, 88f);
        pointer.Right = Wedge(scene, holder.GameObject, "Right", HudIcons.PointerSide("MarkerPointerRight", green, right: true), Vector2.Zero, 88f);
        var box = Panel(scene, holder.GameObject, "DistanceBox", Centre, new Vector2(0f, 70f), new Vector2(136f, 50f), Glass, 25f);
        box.RaycastTarget = false;
        box.GameObject.GetComponent<RectTransform>()!.Pivot = Centre;
        pointer.DistanceBox = box.GameObject.GetComponent<RectTransform>()!;
        pointer.Distance = Label(scene, box.GameObject, "Distance", "", Centre, Vector2.Zero, new Vector2(136f, 50f), 32f, Color.White);
        pointer.Distance.Bold = true;
        pointer.DistanceUnderSide = new Vector2(0f, 76f);
        pointer.DistanceOverDown = new Vector2(0f, -112f);
        holder.GameObject.SetActive(false);
    }

    private static SceneObject Wedge(Scene scene, SceneObject holder, string name, Sprite sprite, Vector2 position, float size)
    {
        var image = Rect(scene, holder, name, Centre, position, new Vector2(size, size)).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>
    /// Returns the button's object already hidden, so a skip shows only once other code activates
    /// it.
    /// </summary>
    private static SceneObject SkipButton(Scene scene, SceneObject hud, string name, string caption, Vector2 anchor, Vector2 position)
    {
        var button = Button(scene, hud, name, caption, anchor, position, new Vector2(220f, 90f), Glass, Color.White).GameObject;
        button.AddComponent<ModalPanel>();
        button.SetActive(false);
        return button;
    }

    private static SceneObject CutScenes(Scene scene, GamePlay play)
    {
        var canvas = UiProps.Canvas(scene, "CutScenes", sortOrder: 15);
        play.Dreaming_CutScene = Letterbox(scene, canvas, "Dreaming_CutScene", "梦里，扭力网咖焕然一新，座无虚席……");
        play.WakingUp_CutScene = Letterbox(scene, canvas, "WakingUp_CutScene", "醒来了。今天要把网咖重新开起来！");
        play.ComingBackFromHome_CutScene = Letterbox(scene, canvas, "ComingBackFromHome_CutScene", "小电驴在门口等着，出发去网咖！");
        play.FireAI_CutScene = Letterbox(scene, canvas, "FireAI_CutScene", "电线短路，网咖里起火了！");
        play.LevelCompleteCutScene = Letterbox(scene, canvas, "LevelCompleteCutScene", "任务完成！");
        return canvas;
    }
}
