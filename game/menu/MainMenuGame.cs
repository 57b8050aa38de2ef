/*
 * Runs the menu scene from stored preferences. Awake re-applies sound and music and calls
 * OnAccept, which shows the lobby; Start then seeds the first-run values, opens the unlocked
 * levels, picks the level and vehicle to show, and may swap the lobby for the level panel. After
 * that Update refreshes the vehicle price, LateUpdate turns Escape into the quit popup, and BG_Co
 * loops the lightning. The Sound, Music and Vibrate preferences store 0 for on and 1 for off.
 * WhichLevelLoad is static, so the choice survives scene loads, while temp tracks the highlighted
 * card.
 */
using System.Collections;
using AddNew;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Menu;

/// <summary>
/// The main menu's controller: opens on the lobby or the level panel, re-applies the sound and
/// music switches, records consent, handles the back key and the lightning background, and
/// carries the level selection and the vehicle picker (the other two files of this class).
/// </summary>
public sealed partial class MainMenuGame : Component
{
    /// <summary>
    /// Set in Start; a later menu takes over only when the earlier one has been destroyed.
    /// </summary>
    public static MainMenuGame? Instance;

    /// <summary>The zero-based level the gameplay scene plays next; kept across scene loads.</summary>
    public static int WhichLevelLoad;

    public SceneObject BG1 = null!;
    /// <summary>
    /// Indexed by the number of open levels minus one, so with three levels open entry 2 is shown.
    /// </summary>
    public SceneObject[] WatchAdOnLock = Array.Empty<SceneObject>();
    public SceneObject WatchAdOnLevelSelection_Btn = null!;
    public SceneObject LevelSelection = null!;
    public SceneObject UNLOCKTEXT = null!;
    public SceneObject SettingPanel = null!;
    public Image SoundOnImage = null!, SoundOffImage = null!;
    public Image VibrationOnImage = null!, VibrationOffImage = null!;
    public Image MusicOnImage = null!, MusicOffImage = null!;
    public AudioSource NextBack = null!;
    public AudioSource TapSound = null!;
    public AudioSource LobbySound = null!;
    public AudioSource BikeSelectSound = null!, ChangeBikeSound = null!;
    public SceneObject PurchasePanel = null!;
    public SceneObject ExitPopUp = null!;
    /// <summary>
    /// Gate for the per-frame price refresh in Update; LevelSelected sets it.
    /// </summary>
    public bool EnterInPurchasePanel;
    public SceneObject[] AllCars = Array.Empty<SceneObject>();
    public SceneObject WatchAd = null!;
    public SceneObject NoInternetConnection = null!;
    public SceneObject LoadingImage = null!, LoadingAdImage = null!;
    public int temperary;
    /// <summary>
    /// Index of the level card whose highlight is on. The highlight code switches this one off
    /// before lighting another, so it must be updated with every change.
    /// </summary>
    public int temp;
    public SceneObject LoadingScreenPanel = null!;
    public SceneObject LobbyPanel = null!;
    public SceneObject PrivacyPolicyPanel = null!;

    /// <summary>The game's own privacy policy, opened from the privacy page.</summary>
    public SceneObject PolicyPanel = null!;
    public SceneObject AgreePanel = null!;
    public Label agreeConText = null!;
    /// <summary>
    /// The position in the list is the level number. Child 0 of each button is its highlight and
    /// child 1 is hidden when the level opens, so the order of children matters.
    /// </summary>
    public List<Button> allButtons = new();
    public List<SceneObject> allButtonsPages = new();
    public Button nextButton = null!, backButton = null!;

    /// <summary>"1/2": the level page shown and how many there are.</summary>
    public Label? PageIndicator;
    /// <summary>
    /// Zero-based page of level cards, an index into allButtonsPages.
    /// </summary>
    public int LevelIndex;
    public SceneObject NotEnoughCoins = null!;
    public SceneObject UnlockedImage = null!;
    public SceneObject Selected = null!;
    public SceneObject LockIcon = null!;
    public SceneObject UnlockButton = null!;
    public Button SelectButton = null!;
    /// <summary>
    /// Zero-based vehicle shown, used as an index into AllCars and Prices; 5 is the ad vehicle.
    /// </summary>
    public int BikeMaterialNumber;
    public SceneObject nextMaterial = null!, backMaterial = null!;
    public Button SelectBike = null!;
    public Label PurchaseRateText = null!;
    /// <summary>
    /// Coins that UnlockBike passes to the shop, set by SetPrice.
    /// </summary>
    public int PurchaseRate;
    public bool isSniper;
    /// <summary>
    /// Index of the button LevelUnlockingSystem opens when it meets a pending slot flag.
    /// </summary>
    public int levelLock;
    /// <summary>
    /// True while the quit popup may still play its tap; LateUpdate clears it after one play and
    /// ExitSound arms it again.
    /// </summary>
    public bool exitsound = true;
    /// <summary>
    /// When true, and back was not pressed, the loading screen waits two steps of 2 s, so 4 s in
    /// all.
    /// </summary>
    public bool isInternetAvailable;
    public bool isBallSelection;
    public bool isBackPressed;
    /// <summary>
    /// Chooses the scene SelectLevel loads: "Cafe" when true, vehicle selection when false.
    /// </summary>
    public bool isFinalButtonPress;
    public SceneObject Sparkles_Particles = null!;
    public SceneObject Storm_Particles = null!;

    /// <summary>The scene's keyboard navigation; the back key is left alone while it used Escape to go back.</summary>
    public FocusNavigator? Navigator;

    protected override void Awake()
    {
        // The time scale is static, so a value set by an earlier scene would otherwise carry over.
        GameClock.TimeScale = 1f;
        AgreePanel.SetActive(false);
        agreeConText.Text = ConstantData.AgreeString;
        // Sound comes before music because MusicOff reads the Sound preference to decide between
        // muting the effects and exempting them from the listener. SoundOn also plays the tap, so
        // it is triggered on opening too.
        var sound = PrefStore.GetInt(PrefKeys.Sound);
        if (sound == 0) SoundOn();
        else if (sound == 1) SoundOff();
        var music = PrefStore.GetInt(PrefKeys.Music);
        if (music == 0) MusicOn();
        else if (music == 1) MusicOff();
        // Writes the PrivacyPolicy flag that Start tests, so Start takes the branch that shows a
        // panel.
        OnAccept();
    }

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
        // The OneTime flag makes this run once: a count of 0 becomes 1, which opens the first
        // level, and later visits add nothing.
        if (PrefStore.GetInt(PrefKeys.OneTime) == 0)
        {
            using var firstStart = PrefStore.Batch();
            PrefStore.SetInt(PrefKeys.UnlockLevelValue, PrefStore.GetInt(PrefKeys.UnlockLevelValue) + 1);
            PrefStore.SetInt(PrefKeys.OneTime, 1);
        }
        // The first vehicle is free, and its flag must be stored before ShowVehicle reads it
        // below.
        PrefStore.SetInt(PrefKeys.UnlockBike(0), 1);
        // Marks slot 0 as pending; LevelUnlockingSystem then opens the button at levelLock and
        // clears the mark.
        PrefStore.SetInt(PrefKeys.UnlockLevelValueSlot(0), 1);
        allButtons[0].Interactable = true;
        if (LevelIndex == 0) allButtonsPages[0].SetActive(true);
        if (PrefStore.GetInt(PrefKeys.PrivacyPolicy) != 0)
        {
            GameClock.TimeScale = 1f;
            // A one-time request to open on the level panel, cleared once it is honoured.
            if (PrefStore.GetInt(PrefKeys.BallSelected) != 0)
            {
                LevelSelection.SetActive(true);
                PrefStore.SetInt(PrefKeys.BallSelected, 0);
            }
            else LobbyPanel.SetActive(true);
        }
        LevelUnlockingSystem();
        ChooseLoadableLevel();
        // Limited to the indices of AllCars, because ShowVehicle uses the number as an index right
        // after.
        BikeMaterialNumber = StoredValues.Read(PrefKeys.SaveBikeValue, BikeMaterialNumber, 0, AllCars.Length - 1);
        ShowVehicle();
        // Another one-time request: it hides the lobby shown above and is reset, so the next
        // opening is not diverted by it.
        if (PrefStore.GetInt(PrefKeys.LevelSelection) == 1)
        {
            LobbyPanel.SetActive(false);
            LevelSelection.SetActive(true);
            PrefStore.SetInt(PrefKeys.LevelSelection, 0);
        }
        Analytics.initialize(1);
        StartRoutine(BG_Co());
    }

    protected override void Update()
    {
        // UpdatePriceDisplay looks up a price for any number below 5 and treats the rest as the ad
        // vehicle, so a negative number would index outside Prices.
        if (!EnterInPurchasePanel || BikeMaterialNumber < 0 || BikeMaterialNumber > 5) return;
        UpdatePriceDisplay();
    }

    // The back key is read after every Update, so a page or popup that Escape closed this frame
    // (the navigator presses its cancel control) has taken the press: one press does one thing.
    // Only the bare lobby asks whether to quit; Escape on the popup itself cancels it.
    protected override void LateUpdate()
    {
        // The pattern also holds when Navigator is null, so a scene without keyboard navigation
        // still gets the popup. An open ad page blocks it.
        if (LobbyPanel.ActiveInHierarchy && Input.GetKey(Key.Escape) && Navigator is not { EscapeTaken: true } && AdKit.State.Page == AdKitPage.None)
        {
            var sound = PrefStore.GetInt(PrefKeys.Sound);
            if (sound == 1) TapSound.Mute = true;
            if (sound == 0 && exitsound)
            {
                TapSound.Play();
                exitsound = false;
            }
            ExitPopUp.SetActive(true);
        }
    }

    protected override void OnApplicationQuit()
    {
        PrefStore.SetInt(PrefKeys.FirstTimeInLobby, 0);
        Analytics.LogEvent("MainMenu", "QuitGame", 1);
    }

    public void SoundOn()
    {
        Log.Debug("Sound On Func Called");
        AudioListener.Pause = false;
        AudioListener.Volume = 1f;
        SoundOffImage.Enabled = false;
        SoundOnImage.Enabled = true;
        PrefStore.SetInt(PrefKeys.Sound, 0);
        TapSound.Mute = false;
        TapSound.Play();
        BikeSelectSound.Mute = false;
        ChangeBikeSound.Mute = false;
    }

    /// <summary>
    /// Mutes the three effect sources one by one and leaves the listener alone, so the lobby music
    /// plays on.
    /// </summary>
    public void SoundOff()
    {
        Log.Debug("Sound Off Func Called");
        SoundOffImage.Enabled = true;
        SoundOnImage.Enabled = false;
        PrefStore.SetInt(PrefKeys.Sound, 1);
        TapSound.Mute = true;
        BikeSelectSound.Mute = true;
        ChangeBikeSound.Mute = true;
    }

    public void MusicOn()
    {
        AudioListener.Pause = false;
        AudioListener.Volume = 1f;
        LobbySound.PlayOnAwake = true;
        LobbySound.Enabled = true;
        LobbySound.Play();
        Log.Debug("Music On Func Called");
        MusicOnImage.Enabled = true;
        MusicOffImage.Enabled = false;
        PrefStore.SetInt(PrefKeys.Music, 0);
    }

    public void MusicOff()
    {
        LobbySound.PlayOnAwake = false;
        LobbySound.Enabled = false;
        LobbySound.Stop();
        Log.Debug("Music off Func Called");
        MusicOnImage.Enabled = false;
        MusicOffImage.Enabled = true;
        PrefStore.SetInt(PrefKeys.Music, 1);
        var sound = PrefStore.GetInt(PrefKeys.Sound);
        // With sound on, the effects are detached from the listener's pause and volume, so
        // silencing the listener does not silence them. With sound off they are muted.
        if (sound == 0)
        {
            IgnoreListener(TapSound);
            IgnoreListener(BikeSelectSound);
            IgnoreListener(ChangeBikeSound);
        }
        else if (sound == 1)
        {
            TapSound.Mute = true;
            BikeSelectSound.Mute = true;
            ChangeBikeSound.Mute = true;
        }
    }

    /// <summary>Switches vibration off.</summary>
    public void VibrationOn2()
    {
        Log.Debug("Vibration off Func Called");
        VibrationOnImage.Enabled = false;
        VibrationOffImage.Enabled = true;
        PrefStore.SetInt(PrefKeys.Vibrate, 1);
    }

    /// <summary>Switches vibration on.</summary>
    public void VibrationOff2()
    {
        Log.Debug("Vibration On Func Called");
        PrefStore.SetInt(PrefKeys.Vibrate, 0);
        VibrationOnImage.Enabled = true;
        VibrationOffImage.Enabled = false;
        // A short shake, so a player with a pad feels what the switch does.
        Rumble.Pulse(0.5f, 0.2f);
    }

    public void OnAccept()
    {
        PrefStore.SetInt(PrefKeys.ConsentSet, 1);
        PrefStore.SetInt(PrefKeys.PrivacyPolicy, 1);
        PrivacyPolicyPanel.SetActive(false);
        LoadingScreenPanel.SetActive(false);
        LobbyPanel.SetActive(true);
    }

    public void OnClickOk() => AgreePanel.SetActive(false);

    public void OnClickYinsi() => AdKit.Ads.OpenPrivacyPolicy();

    public void OnClickServer() => AdKit.Ads.OpenCustomerService();

    public void OnClickMore() => AdKit.Ads.OpenMoreGames();

    /// <summary>
    /// Call this when the quit popup closes, or its next opening makes no tap.
    /// </summary>
    public void ExitSound() => exitsound = true;

    public void TapSound_Func() => TapSound.Play();

    public void LobbySound_Func() => LobbySound.Play();

    public void NextBack_FUnc() => NextBack.Play();

    public void BG_Handler() => StartRoutine(BG_Co());

    public void MoreGames() { }

    public void RateUs() { }

    public void RateUs1() { }

    public void Quit() { }

    public void PrivacyPolicy() { }

    public void VisitSite() { }

    public void IconAdCanvasActivator(bool decide) { }

    private static readonly Wait StormGap = Wait.Seconds(3f);
    private static readonly Wait FlashLength = Wait.Seconds(0.2f);

    // One cycle is 3.2 s: dark street, then a 0.2 s lightning flash. Each cycle follows the last
    // without end, so one routine loops rather than starting a fresh one every time.
    private IEnumerator BG_Co()
    {
        // Both components are fetched once, before the endless loop.
        var picture = BG1.GetComponent<Image>()!;
        var storm = Storm_Particles.GetComponent<ParticleSystem>()!;
        while (true)
        {
            yield return StormGap;
            // Switching the picture off is the flash itself; the object stays active, so it can be
            // switched on again 0.2 s later.
            picture.Enabled = false;
            storm.Play();
            yield return FlashLength;
            picture.Enabled = true;
        }
    }

    private static void IgnoreListener(AudioSource source)
    {
        source.IgnoreListenerPause = true;
        source.IgnoreListenerVolume = true;
    }

    /// <summary>
    /// Static values outlive the scene. Clearing the level and levelChosenThisRun together makes
    /// the next ChooseLoadableLevel start on the newest open level, as on a first visit.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        WhichLevelLoad = 0;
        levelChosenThisRun = false;
        Instance = null;
    }
}
