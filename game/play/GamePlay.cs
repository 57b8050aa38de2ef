using NetCafe.Game.Levels;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;
using NetCafe.Game.World;

namespace NetCafe.Game.Play;

/// <summary>
/// The controller of the gameplay scene "Cafe": which level runs, its start, its outcome and
/// rewards, pause and sound. The scene fills the references; this file holds the fields and
/// the engine callbacks, the partial files hold the operations of each concern.
/// </summary>
public sealed partial class GamePlay : Component
{
    /// <summary>How many levels the game has (indices 0 to 9); each is one entry of <see cref="Levels.All"/>.</summary>
    public static int LevelCount => LevelTable.Count;

    /// <summary>The last level's index: its panels end the game instead of offering the next level.</summary>
    public static int LastLevelIndex => LevelCount - 1;

    /// <summary>
    /// Claimed in Start, not in Awake, and taken over only when it is null or its holder is
    /// destroyed. Code that runs earlier cannot count on it.
    /// </summary>
    public static GamePlay? Instance;

    /// <summary>Chairs placed in level 4; reset when the controller starts.</summary>
    public static int Counter;

    [StaticReset]
    internal static void ResetStatics()
    {
        Instance = null;
        Counter = 0;
    }

    // Level state
    public int currentLevelIndex;
    public List<SceneObject> Levels_Container = new();
    public SceneObject[] allCar = Array.Empty<SceneObject>();
    public SceneObject? CurrentController;

    /// <summary>The spawn marker of every level, by level index; the scene fills it.</summary>
    public SceneObject[] LevelSpawnMarkers = new SceneObject[LevelCount];
    public int Routine_Handler;
    public CanvasGroup FadeCanvasGroup = null!;
    public bool FadeCheck;
    private bool isNeeded;
    public bool isLevel5Complete, isLevel10Needed;
    public int Lives = 3;
    public Label? LivesText;

    /// <summary>Level indices whose level runs against the clock: only they show and run the timer.</summary>
    public int[] TimerLevels = Array.Empty<int>();

    // The controls group and the level's buttons
    public SceneObject LevelNumber = null!, LevelNumberUI = null!, PauseButton = null!, TouchControlsPanel = null!,
        Task_Levels_UI = null!, CrossHair_Handler = null!, MiniMap_UI = null!;
    public SceneObject VehicleControlsCanvas = null!;
    public SceneObject AttackButton = null!, AttackButtonLevel5 = null!, UseButton = null!;
    public SceneObject CrossHair = null!;

    // Level dressing
    public SceneObject NewShop_Door1 = null!, NewShop_Door2 = null!, Door_1_Level7 = null!, Door_2_Level7 = null!;
    public SceneObject Old_House = null!, New_House = null!;
    public SceneObject Level7_MonitorScreen1 = null!, Level7_MonitorScreen2 = null!, Level7_MonitorScreen3 = null!;
    public Material Black_Mat = null!, GameScreen1_Mat = null!, GameScreen2_Mat = null!;
    public SceneObject OldGameplaySound = null!, NewGameplaySound = null!;
    public SceneObject MainPlayer_Obj = null!;
    public SceneObject[] KeyImages = Array.Empty<SceneObject>();
    public SceneObject KeyDisplayImage = null!;
    public SceneObject Fire1 = null!, Fire2 = null!, Fire3 = null!, Fire4 = null!, Fire5 = null!;
    public SceneObject[] Garbage_Level5 = Array.Empty<SceneObject>();
    /// <summary>
    /// Belongs to the player in control: PlayerParts.BindTo points these at the parts of the player
    /// it is given, so a reference kept elsewhere goes stale after a respawn.
    /// </summary>
    public SceneObject Fire_Extinghser = null!, Smoke_Fire_Extinghser = null!;
    public AudioSource BottleSprayUp = null!;
    public SceneObject Dreaming_CutScene = null!, ComingBackFromHome_CutScene = null!, FireAI_CutScene = null!;

    // Reached through Instance by the world's objects
    public SceneObject Hint_UI = null!;
    public AudioSource? Door_Open_Sound, Door_Closed_Sound, Drawer_Open_Sound, Drawer_Close_Sound,
        Truck_Gate_Hit_Sound, Truck_Gate_Missed_Sound, Truck_Gate_Start_DriveOff, WiperForward, WiperBackward;
    public SceneObject? LastCheckPointPosition;
    public SceneObject? Ref_Obj;
    public AudioSource? Dead_Sound;
    public SceneObject? Ragdoll_Mia, Ragdoll_Elven, Ragdoll_Brian, Ragdoll_Alex;
    public AudioSource? Things_PickUpSound, AnythingPickUp, WoodenChairPlacement;
    public SceneObject? Level4Waypoint1, Level4Waypoint2, Level4Waypoint3, Level4Waypoint4;
    public SceneObject? Level4Chair1, Level4Chair2, Level4Chair3, Level4Chair4;
    public SceneObject? Level4Chair1_Dummy, Level4Chair2_Dummy, Level4Chair3_Dummy, Level4Chair4_Dummy;
    public SceneObject? Arrow_Level8, Arrow1_Level9, Arrow2_Level9, Arrow3_Level9;

    /// <summary>The runaway's stumble and count of blows in level 8.</summary>
    public RunawayStagger? Runaway_Level8;
    public SceneObject? playerHealthBar;

    /// <summary>The red edge of the screen a blow to the player flashes.</summary>
    public Engine.Ui.CanvasGroup? HurtFlash;

    /// <summary>The flash and the line a lost life shows after the respawn.</summary>
    public Hud.SpillNotice? SpillNotice;

    // Sound
    public AudioSource GamePlaySound = null!;
    public AudioSource ButtonHitSound = null!;

    private int shownLives = int.MinValue;

    protected override void Awake()
    {
        // WhichLevelLoad carries the choice across scene loads: NextLevelOrMainMenu raises it, and
        // the reloaded scene picks it up here.
        currentLevelIndex = MainMenuGame.WhichLevelLoad;
        PickLevelMusic();
        CheckAllSoundsWorking();
        isNeeded = AudioListener.Pause;
        StartRoutine(AudioBlockerFromStart());
    }

    protected override void Start()
    {
        FadeSetup();
        if (Instance is null || Instance.IsDestroyed) Instance = this;
        LevelSelection();
        // An outcome panel leaves the clock at 0, and a level started that way would hang in its
        // first wait on game time.
        GameClock.TimeScale = 1f;
        MinimapCamera.Target = MainPlayer_Obj;
        Chappiyaan();
        Sounds_Manager();
    }

    protected override void Update()
    {
        FadeIn();
        if (currentLevelIndex == LastLevelIndex) LastLevelPanels();
        ShowLives();
        // The levels that end when their things are gone (the fires, the rubbish) are checked here.
        if (LevelTable.Find(currentLevelIndex)?.CompletedWhen is { } completed && completed(this)) LevelCompleteAction();
        DriveExtinguisherSpray();
    }

    protected override void OnApplicationQuit() => Analytics.LogEvent("Gameplay", "QuitGame", 1);

    private void FadeIn()
    {
        if (!FadeCheck) return;
        // Falls by 0.5 per game second, so a fade from 1 takes two seconds and slows or stops with
        // the clock.
        FadeCanvasGroup.Alpha -= 0.5f * GameClock.DeltaTime;
        if (FadeCanvasGroup.Alpha > 0f) return;
        var image = FadeCanvasGroup.GetComponent<Image>();
        if (image is not null) image.Enabled = false;
        // Ends the per-frame work; FadeIn returns at its first test until FadeCheck is set again.
        FadeCheck = false;
    }

    /// <summary>
    /// Runs on each frame of the last level, whether or not a panel is open, so a change made
    /// elsewhere to these buttons or headings is overwritten on the next frame.
    /// </summary>
    private void LastLevelPanels()
    {
        nextButtonGO.SetActive(false);
        MainMenuSimple.SetActive(false);
        RestartSimple.SetActive(false);
        LastLevelMainMenu.SetActive(true);
        RestartLastlevel.SetActive(true);
        // A time-out shows its own heading on the last level too.
        if (TimedOut) return;
        LevelFailedText.SetActive(true);
        TimerOverText.SetActive(false);
    }

    private void ShowLives()
    {
        // Compares before writing, so the number is turned into text only when Lives changes.
        // While the label is missing shownLives is not updated, and a label that turns up later
        // still gets the current number.
        if (LivesText is null || LivesText.IsDestroyed || shownLives == Lives) return;
        shownLives = Lives;
        LivesText.Text = Lives.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    internal bool NoGarbageLeft()
    {
        var count = Math.Min(9, Garbage_Level5.Length);
        for (var i = 0; i < count; i++)
            if (Garbage_Level5[i].ActiveInHierarchy) return false;
        return true;
    }

    internal bool AllFiresOut() =>
        !Fire1.ActiveInHierarchy && !Fire2.ActiveInHierarchy && !Fire3.ActiveInHierarchy && !Fire4.ActiveInHierarchy && !Fire5.ActiveInHierarchy;

    private void DriveExtinguisherSpray()
    {
        var soundOn = PrefStore.GetInt(PrefKeys.Sound) == 0;
        // Sprays only at an axis value of exactly 1 and with the extinguisher in view, so it stops
        // when another weapon hides it.
        if (TouchInput.GetAxis(TouchInput.UseAxis) == 1.0f && Fire_Extinghser.ActiveInHierarchy)
        {
            Smoke_Fire_Extinghser.SetActive(true);
            // The smoke shows even with sound off. IsPlaying keeps the sound from starting over on
            // each frame the button is held.
            if (soundOn && !BottleSprayUp.IsPlaying) BottleSprayUp.Play();
            return;
        }
        Smoke_Fire_Extinghser.SetActive(false);
        if (soundOn) BottleSprayUp.Stop();
    }
}
