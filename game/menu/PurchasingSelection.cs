/*
 * Runs the screen where the player browses scooters, buys locked ones and leaves for the main
 * menu. BikeMaterialNumber ties it together: it is the position in Scooters, the price index and
 * the number in the unlock key. Start applies the stored sound, vibration and music choices and
 * shows a first scooter; BikeSelect then moves the number and ShowScooter redraws. Update sets the
 * price that UnlockBike hands to VehicleShop, with this component as the view for the outcome. The
 * leaving methods put up a loading screen and start one shared routine, which waits and ends in
 * SelectLevel.
 */
using System.Collections;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Menu;

/// <summary>
/// The vehicle scene's controller: browse the four scooters, buy locked ones, leave for the main
/// menu's lobby or level panel with the shown scooter stored, the interface camera while a
/// popup is open, the turning sky and the watch-ad-for-coins hooks.
/// </summary>
public sealed class PurchasingSelection : Component, IVehicleShopView
{
    /// <summary>
    /// Start fills this when it is empty or holds a destroyed component, so a second live copy does
    /// not displace the first.
    /// </summary>
    public static PurchasingSelection? Instance;

    /// <summary>
    /// Coin prices by scooter number, matched entry for entry by PriceTexts. A fifth scooter needs
    /// an entry in both arrays and a wider range in Update.
    /// </summary>
    private static readonly int[] Prices = { 0, 800, 1500, 2500 };
    private static readonly string[] PriceTexts = { "0", "800", "1500", "2500" };
    private static readonly Wait LeaveStep = Wait.Seconds(2f);
    private static readonly Wait NoticeTime = Wait.Seconds(1f);

    public List<SceneObject> Scooters = new();
    public SceneObject NoAdAvailablePopup = null!;
    public SceneObject Unlocked_PopUp = null!;
    public SceneObject WatchAdToContinue_PopUp = null!;
    public SceneObject DoubleReward_PopUp = null!;
    public int PurchaseRate;
    public int BikeMaterialNumber;
    /// <summary>
    /// Despite its name, this shows while the scooter is locked and hides once it is open.
    /// </summary>
    public SceneObject PurchasedUI = null!;
    public SceneObject LockIcon = null!;
    public Button BikeSelectButton = null!;
    public SceneObject UnlockButton = null!;
    public SceneObject NotEnoughCoins = null!;
    public SceneObject BackArrow = null!;
    public SceneObject ForwardArrow = null!;
    public SceneObject WatchAd = null!;
    public Label PurchaseRateText = null!;
    public SceneObject LoadingImage = null!, LoadingAdImage = null!;
    public SceneObject LoadingScreenPanel = null!;
    /// <summary>
    /// Set by the leaving methods for their routine; it is not updated when the connection changes.
    /// </summary>
    public bool isInternetAvailable;
    public AudioSource Arrow = null!;
    public SceneObject BallSelectionPopUp = null!;
    public AudioSource NextBack = null!;
    public AudioSource TapSound = null!;
    public AudioSource LobbySound = null!;
    public AudioSource BikeSelectSound = null!;
    public AudioSource ChangeBikeSound = null!;
    public SceneObject UICanvas = null!;
    public SceneObject UIRendererCamera = null!;
    public SceneObject BallRendererCamera = null!;
    public SceneObject NoInternetConnection = null!;
    public SceneObject NoAdsAvailable = null!;
    public SceneObject DoubleRewardConfirmation = null!;

    /// <summary>
    /// Turned on by BallSelectionToMainMenu alone. SelectLevel stores it as 1 for the level panel
    /// or 0 for the lobby.
    /// </summary>
    private bool isMainMenu;

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
        var sound = PrefStore.GetInt(PrefKeys.Sound);
        if (sound == 0) SoundOn();
        else if (sound == 1) SoundOff();
        // Here 0 means off and 1 means on, the reverse of the sound and music keys. For all three,
        // any other stored value changes nothing.
        var vibrate = PrefStore.GetInt(PrefKeys.Vibrate);
        if (vibrate == 0) VibrationOff();
        else if (vibrate == 1) VibrationOn();
        var music = PrefStore.GetInt(PrefKeys.Music);
        if (music == 0) MusicOn();
        else if (music == 1) MusicOff();
        // Marks the free scooter as owned before ShowScooter reads the key, so it shows as open
        // from the first visit.
        PrefStore.SetInt(PrefKeys.UnlockBike(0), 1);
        UnlockButton.SetActive(false);
        // Brings a start number set from outside into the list: with four scooters, 7 becomes 3.
        // An empty list makes the upper bound -1, and Math.Clamp throws.
        BikeMaterialNumber = Math.Clamp(BikeMaterialNumber, 0, Scooters.Count - 1);
        ShowScooter();
    }

    protected override void Update()
    {
        var sky = RenderSettings.Skybox;
        // The rotation comes from the clock rather than from a sum per frame, so the frame rate
        // does not alter its speed: at ten seconds it is 50.
        sky?.SetFloat(Skybox.Rotation, GameClock.Time * 5f);
        var n = BikeMaterialNumber;
        if (n == 0)
        {
            PurchasedUI.SetActive(false);
            UnlockButton.SetActive(false);
        }
        else if (n >= 1 && n <= 3)
        {
            // An owned scooter ends the method here and keeps what ShowScooter or ShowBought set.
            // Work meant for every frame has to go above this line.
            if (PrefStore.GetInt(PrefKeys.UnlockBike(n)) != 0) return;
            PurchasedUI.SetActive(true);
            // UnlockBike passes this rate on as the price, so it has to follow the scooter on
            // show: number 2 gives 1500.
            PurchaseRate = Prices[n];
            PurchaseRateText.Text = PriceTexts[n];
            UnlockButton.SetActive(true);
        }
    }

    // After the frame's clicks and routines, so a popup opened this frame moves the view this frame.
    protected override void LateUpdate() =>
        WhichCamera(NoInternetConnection.ActiveInHierarchy || NoAdAvailablePopup.ActiveInHierarchy || NotEnoughCoins.ActiveInHierarchy
            || Unlocked_PopUp.ActiveInHierarchy || WatchAdToContinue_PopUp.ActiveInHierarchy || DoubleReward_PopUp.ActiveInHierarchy);

    protected override void OnApplicationQuit() => Analytics.LogEvent("BikeSelection", "QuitGame", 1);

    /// <summary>
    /// The wanted camera is switched on before the other goes off, so one stays active throughout,
    /// and the canvas is then pointed at it. LateUpdate repeats this each frame, so a camera
    /// changed elsewhere is set back. UICanvas must carry a Canvas.
    /// </summary>
    public void WhichCamera(bool check)
    {
        var canvas = UICanvas.GetComponent<Canvas>()!;
        if (check)
        {
            UIRendererCamera.SetActive(true);
            BallRendererCamera.SetActive(false);
            canvas.WorldCamera = UIRendererCamera;
        }
        else
        {
            BallRendererCamera.SetActive(true);
            UIRendererCamera.SetActive(false);
            canvas.WorldCamera = BallRendererCamera;
        }
    }

    /// <summary>
    /// The number stays in range because ShowScooter disables the back arrow on the first scooter
    /// and the forward arrow on the last. A new caller has to respect the same ends.
    /// </summary>
    public void BikeSelect(bool isIncrement)
    {
        BikeMaterialNumber += isIncrement ? 1 : -1;
        ShowScooter();
    }

    public void UnlockBike() => VehicleShop.Buy(BikeMaterialNumber, PurchaseRate, this);

    void IVehicleShopView.ShowNotEnoughCoins() => NotEnoughCoins.SetActive(true);

    void IVehicleShopView.ShowAlreadyOpen() => ShowOpenState();

    void IVehicleShopView.ShowBought()
    {
        PurchasedUI.SetActive(false);
        LockIcon.SetActive(false);
        BikeSelectButton.GameObject.SetActive(true);
        UnlockButton.SetActive(false);
    }

    /// <summary>Leaves for the main menu's level panel.</summary>
    public void BallSelectionToMainMenu()
    {
        isMainMenu = true;
        foreach (var scooter in Scooters) scooter.SetActive(false);
        LoadingTagline.Set(LoadingImage, LoadingTagline.ToTheLevels);
        ShowPlainLoading();
        StartRoutine(SelectButtonForGameplay_Co());
    }

    public void BackToLobbyMainMenu()
    {
        LoadingTagline.Set(LoadingImage, LoadingTagline.ToTheLobby);
        ShowPlainLoading();
        StartRoutine(SelectButtonForGameplay_Co());
    }

    public void BackToLobby()
    {
        foreach (var scooter in Scooters) scooter.SetActive(false);
        if (InternetReachability.IsOnline)
        {
            LoadingImage.SetActive(false);
            LoadingAdImage.SetActive(true);
            isInternetAvailable = true;
        }
        else
        {
            LoadingTagline.Set(LoadingImage, LoadingTagline.ToTheLobby);
            LoadingImage.SetActive(true);
            LoadingAdImage.SetActive(false);
            isInternetAvailable = false;
        }
        LoadingScreenPanel.SetActive(true);
        StartRoutine(SelectButtonForGameplay_Co());
    }

    public IEnumerator SelectButtonForGameplay_Co()
    {
        yield return LeaveStep;
        // The wait is two seconds after a plain loading screen and four when BackToLobby found a
        // connection and showed the ad image.
        if (isInternetAvailable) yield return LeaveStep;
        SelectLevel();
    }

    /// <summary>
    /// Stores the choice and loads the main menu. Only a scooter the player owns is stored: with a
    /// locked one on show the previous choice stays.
    /// </summary>
    public void SelectLevel()
    {
        Analytics.LogEvent("BikeSelection", "BikeSelected", PrefStore.GetInt(PrefKeys.SaveBikeValue) + 1);
        PrefStore.SetInt(PrefKeys.LevelSelection, isMainMenu ? 1 : 0);
        // With 1 stored and a locked 2 on show, 1 stays; once 2 is owned, 2 is stored. This
        // happens before the load, so the choice is in place when the next scene starts.
        if (PrefStore.GetInt(PrefKeys.UnlockBike(BikeMaterialNumber)) != 0) PrefStore.SetInt(PrefKeys.SaveBikeValue, BikeMaterialNumber);
        Log.Debug(BikeMaterialNumber + " : Bike Number");
        SceneLoader.LoadScene(SceneNames.MainMenu);
    }

    public void WatchAdToGetMoreCoins()
    {
        if (InternetReachability.IsOnline) return;
        NoInternetConnection.SetActive(true);
        StartRoutine(NoInternetConnection_CO());
    }

    public IEnumerator NoInternetConnection_CO()
    {
        // While the notice is up, LateUpdate finds it active and uses the interface camera. Hiding
        // it after one second lets the view return, unless another popup is open.
        yield return NoticeTime;
        NoInternetConnection.SetActive(false);
    }

    /// <summary>The coin offer was granted: 100 coins.</summary>
    public void DoubleReward_Now()
    {
        Analytics.LogEvent("BikeSelection", "RewardGiven", 1);
        // Adds to the balance as stored at this moment, so 250 coins become 350.
        PrefStore.SetInt(PrefKeys.Coins, PrefStore.GetInt(PrefKeys.Coins) + 100);
        Log.Debug(PrefStore.GetInt(PrefKeys.Coins).ToString(System.Globalization.CultureInfo.InvariantCulture));
        DoubleRewardConfirmation.SetActive(false);
        BallSelectionPopUp.SetActive(true);
    }

    /// <summary>The coin offer was refused.</summary>
    public void ActiveLevelComplete()
    {
        Analytics.LogEvent("BikeSelection", "RewardFailed", 1);
        DoubleRewardConfirmation.SetActive(false);
        BallSelectionPopUp.SetActive(true);
        NoAdsAvailable.SetActive(true);
    }

    public void SoundOn()
    {
        Log.Debug("Sound On Func Called");
        AudioListener.Pause = false;
        AudioListener.Volume = 1f;
        PrefStore.SetInt(PrefKeys.Sound, 0);
        NextBack.Mute = false;
        TapSound.Mute = false;
        // The source is unmuted just above, so this tap can be heard as the answer to switching
        // sound on.
        TapSound.Play();
        BikeSelectSound.Mute = false;
        ChangeBikeSound.Mute = false;
        Arrow.Mute = false;
    }

    /// <summary>
    /// Mutes the five effect sources one by one and leaves the listener alone, so the lobby music
    /// can go on while effects are off.
    /// </summary>
    public void SoundOff()
    {
        Log.Debug("Sound Off Func Called");
        PrefStore.SetInt(PrefKeys.Sound, 1);
        NextBack.Mute = true;
        TapSound.Mute = true;
        BikeSelectSound.Mute = true;
        ChangeBikeSound.Mute = true;
        Arrow.Mute = true;
    }

    public void MusicOn()
    {
        // The listener is opened for all sources, yet effects that were switched off stay silent
        // because SoundOff muted them individually.
        AudioListener.Pause = false;
        AudioListener.Volume = 1f;
        LobbySound.PlayOnAwake = true;
        // MusicOff leaves the source disabled, so it is enabled again before Play.
        LobbySound.Enabled = true;
        LobbySound.Play();
        Log.Debug("Music On Func Called");
        PrefStore.SetInt(PrefKeys.Music, 0);
    }

    public void MusicOff()
    {
        LobbySound.PlayOnAwake = false;
        LobbySound.Enabled = false;
        LobbySound.Stop();
        Log.Debug("Music off Func Called");
        PrefStore.SetInt(PrefKeys.Music, 1);
        // With effects on, these three sources are set to ignore the listener's pause and volume,
        // so they do not depend on its state while music is off. With effects off they are muted
        // instead.
        var sound = PrefStore.GetInt(PrefKeys.Sound);
        if (sound == 0)
        {
            foreach (var source in new[] { TapSound, BikeSelectSound, ChangeBikeSound })
            {
                source.IgnoreListenerPause = true;
                source.IgnoreListenerVolume = true;
            }
        }
        else if (sound == 1)
        {
            TapSound.Mute = true;
            BikeSelectSound.Mute = true;
            ChangeBikeSound.Mute = true;
        }
    }

    public void VibrationOff()
    {
        Log.Debug("Vibration On Func Called");
        PrefStore.SetInt(PrefKeys.Vibrate, 0);
    }

    public void VibrationOn()
    {
        Log.Debug("Vibration off Func Called");
        PrefStore.SetInt(PrefKeys.Vibrate, 1);
    }

    private void ShowPlainLoading()
    {
        LoadingImage.SetActive(true);
        LoadingAdImage.SetActive(false);
        LoadingScreenPanel.SetActive(true);
        // Keeps the leaving routine to a single wait, even if an earlier BackToLobby had set the
        // flag.
        isInternetAvailable = false;
    }

    /// <summary>Shows the scooter at <see cref="BikeMaterialNumber"/> with its lock, price panel, buttons and arrows.</summary>
    private void ShowScooter()
    {
        var n = BikeMaterialNumber;
        VehicleShop.ShowOnly(Scooters, n);
        if (PrefStore.GetInt(PrefKeys.UnlockBike(n)) == 1) ShowOpenState();
        else
        {
            // A locked scooter offers buying in place of selecting, so the select button is
            // hidden. The price text is not set here; the next Update fills it in.
            PurchasedUI.SetActive(true);
            UnlockButton.SetActive(true);
            LockIcon.SetActive(true);
            BikeSelectButton.GameObject.SetActive(false);
        }
        var back = BackArrow.GetComponent<Button>()!;
        var forward = ForwardArrow.GetComponent<Button>()!;
        // Testing for the first scooter before the last matters for a list of one, where 0 is
        // both: back and forward are then both disabled. With four scooters, 1 and 2 have both
        // arrows on.
        if (n == 0)
        {
            back.Interactable = false;
            forward.Interactable = Scooters.Count > 1;
        }
        else if (n == Scooters.Count - 1)
        {
            forward.Interactable = false;
            back.Interactable = true;
        }
        else
        {
            back.Interactable = true;
            forward.Interactable = true;
        }
    }

    private void ShowOpenState()
    {
        PurchasedUI.SetActive(false);
        LockIcon.SetActive(false);
        BikeSelectButton.GameObject.SetActive(true);
        UnlockButton.SetActive(false);
    }

    /// <summary>
    /// Clears the one static that is reassigned; the price tables and waits are readonly and keep
    /// their values.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics() => Instance = null;
}
