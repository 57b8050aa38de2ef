using System.Globalization;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Kits.Ads;

/// <summary>
/// Draws what the ad kit shows, above every other canvas: the age-verification loading panel, the
/// log canvas, house interstitials with a countdown and a close control, and the publisher's
/// pages. A scene that uses the kit places one; it builds its widgets when created. A page or ad
/// on screen is modal: the cursor is free and the game beneath takes no input; over a level
/// (<see cref="HoldsClockWhileShown"/>) the game's clock stands still as well.
/// </summary>
public sealed class AdKitOverlay : Component
{
    public const int SortOrder = 1000;

    private SceneObject? ageVerification;
    private SceneObject? logCanvas;
    private Label? logText;
    private SceneObject? page;
    private Label? pageTitle;
    private Label? pageBody;
    private Label? countdown;
    private SceneObject? closeButton;
    private SceneObject? adBanner;
    private SceneObject? adBadge;
    /// <summary>
    /// A call count is never negative, so -1 makes the first Refresh write the log text even when
    /// no call has been made.
    /// </summary>
    private int shownCalls = -1;
    /// <summary>
    /// Matches no member of the enum, so the first Refresh always sets title and body, even for
    /// None.
    /// </summary>
    private AdKitPage shownPage = (AdKitPage)(-1);
    private int shownSeconds = -1;

    /// <summary>Set by a scene in play: while a page shows, scaled time does not run (<see cref="GameClock.Held"/>).</summary>
    public bool HoldsClockWhileShown { get; set; }

    /// <summary>The page or ad cover, active while the kit shows one.</summary>
    public SceneObject? PageObject => page;

    /// <summary>The control that closes the page (shown once an interstitial's countdown is over).</summary>
    public Button? CloseButton { get; private set; }

    protected override void Awake()
    {
        var scene = GameObject.Scene!;
        var canvas = scene.CreateObject("AdKitCanvas", GameObject);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        canvas.AddComponent<RectTransform>().Stretch();

        ageVerification = AdKitWidgets.Cover(scene, canvas, "AgeVerification", new Color(0.08f, 0.09f, 0.14f, 0.96f));
        AdKitWidgets.Text(scene, ageVerification, "Title", AdKitTexts.AgeVerificationTitle, new Vector2(0f, -60f), new Vector2(1200f, 90f), 64f, Color.White);
        AdKitWidgets.Text(scene, ageVerification, "Body", AdKitTexts.AgeVerificationBody, new Vector2(0f, 50f), new Vector2(1400f, 60f), 34f, new Color(0.8f, 0.82f, 0.9f));

        logCanvas = AdKitWidgets.Box(scene, canvas, "LogCanvas", new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(620f, 220f), new Color(0f, 0f, 0f, 0.6f));
        logCanvas.GetComponent<Image>()!.RaycastTarget = false;
        logText = AdKitWidgets.Text(scene, logCanvas, "Lines", "", Vector2.Zero, new Vector2(590f, 200f), 22f, new Color(0.7f, 1f, 0.7f));
        logText.Alignment = TextAlignment.LowerLeft;

        page = AdKitWidgets.Cover(scene, canvas, "Page", new Color(0f, 0f, 0f, 0.7f));
        page.AddComponent<ModalPanel>();
        var card = AdKitWidgets.Box(scene, page, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, 720f), new Color(0.97f, 0.96f, 0.94f));
        card.GetComponent<Image>()!.CornerRadius = 28f;
        pageTitle = AdKitWidgets.Text(scene, card, "Title", "", new Vector2(0f, -270f), new Vector2(1100f, 90f), 56f, new Color(0.17f, 0.17f, 0.2f));
        pageBody = AdKitWidgets.Text(scene, card, "Body", "", new Vector2(0f, 10f), new Vector2(1060f, 420f), 34f, new Color(0.3f, 0.3f, 0.36f));
        pageBody.Alignment = TextAlignment.UpperCenter;
        adBanner = AdKitWidgets.Box(scene, card, "AdBanner", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(1000f, 220f), new Color(0.16f, 0.12f, 0.3f));
        adBanner.GetComponent<Image>()!.CornerRadius = 20f;
        AdKitWidgets.Text(scene, adBanner, "Slogan", AdKitTexts.AdSlogan, Vector2.Zero, new Vector2(960f, 200f), 72f, new Color(1f, 0.37f, 0.64f));
        adBadge = AdKitWidgets.Text(scene, card, "AdBadge", AdKitTexts.AdBadge, new Vector2(-530f, -320f), new Vector2(100f, 44f), 26f, new Color(0.45f, 0.45f, 0.5f)).GameObject;
        countdown = AdKitWidgets.Text(scene, card, "Countdown", "", new Vector2(500f, -310f), new Vector2(120f, 60f), 34f, new Color(0.45f, 0.45f, 0.5f));
        closeButton = AdKitWidgets.Button(scene, card, "CloseButton", AdKitTexts.Close, new Vector2(0f, 290f), new Vector2(360f, 96f), AdKit.State.Close);
        closeButton.AddComponent<CancelControl>();
        // It appears where a player may still be clicking at the game.
        closeButton.AddComponent<PressGuard>();
        CloseButton = closeButton.GetComponent<Button>();
        // Built, every widget is shown and empty: a frame drawn before the first refresh (the
        // scene's first) would show a blank ad card and an empty log box over the menu.
        ageVerification.SetActive(false);
        logCanvas.SetActive(false);
        page.SetActive(false);
    }

    protected override void Update() => Refresh();

    // An ad still running when its scene goes pays no one: its hooks belong to that scene.
    protected override void OnDestroy()
    {
        AdKit.State.Abandon();
        if (HoldsClockWhileShown) GameClock.Held = false;
    }

    protected override void OnDisable()
    {
        if (HoldsClockWhileShown) GameClock.Held = false;
    }

    // Also on the first frame, before anything draws.
    protected override void Start() => Refresh();

    private void Refresh()
    {
        var state = AdKit.State;
        state.Tick();
        ageVerification!.SetActive(state.AgeVerificationLoadingVisible);
        logCanvas!.SetActive(state.LogCanvasVisible);
        if (state.Calls.Count != shownCalls)
        {
            shownCalls = state.Calls.Count;
            logText!.Text = AdKitTexts.LogOf(state.Calls);
        }

        page!.SetActive(state.Page != AdKitPage.None);
        if (HoldsClockWhileShown) GameClock.Held = state.Page != AdKitPage.None;
        if (state.Page != shownPage)
        {
            shownPage = state.Page;
            shownSeconds = -1;
            pageTitle!.Text = AdKitTexts.TitleOf(state.Page);
            pageBody!.Text = AdKitTexts.BodyOf(state.Page);
        }
        if (state.Page == AdKitPage.None) return;

        // Interstitials count down before they can be closed; pages close at once; a rewarded ad
        // can be closed at any time but pays only when its countdown runs out.
        var isRewarded = state.Page == AdKitPage.Rewarded;
        var isAd = isRewarded || state.Page is AdKitPage.Interstitial or AdKitPage.InterstitialVariant2;
        var remaining = isRewarded ? state.RewardedSecondsLeft
            : isAd ? AdKitAds.InterstitialCountdownSeconds - (GameClock.RealtimeSinceStartup - state.PageOpenedAt) : 0f;
        var seconds = remaining > 0f ? (int)MathF.Ceiling(remaining) : 0;
        closeButton!.SetActive(seconds == 0 || isRewarded);
        adBanner!.SetActive(isAd);
        adBadge!.SetActive(isAd);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdown!.Text = seconds > 0 ? seconds.ToString(CultureInfo.InvariantCulture) : "";
            if (isRewarded) pageBody!.Text = AdKitTexts.RewardedBody(seconds);
        }
    }
}
