/*
 * Builds the garage page and wires it into the MainMenuGame passed in, which does the selecting
 * and buying. The vehicles stand on a turntable in a showroom set 500 units away from the origin,
 * and reach the page as a render texture shown by a RawImage. Build fills the menu's fields with
 * the vehicles, panels, buttons and popups it makes, and connects clicks to the menu's methods. It
 * needs menu.LobbyPanel to be set already, because the lobby's GarageButton is hooked up here. The
 * page ends inactive until that button opens it.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>
/// The menu's garage: the six vehicles turning on a stage seen through a window of the panel,
/// browse arrows, the price panel with buy, the watch-ad offer for the special edition, the
/// lock, choose, and the not-enough-coins, unlocked and no-connection popups.
/// </summary>
public static class MainMenuGarage
{
    /// <summary>
    /// The popups hang under their own parent, not under the garage, so hiding the garage does not
    /// by itself hide them.
    /// </summary>
    public static void Build(Scene scene, SceneObject canvas, SceneObject popups, MainMenuGame menu)
    {
        var garage = Fill(scene, canvas, "Garage");
        Shade(scene, garage, new Color(0.03f, 0.03f, 0.08f, 0.7f));
        Plate(scene, garage, "TitlePlate", Top, new Vector2(0f, 40f), new Vector2(360f, 100f));
        Label(scene, garage, "Title", "车库", Top, new Vector2(0f, 40f), new Vector2(800f, 100f), 76f, Color.White).Bold = true;

        // The texture and the window below are both 16:9 (1280 by 720 and 960 by 540), so the
        // picture is not stretched. Keep the ratio if either size changes.
        var picture = new RenderTexture(1280, 720, "GarageView");
        var window = Rect(scene, garage, "View", Centre, new Vector2(-230f, 10f), new Vector2(960f, 540f));
        var raw = window.AddComponent<RawImage>();
        raw.Texture = picture;
        raw.RaycastTarget = false;
        Showroom.Build(scene, garage, new Vector3(0f, -500f, 0f), out var turntable, out _, picture);
        // The array index is the vehicle's number, and the same number picks its entry in
        // VehicleModels.Names. All the vehicles are built at once on one turntable and this loop
        // does not touch their visibility, so showing a single one is up to the menu.
        menu.AllCars = new SceneObject[VehicleModels.Count];
        for (var i = 0; i < VehicleModels.Count; i++) menu.AllCars[i] = VehicleModels.Build(scene, turntable, i);
        menu.Sparkles_Particles = Sparkles(scene, turntable);

        menu.LockIcon = MenuWidgets.Padlock(scene, window, "LockIcon", Centre, Vector2.Zero, 180f, Color.FromHex("#ffc83d"), Color.FromHex("#14122a"));
        Plate(scene, window, "NamePlate", Bottom, new Vector2(0f, 64f), new Vector2(560f, 64f));
        var name = Label(scene, window, "VehicleName", VehicleModels.Names[0], Bottom, new Vector2(0f, 64f), new Vector2(900f, 64f), 46f, Color.White);
        // The caption gets a delegate instead of a number, so each call reads the menu's current
        // BikeMaterialNumber. The label's first text, Names[0], is only a starting value.
        var caption = garage.AddComponent<VehicleCaption>();
        caption.Caption = name;
        caption.Names = VehicleModels.Names;
        caption.CurrentIndex = () => menu.BikeMaterialNumber;

        // The arrows flank the window closely: it spans x from -710 to 250, this arrow ends at
        // -720 and the other starts at 260. Widening the window means moving both.
        menu.backMaterial = Arrow(scene, garage, "BackArrow", "<", new Vector2(-770f, 10f), () => { menu.BikeSelect(false); menu.ChangeBikeSound_Func(); });
        menu.nextMaterial = Arrow(scene, garage, "NextArrow", ">", new Vector2(310f, 10f), () => { menu.BikeSelect(true); menu.ChangeBikeSound_Func(); });

        // Rows in this column are placed by hand from its top: price at 0 to 190, buy at 220 to
        // 330, choose at 360 to 470, then the way back at 490. A taller row pushes nothing down,
        // so the later offsets must be changed too.
        var side = Rect(scene, garage, "Side", Centre, new Vector2(605f, 10f), new Vector2(430f, 585f));
        menu.PurchasePanel = Panel(scene, side, "PurchasePanel", Top, Vector2.Zero, new Vector2(430f, 190f), new Color(1f, 1f, 1f, 0.1f), 24f).GameObject;
        Label(scene, menu.PurchasePanel, "Caption", "价格", Top, new Vector2(0f, 18f), new Vector2(400f, 50f), 32f, Palette.Quiet);
        Panel(scene, menu.PurchasePanel, "Coin", Top, new Vector2(-110f, 86f), new Vector2(64f, 64f), Color.FromHex("#ffc83d"), 32f).RaycastTarget = false;
        menu.PurchaseRateText = Label(scene, menu.PurchasePanel, "PurchaseRateText", "0", Top, new Vector2(40f, 76f), new Vector2(240f, 84f), 64f, Color.White);
        menu.PurchaseRateText.Bold = true;

        menu.UnlockButton = Button(scene, side, "UnlockButton", "购买", Top, new Vector2(0f, 220f), new Vector2(430f, 110f), Palette.Accent, Color.White, menu.UnlockBike).GameObject;
        // This button has the same place and size as UnlockButton, so the two are alternatives and
        // only one should be active at a time. It starts hidden, leaving the buy button in view.
        var watchAd = Button(scene, side, "WatchAd", "看广告免费领取", Top, new Vector2(0f, 220f), new Vector2(430f, 110f), Palette.NeonCyan, Palette.Ink);
        menu.WatchAd = watchAd.GameObject;
        // The offer reports back through these two callbacks, so both are set before the click
        // that calls Request is connected. The menu's own WatchAdFunc is added ahead of the
        // request.
        var offer = watchAd.GameObject.AddComponent<RewardedAdOffer>();
        offer.Rewarded = menu.Access;
        offer.Failed = menu.FailedReward;
        watchAd.OnClick.AddListener(menu.WatchAdFunc);
        watchAd.OnClick.AddListener(offer.Request);
        menu.WatchAd.SetActive(false);

        var sparkles = garage.AddComponent<SparklesHandler>();
        menu.SelectBike = Button(scene, side, "SelectBike", "就选它", Top, new Vector2(0f, 360f), new Vector2(430f, 110f), Palette.Go, Color.White, () =>
        {
            menu.BikeSelectSound_Func();
            sparkles.SparklesHandler_Func();
        });
        menu.Selected = menu.SelectBike.GameObject;
        var close = Button(scene, side, "CloseButton", "返回大厅", Top, new Vector2(0f, 490f), new Vector2(430f, 96f), Palette.Quiet, Palette.Ink);
        close.GameObject.AddComponent<CancelControl>();
        // Undoes what opening did: the lobby button calls LevelSelected(true), so leaving must
        // call it with false before the lobby returns. A new way out of the garage needs all three
        // steps.
        close.OnClick.AddListener(() =>
        {
            menu.LevelSelected(false);
            garage.SetActive(false);
            menu.LobbyPanel.SetActive(true);
        });
        MainMenuLobby.Opens(menu.LobbyPanel, "GarageButton", garage, () => menu.LevelSelected(true));

        menu.NotEnoughCoins = MenuWidgets.Popup(scene, popups, "NotEnoughCoins", "金币不足", "完成关卡可以赚取更多金币。", new Vector2(760f, 320f), out _);
        // The popup's own message is left empty because the text is a separate object on the card,
        // which the menu can reach through UNLOCKTEXT. The card is taken as an out value so that
        // the text and the button can be placed on it.
        menu.UnlockedImage = MenuWidgets.Popup(scene, popups, "UnlockedImage", "解锁成功！", "", new Vector2(760f, 360f), out var unlockedCard);
        menu.UNLOCKTEXT = Label(scene, unlockedCard, "UnlockText", "新车已加入车库，快去试驾吧", Top, new Vector2(0f, 130f), new Vector2(680f, 60f), 34f, Palette.InkSoft).GameObject;
        Button(scene, unlockedCard, "OkButton", "太棒了", Bottom, new Vector2(0f, -36f), new Vector2(300f, 96f), Palette.Accent, Color.White, () => menu.UnlockedImage.SetActive(false))
            .GameObject.AddComponent<CancelControl>();
        menu.NoInternetConnection = MenuWidgets.Notice(scene, popups, "NoInternetConnection", "网络未连接", "观看广告需要连接网络，请检查网络后再试。");
        garage.SetActive(false);
    }

    /// <summary>
    /// The button gets OwnClickSound because the handlers passed in play ChangeBikeSound_Func
    /// themselves. The scene object is returned, since that is what the menu's arrow fields hold.
    /// </summary>
    private static SceneObject Arrow(Scene scene, SceneObject garage, string name, string caption, Vector2 position, Action onClick) =>
        Button(scene, garage, name, caption, Centre, position, new Vector2(100f, 160f), new Color(1f, 1f, 1f, 0.2f), Color.White, onClick).GameObject.AddComponent<OwnClickSound>().GameObject;

    /// <summary>
    /// With an emission rate of zero and no looping, the 60 particles all come from the single
    /// burst at time 0. They live 0.6 to 1.2 seconds and fade to zero alpha, so some outlast the
    /// one-second duration. The object starts inactive and does not play on awake, so showing it
    /// and starting it are separate steps.
    /// </summary>
    private static SceneObject Sparkles(Scene scene, SceneObject turntable)
    {
        var obj = scene.CreateObject("Sparkles_Particles", turntable);
        obj.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var system = obj.AddComponent<ParticleSystem>();
        system.Loop = false;
        system.PlayOnAwake = false;
        system.Duration = 1f;
        system.EmissionRate = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 60));
        system.StartLifetime = new ValueRange(0.6f, 1.2f);
        system.StartSpeed = new ValueRange(1.5f, 3f);
        system.StartSize = new ValueRange(0.05f, 0.1f);
        system.ConeAngle = 70f;
        system.Gravity = new Vector3(0f, -2f, 0f);
        system.StartColor = Color.FromHex("#ffe27a");
        system.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        obj.SetActive(false);
        return obj;
    }
}
