/*
 * Builds the start scene in code: a title background, a consent form and a splash, with one canvas
 * passed to all three. Build makes both forms first, then hands them and the policy label to a
 * StartUiManage component, whose OnClickAgree and OnClickRefuse answer the form's two buttons. The
 * two helpers only create objects and return references. Neither hides its form, so which one the
 * player sees is left to the controller.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.Shell;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>Build index 0: a night-street title background, the consent form and the splash.</summary>
public static class ConsentScene
{
    /// <summary>
    /// Also appended to the about page's heading in MainMenuInfoPages, so a change here shows there
    /// as well as on the title background and the splash.
    /// </summary>
    public const string GameTitle = "扭力网咖";

    public static void Build(Scene scene)
    {
        var canvas = UiProps.MenuCanvas(scene, "Canvas");
        TitleBackground.Build(scene, canvas, GameTitle);
        var agreeForm = BuildAgreeForm(scene, canvas, out var agreeContent, out var agreeButton, out var refuseButton);
        var splash = BuildSplash(scene, canvas);

        // The controller comes after both forms because its fields need their references, and the
        // buttons can only be bound once the instance exists.
        var controller = scene.CreateObject("StartUiManage");
        var manage = controller.AddComponent<StartUiManage>();
        manage.AgreeForm = agreeForm;
        manage.SplashForm = splash;
        manage.AgreeContent = agreeContent;
        agreeButton.OnClick.AddListener(manage.OnClickAgree);
        refuseButton.OnClick.AddListener(manage.OnClickRefuse);

        scene.CreateObject("AdKit").AddComponent<AdKitOverlay>();
        scene.CreateObject("Focus").AddComponent<FocusNavigator>().KeepFocus = true;
        scene.CreateObject("GameScene").AddComponent<GameScene>();
    }

    /// <summary>
    /// The label comes back empty and both buttons come back without a click handler, so the caller
    /// has to supply the policy text and wire the clicks.
    /// </summary>
    private static SceneObject BuildAgreeForm(Scene scene, SceneObject canvas, out Label content, out Button agree, out Button refuse)
    {
        var form = Fill(scene, canvas, "AgreeForm");
        Cover(scene, form, "Shade").AddComponent<Image>().Color = Palette.Shade;
        var panel = Panel(scene, form, "Panel", Centre, new Vector2(0f, 100f), new Vector2(1280f, 820f), Palette.Paper, 28f).GameObject;
        Label(scene, panel, "Title", "隐私政策与用户协议", Top, new Vector2(0f, 44f), new Vector2(1100f, 70f), 50f, Palette.Ink).Bold = true;
        Label(scene, panel, "Hint", "请您仔细阅读以下条款，点击“同意”即表示您已阅读并同意全部内容。", Top, new Vector2(0f, 122f), new Vector2(1100f, 40f), 26f, Palette.InkSoft);

        var scrollBox = Panel(scene, panel, "Scroll", Top, new Vector2(0f, 180f), new Vector2(1160f, 470f), Color.FromHex("#ffffff"), 16f).GameObject;
        var viewport = Fill(scene, scrollBox, "Viewport", 24f);
        // The width is the scroll box less the 24 inset on both sides: 1160 - 48 = 1112. The label
        // below repeats it, so the three numbers must change together.
        var contentRoot = Rect(scene, viewport, "Content", TopLeft, Vector2.Zero, new Vector2(1112f, 10f));
        var scroll = scrollBox.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        scroll.Content = contentRoot.GetComponent<RectTransform>();
        content = Label(scene, contentRoot, "AgreeContent", "", TopLeft, Vector2.Zero, new Vector2(1112f, 10f), 30f, Palette.Ink, TextAlignment.UpperLeft);
        content.LineSpacing = 1.25f;
        content.GameObject.AddComponent<FitHeightToText>();

        // Offsets grow downwards, so a negative y lifts a bottom-anchored button into the panel.
        // The centres are 460 apart and each button is 380 wide, which leaves a gap of 80.
        refuse = Button(scene, panel, "RefuseButton", "拒绝", Bottom, new Vector2(-230f, -48f), new Vector2(380f, 104f), Palette.Quiet, Palette.Ink);
        agree = Button(scene, panel, "AgreeButton", "同意", Bottom, new Vector2(230f, -48f), new Vector2(380f, 104f), Palette.Accent, Color.White);
        agree.GameObject.AddComponent<DefaultFocus>();
        return form;
    }

    private static SceneObject BuildSplash(Scene scene, SceneObject canvas)
    {
        var splash = Fill(scene, canvas, "SplashForm");
        Backdrop(scene, splash, "Backdrop", Palette.NightTop, Palette.NightBottom);
        Plate(scene, splash, "TitlePlate", Centre, new Vector2(0f, -60f), new Vector2(900f, 330f));
        var name = Label(scene, splash, "Name", GameTitle, Centre, new Vector2(0f, -120f), new Vector2(1400f, 200f), 168f, Palette.Neon);
        name.Bold = true;
        Label(scene, splash, "Tagline", "从一间旧网吧开始，打造全城最火的网咖", Centre, new Vector2(0f, 40f), new Vector2(1400f, 60f), 40f, Palette.NeonCyan);
        var fill = ProgressBar(scene, splash, "LoadingBar", Bottom, new Vector2(0f, -190f), new Vector2(960f, 28f), Palette.BarTrack, Palette.Accent);
        // The bar is given a duration, not any real loading progress. Taking the seconds from
        // StartUiManage means a change to that constant retimes the bar too.
        var filler = fill.GameObject.AddComponent<FillOverTime>();
        filler.Target = fill;
        filler.Seconds = StartUiManage.EnterGameDelaySeconds;
        Label(scene, splash, "LoadingText", "正在加载…", Bottom, new Vector2(0f, -240f), new Vector2(600f, 50f), 32f, Palette.Quiet);
        return splash;
    }
}
