using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Game.Services;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>
/// A loading screen with two pictures: the plain one (the game's name and a bar that fills in
/// 2 s) and the with-ad one (a house-ad card and a bar that fills in 4 s). Both start hidden.
/// </summary>
public static class LoadingScreen
{
    public const float PlainSeconds = 2f;
    public const float WithAdSeconds = 4f;

    public static SceneObject Build(Scene scene, SceneObject parent, out SceneObject plain, out SceneObject withAd)
    {
        var panel = Cover(scene, parent, "LoadingScreenPanel");
        Backdrop(scene, panel, "Backdrop", Palette.NightTop, Palette.NightBottom);
        // Takes the pointer, so nothing behind the loading screen can be pressed.
        panel.AddComponent<Image>().Color = Color.Clear;

        plain = Fill(scene, panel, "LoadingImage");
        var name = Label(scene, plain, "Name", "扭力网咖", Centre, new Vector2(0f, -110f), new Vector2(1400f, 200f), 160f, Palette.Neon);
        name.Bold = true;
        Label(scene, plain, "Tagline", "骑上小电驴，出发去网咖！", Centre, new Vector2(0f, 40f), new Vector2(1400f, 60f), 40f, Palette.NeonCyan);
        Bar(scene, plain, PlainSeconds, "正在加载…");

        withAd = Fill(scene, panel, "LoadingAdImage");
        var card = Panel(scene, withAd, "AdCard", Centre, new Vector2(0f, -80f), new Vector2(1100f, 440f), Color.FromHex("#241a44"), 30f).GameObject;
        Label(scene, card, "Badge", "广告", TopLeft, new Vector2(24f, 18f), new Vector2(100f, 44f), 28f, Palette.Quiet);
        Label(scene, card, "Slogan", "扭力网咖 等你开张", Centre, new Vector2(0f, -40f), new Vector2(1000f, 120f), 90f, Palette.Neon).Bold = true;
        Label(scene, card, "Line", "开灯、摆椅子、装电脑，把旧网吧变成全城最火的网咖", Centre, new Vector2(0f, 80f), new Vector2(1000f, 60f), 34f, Color.White);
        Bar(scene, withAd, WithAdSeconds, "广告之后马上开始…");
        withAd.AddComponent<ShowAdSrc>();

        plain.SetActive(false);
        withAd.SetActive(false);
        panel.SetActive(false);
        return panel;
    }

    private static void Bar(Scene scene, SceneObject picture, float seconds, string caption)
    {
        var fill = ProgressBar(scene, picture, "LoadingBar", Bottom, new Vector2(0f, -190f), new Vector2(960f, 28f), Palette.BarTrack, Palette.Accent);
        var filler = fill.GameObject.AddComponent<FillOverTime>();
        filler.Target = fill;
        filler.Seconds = seconds;
        Label(scene, picture, "LoadingText", caption, Bottom, new Vector2(0f, -240f), new Vector2(800f, 50f), 32f, Palette.Quiet);
    }
}
