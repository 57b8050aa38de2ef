/*
 * Builds the menus and full-screen layers laid over a cafe level and wires their buttons to
 * GamePlay. Build makes one shared canvas; the pause, level complete, game over and reward
 * builders put their panels on it, store them in GamePlay fields so the play can reach them, and
 * add entries to one PanelKeys list for keyboard control. Loading and fade get canvases of their
 * own, above and below the panels. GamePlay.PauseButton must be set before Build runs. CafeScene
 * then adds further entries to the returned list and attaches the ad overlay.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.Shell;
using NetCafe.Game.Levels;
using static NetCafe.Game.Scenes.Ui.HudProps;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>
/// The panels of "Cafe" over the play: pause, level complete with its coin count-up and double
/// reward, game over with the revive, the reward pop-ups, the loading screen and the fade.
/// </summary>
public static class CafePanels
{
    /// <summary>The pause panel's title of each level: its number and the same name as its card in the menu.</summary>
    public static readonly string[] LevelTitles =
        LevelTable.All.Select((level, i) => $"第{i + 1}关 · {level.Name}").ToArray();

    /// <summary>Builds the panels; returns their keyboard handling, which the ad overlay joins.</summary>
    public static PanelKeys Build(Scene scene, GamePlay play)
    {
        // Sort order 20 puts the panels over the fade at 18 and under the loading screen at 40, so
        // a new layer has to pick its number with these in mind.
        var panels = UiProps.Canvas(scene, "Panels", sortOrder: 20);
        var keys = panels.AddComponent<PanelKeys>();
        // These four calls fill one list, and its order counts: CafeScene inserts the cut-scene
        // skip and the shop at index 0 to rank them under the panels. A panel that opens from
        // another is therefore added after it, as the double-reward confirmation is after level
        // complete.
        Pause(scene, panels, play, keys.Panels);
        LevelComplete(scene, panels, play, keys.Panels);
        GameOver(scene, panels, play, keys.Panels);
        Rewards(scene, panels, play, keys.Panels);
        // The navigator stands outside the panels' canvas and starts inactive. CafeScene hands
        // this same one to the shop, so a change to it affects the shop's focus too.
        var focus = scene.CreateObject("PanelFocus");
        keys.Navigator = focus.AddComponent<FocusNavigator>();
        focus.SetActive(false);
        Loading(scene, play);
        Fade(scene, play);
        return keys;
    }

    private static void Pause(Scene scene, SceneObject panels, GamePlay play, List<PanelKeys.Entry> keys)
    {
        // Modal gives back two objects: the panel, which is switched on and off as a whole, and
        // through card the box inside it, which takes the contents.
        var pause = Modal(scene, panels, "PausePanel", new Vector2(900f, 800f), out var card);
        pause.AddComponent<HintsHiddenWhileOpen>();
        play.PausePanel = pause;
        Heading(scene, card, "Title", "游戏暂停", 40f, Palette.Ink);
        LevelTitle(scene, card);
        // Offsets count downwards from the top of the card: the three buttons sit at 280, 400 and
        // 520, and with a height of 100 that leaves 20 between them.
        var resume = Button(scene, card, "ResumeButton", "继续游戏", Top, new Vector2(0f, 280f), new Vector2(520f, 100f), Palette.Accent, Color.White, () =>
        {
            play.ResumeButtonHit();
            play.AnalyticsOnResumeButton();
            // The argument means paused: the pause button below passes true, so false lets time
            // run again. Keep each call paired with showing or hiding the panel, or the game
            // stands still with no panel to release it.
            play.TimeScale(false);
            pause.SetActive(false);
        });
        // Restart and main menu go straight to GamePlay. Unlike resume, they neither release the
        // time nor close the panel here; that is left to the methods called, which the game over
        // panel uses as well.
        Button(scene, card, "RestartButton", "重新开始", Top, new Vector2(0f, 400f), new Vector2(520f, 100f), Palette.Quiet, Palette.Ink,
            play.RestartForPausedAndLevelFailed);
        Button(scene, card, "MainMenuButton", "返回主菜单", Top, new Vector2(0f, 520f), new Vector2(520f, 100f), Palette.Quiet, Palette.Ink,
            play.GameplayToMainMenu);
        // The action that turns the switch off comes first, then the one that turns it on. Both
        // are plain Actions, so swapping them would still compile.
        Switch(scene, card, "Sound", PrefKeys.Sound, "音效：开", "音效：关", new Vector2(-140f, -50f), play.SoundOff, play.SoundOn);
        Switch(scene, card, "Music", PrefKeys.Music, "音乐：开", "音乐：关", new Vector2(140f, -50f), play.MusicOff, play.MusicOn);
        // The first button is the one Escape presses, the next is where the focus starts; with
        // resume as both, Enter and Escape each continue the game.
        keys.Add(new PanelKeys.Entry(pause, resume, resume));

        // The button is made elsewhere, so CafeScene builds the HUD before the panels. Without the
        // button or its Button component this line throws while the scene is being built.
        play.PauseButton.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            play.PauseButtonHit();
            play.TimeScale(true);
            pause.SetActive(true);
        });
    }

    /// <summary>The title picture of the level being played, shown by <see cref="CurrentLevelDetection"/>.</summary>
    private static void LevelTitle(Scene scene, SceneObject card)
    {
        var title = Rect(scene, card, "LevelTitle", Top, new Vector2(0f, 150f), new Vector2(760f, 100f));
        Label(scene, title, "Caption", "当前关卡", Top, Vector2.Zero, new Vector2(760f, 30f), 24f, Palette.InkSoft);
        var images = new SceneObject[LevelTitles.Length];
        // Entry i belongs to level index i, while the object names count from 1: i = 0 gives
        // LevelImage1 with the first title. The pictures share one spot, so they start hidden and
        // only one should be shown at a time.
        for (var i = 0; i < images.Length; i++)
        {
            var picture = Panel(scene, title, "LevelImage" + (i + 1), Bottom, Vector2.Zero, new Vector2(760f, 66f), Palette.NightTop, 18f).GameObject;
            Label(scene, picture, "Text", LevelTitles[i], Centre, Vector2.Zero, new Vector2(740f, 60f), 36f, Palette.NeonCyan).Bold = true;
            picture.SetActive(false);
            images[i] = picture;
        }
        title.AddComponent<CurrentLevelDetection>().LevelImages = images;
    }

    /// <summary>A stored switch shown as two buttons, one per state; pressing one turns the switch and shows the other.</summary>
    private static void Switch(Scene scene, SceneObject card, string name, string key, string onCaption, string offCaption, Vector2 position,
        Action turnOff, Action turnOn)
    {
        // Both faces cover the same 240 by 90 holder, so only one may show at a time. Which one
        // shows first is not chosen here; the view gets the preference key.
        var holder = Rect(scene, card, name + "Switch", Bottom, position, new Vector2(240f, 90f));
        var view = holder.AddComponent<SwitchView>();
        view.Key = key;
        // The object is named for what a press does, the caption for the present state:
        // SoundOffButton reads "音效：开", and pressing it turns the sound off, then brings up
        // SoundOnButton.
        view.OnFace = Button(scene, holder, name + "OffButton", onCaption, Centre, Vector2.Zero, new Vector2(240f, 90f), Good, Color.White, () =>
        {
            turnOff();
            view.Show(false);
        }).GameObject;
        view.OffFace = Button(scene, holder, name + "OnButton", offCaption, Centre, Vector2.Zero, new Vector2(240f, 90f), Palette.Quiet, Palette.Ink, () =>
        {
            turnOn();
            view.Show(true);
        }).GameObject;
    }

    private static void LevelComplete(Scene scene, SceneObject panels, GamePlay play, List<PanelKeys.Entry> keys)
    {
        var complete = Modal(scene, panels, "LevelComplete", new Vector2(1000f, 760f), out var card);
        // It comes up in the middle of a fight: the attack clicks still coming must not press its buttons.
        complete.AddComponent<PressGuard>();
        play.LevelComplete = complete;
        // EndLevel hangs on the panel being shown, so the code that activates the panel needs no
        // separate call to it.
        complete.AddComponent<ShownHook>().Actions.Add(play.EndLevel);
        play.LevelCompleteImage = Heading(scene, card, "LevelCompleteImage", "关卡完成！", 40f, Good).GameObject;
        // This heading takes the same place as the one above and starts hidden; showing it means
        // hiding LevelCompleteImage, or the two texts overlap.
        var wellDone = Heading(scene, card, "WellDoneImage", "干得漂亮！网咖保住了！", 40f, Palette.Neon).GameObject;
        wellDone.SetActive(false);
        play.WellDoneImage = wellDone;
        // A corner radius of 55 is half the 110 side, which makes the badge a circle. It is
        // decoration, so it takes no clicks.
        Panel(scene, card, "CoinBadge", Top, new Vector2(-170f, 190f), new Vector2(110f, 110f), Gold, 55f).RaycastTarget = false;
        Label(scene, card, "CoinSymbol", "金", Top, new Vector2(-170f, 190f), new Vector2(110f, 110f), 56f, Palette.Ink).Bold = true;
        // "+00" is only the starting text. Left alignment keeps the plus sign in place while the
        // number after it changes width.
        var coins = Label(scene, card, "CoinsText", "+00", Top, new Vector2(60f, 190f), new Vector2(320f, 110f), 80f, Palette.Ink, TextAlignment.MiddleLeft);
        coins.Bold = true;
        play.LevelCompleteCoinsText = coins;

        // The pop-up is read from play when the button is pressed, because its field is only
        // assigned further down; taking its value here would be too early.
        play.DoubleCoins_Button = Button(scene, card, "DoubleCoins_Button", "看广告 金币翻倍", Top, new Vector2(0f, 350f), new Vector2(560f, 100f), Gold, Palette.Ink, () =>
        {
            complete.SetActive(false);
            play.DoubleRewardConfirmationPopUp.SetActive(true);
        }).GameObject;
        play.nextButtonGO = Button(scene, card, "NextButton", "下一关", Top, new Vector2(0f, 480f), new Vector2(560f, 100f), Palette.Accent, Color.White, play.NextButtonMain).GameObject;
        play.RestartSimple = Button(scene, card, "RestartButton", "再玩一次", Top, new Vector2(-150f, 610f), new Vector2(280f, 100f), Palette.Quiet, Palette.Ink, play.Restart).GameObject;
        play.MainMenuSimple = Button(scene, card, "MainMenuButton", "主菜单", Top, new Vector2(150f, 610f), new Vector2(280f, 100f), Palette.Quiet, Palette.Ink, play.MainMenuButtonHit).GameObject;
        // The last level's two buttons lie exactly over the main menu and restart buttons above,
        // at x = 150 and -150. They start hidden, and showing this pair means hiding the other.
        play.LastLevelMainMenu = Button(scene, card, "LastLevelMainMenu", "返回主菜单", Top, new Vector2(150f, 610f), new Vector2(280f, 100f), Palette.Accent, Color.White, play.MainMenuLastLevelFunc).GameObject;
        play.RestartLastlevel = Button(scene, card, "RestartLastlevel", "再玩一次", Top, new Vector2(-150f, 610f), new Vector2(280f, 100f), Palette.Quiet, Palette.Ink, play.RestartLastLevelFunc).GameObject;
        play.LastLevelMainMenu.SetActive(false);
        play.RestartLastlevel.SetActive(false);

        var confirm = Modal(scene, panels, "DoubleRewardConfirmationPopUp", new Vector2(900f, 420f), out var confirmCard);
        play.DoubleRewardConfirmationPopUp = confirm;
        Label(scene, confirmCard, "Message", "观看一段广告，本关金币翻倍？", Top, new Vector2(0f, 70f), new Vector2(800f, 120f), 46f, Palette.Ink);
        // The last three arguments are the step before the ad, the outcome with a reward and the
        // outcome without. Closing this pop-up is left to those GamePlay methods.
        WatchAdButton(scene, confirmCard, "WatchButton", "观看", Bottom, new Vector2(170f, -50f), new Vector2(280f, 100f), Palette.Accent, Color.White,
            play.DoubleReward, play.DoubleReward_Now, play.ActiveLevelComplete);
        var cancel = Button(scene, confirmCard, "CancelButton", "不用了", Bottom, new Vector2(-170f, -50f), new Vector2(280f, 100f), Palette.Quiet, Palette.Ink, () =>
        {
            // Undoes the double-coins button, which hid the level complete panel; without showing
            // it again the player would be left with no way on.
            confirm.SetActive(false);
            complete.SetActive(true);
        });
        // Enter on a finished level goes on: the focus starts on the next level (the last level's menu button).
        keys.Add(new PanelKeys.Entry(complete, null, play.nextButtonGO.GetComponent<Button>()!, play.LastLevelMainMenu.GetComponent<Button>()!));
        keys.Add(new PanelKeys.Entry(confirm, cancel));
    }

    private static void GameOver(Scene scene, SceneObject panels, GamePlay play, List<PanelKeys.Entry> keys)
    {
        var over = Modal(scene, panels, "GameOver", new Vector2(1000f, 620f), out var card);
        over.AddComponent<PressGuard>();
        play.GameOver = over;
        play.LevelFailedText = Heading(scene, card, "LevelFailedText", "任务失败", 40f, Danger).GameObject;
        // Shares its place with LevelFailedText, so it starts hidden and the two are meant to be
        // swapped, not shown together.
        var timeOver = Heading(scene, card, "TimerOverText", "时间到！", 40f, Danger).GameObject;
        timeOver.SetActive(false);
        play.TimerOverText = timeOver;
        // The 3 is fixed text: changing CafeScene.StartingLives does not change it.
        Label(scene, card, "Offer", "看一段广告即可复活，并恢复 3 条生命", Top, new Vector2(0f, 170f), new Vector2(900f, 60f), 34f, Palette.InkSoft);
        play.rewardButton = WatchAdButton(scene, card, "ReviveButton", "看广告 复活", Top, new Vector2(0f, 280f), new Vector2(560f, 110f), Gold, Palette.Ink, () =>
        {
            play.RewardButtonClick();
            play.ReviveButtonHit();
            play.Reward();
        }, play.Access, play.FailedReward).GameObject;
        Button(scene, card, "RestartButton", "重新开始", Top, new Vector2(-150f, 440f), new Vector2(280f, 100f), Palette.Quiet, Palette.Ink, play.RestartForPausedAndLevelFailed);
        Button(scene, card, "MainMenuButton", "主菜单", Top, new Vector2(150f, 440f), new Vector2(280f, 100f), Palette.Quiet, Palette.Ink, play.GameplayToMainMenu);
        // Null gives Escape no button here, since leaving this panel means choosing between
        // reviving, restarting and the menu.
        keys.Add(new PanelKeys.Entry(over, null));
    }

    private static void Rewards(Scene scene, SceneObject panels, GamePlay play, List<PanelKeys.Entry> keys)
    {
        var health = Modal(scene, panels, "DoYouReallyWannaWatchAd", new Vector2(900f, 420f), out var card);
        play.DoYouReallyWannaWatchAd = health;
        Label(scene, card, "Message", "观看一段广告，恢复全部体力？", Top, new Vector2(0f, 70f), new Vector2(800f, 120f), 46f, Palette.Ink);
        WatchAdButton(scene, card, "WatchButton", "观看", Bottom, new Vector2(170f, -50f), new Vector2(280f, 100f), Palette.Accent, Color.White,
            play.WatchAdForHealth, play.GiveFullHealth, play.RemainSameHealth);
        // Declining only hides the pop-up; unlike the double-coins cancel, there is no other panel
        // to bring back.
        var cancel = Button(scene, card, "CancelButton", "不用了", Bottom, new Vector2(-170f, -50f), new Vector2(280f, 100f), Palette.Quiet, Palette.Ink,
            () => health.SetActive(false));
        keys.Add(new PanelKeys.Entry(health, cancel));

        play.NoInternetConnection = Notice(scene, panels, "NoInternetConnection", "没有网络连接，请检查网络后再试");
        play.NoAdAvailable = Notice(scene, panels, "NoAdAvailable", "暂时没有可以观看的广告", "知道了");
        keys.Add(new PanelKeys.Entry(play.NoInternetConnection, null));
        // The path depends on the object names that Notice gives its card and button; renaming
        // either makes this lookup fail while the scene is built.
        var ok = play.NoAdAvailable.Transform.Find("Card/OkButton")!.GameObject.GetComponent<Button>()!;
        keys.Add(new PanelKeys.Entry(play.NoAdAvailable, ok, ok));
    }

    /// <summary>A watch-ad button: the game's connectivity test, then a rewarded ad from the kit, which calls one of the two hooks.</summary>
    private static Button WatchAdButton(Scene scene, SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position,
        Vector2 size, Color fill, Color captionColor, Action offer, Action rewarded, Action failed)
    {
        var button = Button(scene, parent, name, caption, anchor, position, size, fill, captionColor);
        var ad = button.GameObject.AddComponent<RewardedAdOffer>();
        ad.Rewarded = rewarded;
        ad.Failed = failed;
        // The offer is registered ahead of the ad request, so GamePlay's own step is first in line
        // on a click. For the revive button that step is three calls.
        button.OnClick.AddListener(offer);
        button.OnClick.AddListener(ad.Request);
        return button;
    }

    private static void Loading(Scene scene, GamePlay play)
    {
        var canvas = UiProps.Canvas(scene, "Loading", sortOrder: 40);
        var loading = Fill(scene, canvas, "LoadingScreenPanel");
        Backdrop(scene, loading, "Backdrop", Palette.NightTop, Palette.NightBottom);
        var plain = Fill(scene, loading, "LoadingImage");
        Label(scene, plain, "Name", ConsentScene.GameTitle, Centre, new Vector2(0f, -80f), new Vector2(1400f, 200f), 150f, Palette.Neon).Bold = true;
        var withAd = Fill(scene, loading, "LoadingAdImage");
        Label(scene, withAd, "Name", ConsentScene.GameTitle, Centre, new Vector2(0f, -120f), new Vector2(1400f, 200f), 150f, Palette.Neon).Bold = true;
        Panel(scene, withAd, "AdBadge", Centre, new Vector2(0f, 40f), new Vector2(150f, 56f), Gold, 12f).RaycastTarget = false;
        Label(scene, withAd, "AdBadgeText", "广告", Centre, new Vector2(0f, 40f), new Vector2(150f, 56f), 34f, Palette.Ink).Bold = true;
        // The picture is itself the house ad: it promises nothing that does not follow.
        Label(scene, withAd, "AdNote", "开灯、摆椅子、装电脑，把旧网吧变成全城最火的网咖", Centre, new Vector2(0f, 110f), new Vector2(1000f, 50f), 32f, Palette.Quiet);
        var fill = ProgressBar(scene, loading, "LoadingBar", Bottom, new Vector2(0f, -190f), new Vector2(960f, 28f), Palette.BarTrack, Palette.Accent);
        // The bar gets a target and a length of two seconds; nothing here feeds it the real
        // progress of a load.
        var filler = fill.GameObject.AddComponent<FillOverTime>();
        filler.Target = fill;
        filler.Seconds = 2f;
        Label(scene, loading, "LoadingText", "正在加载…", Bottom, new Vector2(0f, -240f), new Vector2(600f, 50f), 32f, Palette.Quiet);
        loading.AddComponent<ModalPanel>();
        // The way to the next level shows the plain picture; the way to the menu picks one itself.
        withAd.SetActive(false);
        // Hidden only once its contents are set. The plain picture stays active inside, so
        // activating this panel alone shows that picture.
        loading.SetActive(false);
        play.LoadingScreenPanel = loading;
        play.LoadingImage = plain;
        play.LoadingAdImage = withAd;
    }

    private static void Fade(Scene scene, GamePlay play)
    {
        // Over the HUD and the cut-scenes, under the panels: a pause in the first seconds freezes the fade
        // part way, and the pause panel must stay bright above it.
        var canvas = UiProps.Canvas(scene, "Fade", sortOrder: 18);
        var fade = Fill(scene, canvas, "FadeImage");
        var image = fade.AddComponent<Image>();
        image.Color = Color.Black;
        // The sheet covers the whole screen, so neither the image nor its group may catch clicks,
        // or the HUD beneath could not be pressed even when the black is transparent.
        image.RaycastTarget = false;
        // GamePlay gets the group rather than the image: the image stays solid black, and the
        // group's alpha is what a fade changes.
        play.FadeCanvasGroup = fade.AddComponent<CanvasGroup>();
        play.FadeCanvasGroup.BlocksRaycasts = false;
    }
}
