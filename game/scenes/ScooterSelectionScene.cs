/*
 * Builds the object tree of the vehicle selection screen and wires it to a single
 * PurchasingSelection component. Build creates that controller first, then the helpers store the
 * cameras, scooters, sounds, buttons and popups they make in its fields. From then on callbacks
 * drive the screen: buttons call the controller or switch the selection panel and popups on and
 * off. Those callbacks read the controller's fields when pressed, so a button can refer to a popup
 * that is built after it.
 */
using System.Numerics;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Audio;
using NetCafe.Game.Menu;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.Services;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>
/// "Scooter Selection": four scooters on a turntable under a slowly turning evening sky, the
/// arrows, price panel, buy and ride controls, the watch-ad-for-coins offer with its
/// confirmation, the popups, and the loading screen. A second camera takes the view while a
/// popup is open.
/// </summary>
public static class ScooterSelectionScene
{
    /// <summary>
    /// The models are built for indexes 0 to 3 and the caption takes its text from
    /// VehicleModels.Names, so a change here has to be matched in VehicleModels.
    /// </summary>
    public const int ScooterCount = 4;

    public static void Build(Scene scene)
    {
        // Comes before the helpers because they write into its fields and bind button handlers to
        // this very instance.
        var controller = scene.CreateObject("PurchasingSelection").AddComponent<PurchasingSelection>();
        BuildWorld(scene, controller);
        BuildSounds(scene, controller);

        var canvas = UiProps.MenuCanvas(scene, "Canvas");
        controller.UICanvas = canvas;
        BuildSelectionPanel(scene, canvas, controller);
        var coins = MenuWidgets.CoinBar(scene, canvas);
        // The EconomySystem goes on the label's parent, so CoinBar must return a label that sits
        // inside another object.
        coins.GameObject.Transform.Parent!.GameObject.AddComponent<EconomySystem>().CoinsText = coins;
        BuildPopups(scene, canvas, controller);
        // The two images are written straight into the controller through out arguments, which C#
        // allows for fields but not for properties.
        controller.LoadingScreenPanel = LoadingScreen.Build(scene, canvas, out controller.LoadingImage, out controller.LoadingAdImage);

        scene.CreateObject("AdKit").AddComponent<AdKitOverlay>();
        scene.CreateObject("Focus").AddComponent<FocusNavigator>().KeepFocus = true;
        scene.CreateObject("GameScene").AddComponent<NetCafe.Game.Shell.GameScene>();
    }

    private static void BuildWorld(Scene scene, PurchasingSelection controller)
    {
        // RenderSettings is static, so the sky and ambient light set here replace the values left
        // by the scene shown before.
        RenderSettings.Skybox = Skybox.Create(Color.FromHex("#1d2a6b"), Color.FromHex("#ff9a6b"), Color.FromHex("#2a1c3a"), stars: 0.35f, clouds: 0.35f);
        RenderSettings.AmbientColor = new Color(0.42f, 0.38f, 0.5f);
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.7f, 0f);
        var sunLight = sun.AddComponent<Light>();
        sunLight.Kind = LightKind.Directional;
        sunLight.Color = Color.FromHex("#ffd8b0");
        sunLight.Intensity = 0.9f;

        // The showroom stands at the origin, and both camera poses below are written as plain
        // coordinates around it. Moving the showroom means moving the cameras and their look
        // points too.
        Showroom.Build(scene, null, Vector3.Zero, out var turntable, out var mainCamera, target: null);
        mainCamera.Name = "BallRendererCamera";
        // Position comes before LookAt, because the turn depends on where the camera stands. From
        // 4.4 back and 0.95 above its look point, it looks down at about 12 degrees.
        mainCamera.Transform.LocalPosition = new Vector3(0f, 1.7f, -4.4f);
        mainCamera.Transform.LookAt(new Vector3(0f, 0.75f, 0f));
        var view = mainCamera.GetComponent<Camera>()!;
        view.ClearMode = CameraClearMode.Skybox;
        view.FieldOfView = 38f;
        controller.BallRendererCamera = mainCamera;
        // Adding in index order keeps Scooters[i] matched to model i and to name i, provided the
        // list starts empty.
        for (var i = 0; i < ScooterCount; i++) controller.Scooters.Add(VehicleModels.Build(scene, turntable, i));

        // While a popup is open the view pulls back and up, so the popup stands out against the scene.
        var popupCamera = scene.CreateObject("UIRendererCamera");
        popupCamera.Transform.LocalPosition = new Vector3(0f, 3.4f, -6.5f);
        popupCamera.Transform.LookAt(new Vector3(0f, 0.3f, 0f));
        var popupView = popupCamera.AddComponent<Camera>();
        popupView.FieldOfView = 50f;
        popupView.Depth = 1f;
        // Starts switched off, so the screen opens on the main camera. The controller holds both
        // camera objects for the change-over.
        popupCamera.SetActive(false);
        controller.UIRendererCamera = popupCamera;
    }

    private static void BuildSounds(Scene scene, PurchasingSelection controller)
    {
        var audio = scene.CreateObject("Audio");
        controller.TapSound = MainMenuScene.Sound(scene, audio, "TapSound", SoundNames.Tap);
        controller.NextBack = MainMenuScene.Sound(scene, audio, "NextBack", SoundNames.PageTurn);
        controller.Arrow = MainMenuScene.Sound(scene, audio, "Arrow", SoundNames.Arrow);
        MainMenuScene.ClickSounds(scene, audio);
        controller.BikeSelectSound = MainMenuScene.Sound(scene, audio, "BikeSelectSound", SoundNames.VehicleSelect);
        controller.ChangeBikeSound = MainMenuScene.Sound(scene, audio, "ChangeBikeSound", SoundNames.VehicleChange);
        controller.LobbySound = MainMenuScene.Sound(scene, audio, "LobbySound", SoundNames.VehicleSelectMusic);
        controller.LobbySound.Loop = true;
        controller.LobbySound.Volume = 0.6f;
        // WhichLevelLoad is read once, while the scene is being built, so the level has to be
        // chosen before this scene is opened.
        LevelTracks.PrepareFor(MainMenuGame.WhichLevelLoad);
    }

    private static void BuildSelectionPanel(Scene scene, SceneObject canvas, PurchasingSelection controller)
    {
        var panel = Fill(scene, canvas, "SelectionPanel");
        // The title, arrows, price and buttons all hang under this one panel, so a single
        // SetActive call hides or restores the whole selection view.
        controller.BallSelectionPopUp = panel;
        Plate(scene, panel, "TitlePlate", Top, new Vector2(0f, 30f), new Vector2(620f, 190f));
        Label(scene, panel, "Title", "选择你的座驾", Top, new Vector2(0f, 40f), new Vector2(1000f, 100f), 76f, Color.White).Bold = true;
        var name = Label(scene, panel, "VehicleName", VehicleModels.Names[0], Top, new Vector2(0f, 150f), new Vector2(900f, 60f), 44f, Palette.NeonCyan);
        var caption = panel.AddComponent<VehicleCaption>();
        caption.Caption = name;
        caption.Names = VehicleModels.Names;
        // A delegate rather than a copied number, so the caption can follow the controller's
        // current index without being told of a change. The index has to stay within Names.
        caption.CurrentIndex = () => controller.BikeMaterialNumber;

        controller.LockIcon = MenuWidgets.Padlock(scene, panel, "LockIcon", Centre, new Vector2(0f, -160f), 120f, Color.FromHex("#ffc83d"), Color.FromHex("#2a1c3a"));
        controller.BackArrow = ArrowButton(scene, panel, "BackArrow", "<", UiProps.Left, new Vector2(60f, 0f), () => { controller.BikeSelect(false); controller.Arrow.Play(); });
        controller.ForwardArrow = ArrowButton(scene, panel, "ForwardArrow", ">", UiProps.Right, new Vector2(-60f, 0f), () => { controller.BikeSelect(true); controller.Arrow.Play(); });

        var bottom = Rect(scene, panel, "Bottom", Bottom, new Vector2(0f, -40f), new Vector2(1600f, 130f));
        var back = Button(scene, bottom, "BackButton", "返回大厅", UiProps.Left, Vector2.Zero, new Vector2(320f, 110f), Palette.Quiet, Palette.Ink, controller.BackToLobby);
        back.GameObject.AddComponent<CancelControl>();

        // The price plate spans -330 to -30 and the buy button 0 to 340 across the bar's centre.
        // The ride button spans -230 to 230 and would cover both, so it and that pair must not be
        // shown together.
        controller.PurchasedUI = Panel(scene, bottom, "PurchasedUI", Centre, new Vector2(-180f, 0f), new Vector2(300f, 110f), new Color(0f, 0f, 0f, 0.5f), 24f).GameObject;
        Panel(scene, controller.PurchasedUI, "Coin", UiProps.Left, new Vector2(24f, 0f), new Vector2(60f, 60f), Color.FromHex("#ffc83d"), 30f).RaycastTarget = false;
        controller.PurchaseRateText = Label(scene, controller.PurchasedUI, "PurchaseRateText", "0", UiProps.Right, new Vector2(-26f, 0f), new Vector2(190f, 90f), 60f, Color.White, TextAlignment.MiddleRight);
        controller.PurchaseRateText.Bold = true;
        controller.UnlockButton = Button(scene, bottom, "UnlockButton", "购买", Centre, new Vector2(170f, 0f), new Vector2(340f, 110f), Palette.Accent, Color.White, controller.UnlockBike).GameObject;
        controller.BikeSelectButton = OwnSound(Button(scene, bottom, "BikeSelectButton", "骑上它出发", Centre, Vector2.Zero, new Vector2(460f, 120f), Palette.Go, Color.White, () =>
        {
            controller.BikeSelectSound.Play();
            controller.BallSelectionToMainMenu();
        }));
        // The ring starts on riding off, or on buying when the vehicle shown is locked.
        controller.BikeSelectButton.GameObject.AddComponent<DefaultFocus>();
        controller.UnlockButton.AddComponent<DefaultFocus>();

        var watchAd = Button(scene, bottom, "WatchAdButton", "看广告赚金币", UiProps.Right, Vector2.Zero, new Vector2(360f, 110f), Palette.NeonCyan, Palette.Ink);
        controller.WatchAd = watchAd.GameObject;
        // DoubleRewardConfirmation is not yet set when this handler is added, since BuildPopups
        // runs later. The lambda reads the field on the press, by which time it is filled.
        watchAd.OnClick.AddListener(() =>
        {
            panel.SetActive(false);
            controller.DoubleRewardConfirmation.SetActive(true);
        });
    }

    private static void BuildPopups(Scene scene, SceneObject canvas, PurchasingSelection controller)
    {
        // The 100 coins are only wording here. The amount paid is not set in this method, so the
        // text must be kept in step with it.
        var confirm = MenuWidgets.Popup(scene, canvas, "DoubleRewardConfirmation", "免费金币", "看完一段广告，即可获得 100 金币。", new Vector2(860f, 440f), out var card);
        controller.DoubleRewardConfirmation = confirm;
        // Both fields hold the same object, so switching one off switches off the other.
        controller.DoubleReward_PopUp = confirm;
        var offer = confirm.AddComponent<RewardedAdOffer>();
        offer.Rewarded = controller.DoubleReward_Now;
        offer.Failed = controller.ActiveLevelComplete;
        // Undoes what the watch-ad button did: the popup goes and the selection panel returns.
        // Without the second call the player would be left with neither.
        var cancel = Button(scene, card, "CancelButton", "取消", Bottom, new Vector2(-200f, -40f), new Vector2(340f, 96f), Palette.Quiet, Palette.Ink, () =>
        {
            confirm.SetActive(false);
            controller.BallSelectionPopUp.SetActive(true);
        });
        cancel.GameObject.AddComponent<CancelControl>();
        var watch = Button(scene, card, "WatchButton", "观看广告", Bottom, new Vector2(200f, -40f), new Vector2(340f, 96f), Palette.Accent, Color.White, controller.WatchAdToGetMoreCoins);
        // One press runs two handlers, the controller's method given to Button above and this
        // request. The outcome comes back through Rewarded or Failed.
        watch.OnClick.AddListener(offer.Request);

        controller.NotEnoughCoins = MenuWidgets.Notice(scene, canvas, "NotEnoughCoins", "金币不足", "完成关卡或看广告都能赚到金币。");
        // The card and its OK button are found by name, so this depends on the names
        // MenuWidgets.Notice gives them. OK is moved left to make room for a second button centred
        // at 190.
        var noticeCard = controller.NotEnoughCoins.Transform.Find("Card")!.GameObject;
        noticeCard.Transform.Find("OkButton")!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-190f, -40f);
        var earn = Button(scene, noticeCard, "EarnButton", "看广告赚金币", Bottom, new Vector2(190f, -40f), new Vector2(340f, 96f), Palette.NeonCyan, Palette.Ink, () =>
        {
            controller.NotEnoughCoins.SetActive(false);
            // The selection panel is switched off as well, so the confirmation opens in the same
            // state as from the watch-ad button and its cancel button leads back correctly.
            controller.BallSelectionPopUp.SetActive(false);
            controller.DoubleRewardConfirmation.SetActive(true);
        });
        // Inactive objects are included so that the label is found even if the notice is already
        // hidden.
        earn.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.FontSize = 34f;
        controller.NoInternetConnection = MenuWidgets.Popup(scene, canvas, "NoInternetConnection", "网络未连接", "观看广告需要连接网络。", new Vector2(760f, 300f), out _);
        controller.NoAdsAvailable = MenuWidgets.Notice(scene, canvas, "NoAdsAvailable", "没有获得金币", "广告没有看完，这次没有金币。");
        // A second name for the same notice, so either field shows or hides it.
        controller.NoAdAvailablePopup = controller.NoAdsAvailable;
        controller.Unlocked_PopUp = MenuWidgets.Notice(scene, canvas, "Unlocked_PopUp", "购买成功", "新车已经是你的了！");
        controller.WatchAdToContinue_PopUp = MenuWidgets.Notice(scene, canvas, "WatchAdToContinue_PopUp", "继续观看", "看完广告才能领取奖励。");
    }

    private static SceneObject ArrowButton(Scene scene, SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Action onClick) =>
        Own(Button(scene, parent, name, caption, anchor, position, new Vector2(130f, 180f), new Color(0f, 0f, 0f, 0.35f), Color.White, onClick).GameObject);

    /// <summary>
    /// For buttons whose handlers play a sound themselves. It returns the Button, while Own below
    /// does the same for a SceneObject, the type the arrow fields take.
    /// </summary>
    private static Button OwnSound(Button button)
    {
        button.GameObject.AddComponent<OwnClickSound>();
        return button;
    }

    private static SceneObject Own(SceneObject button)
    {
        button.AddComponent<OwnClickSound>();
        return button;
    }
}
