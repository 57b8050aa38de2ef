using System.Collections;
using System.Numerics;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Audio;
using NetCafe.Game.Levels;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Play;

/// <summary>Level start-up: the chosen level's container, the player at its marker, the objective, the opening event.</summary>
public sealed partial class GamePlay
{
    /// <summary>Covers the screen at full black; the per-frame fade takes it away over 2 scaled seconds.</summary>
    public void FadeSetup()
    {
        var image = FadeCanvasGroup.GetComponent<Image>();
        if (image is not null) image.Enabled = true;
        FadeCanvasGroup.Alpha = 1f;
        FadeCheck = true;
    }

    public void LevelSelection()
    {
        // Analytics counts levels from 1, so index 0 is logged as level 1.
        Analytics.LogLevelStart(currentLevelIndex + 1);
        // Hiding all containers first leaves at most one active; an index without a container
        // leaves none.
        foreach (var container in Levels_Container) container.SetActive(false);
        if (HasContainer(currentLevelIndex)) Levels_Container[currentLevelIndex].SetActive(true);
        SetTimerShown(IsTimedLevel);
        // Must come before the delayed routine below, which moves the player spawned here.
        SpawnPlayer();
        // Indices 10 to 14 start the routine too, although no level has them: it then places no one.
        if (currentLevelIndex is >= 0 and <= 14) StartRoutine(CarPositionAssignDelay());
        PrefStore.SetInt(PrefKeys.UnlockLevel, currentLevelIndex);
    }

    public IEnumerator CarPositionAssignDelay()
    {
        yield return Wait.Seconds(0.1f);
        if (LevelTable.Find(currentLevelIndex) is not { } level) yield break;
        var marker = SpawnMarker(currentLevelIndex).Transform;
        PlaceController(marker.Position, marker.Rotation);
        // The level's own row of changes (its file), then the opening it selects.
        yield return level.Start(this);
        Routine_Handler = level.RoutineHandler;
        StartRoutine(Level_Handler());
    }

    /// <summary>Runs the opening event that <see cref="Routine_Handler"/> selects (see <see cref="LevelTable.OpeningFor"/>).</summary>
    public IEnumerator Level_Handler()
    {
        if (LevelTable.OpeningFor(Routine_Handler) is not { } opening) yield break;
        yield return opening(this);
    }

    /// <summary>Dresses the world for the level: doors, monitors, which cafe, and the counters that outlive scenes.</summary>
    public void Chappiyaan()
    {
        if (LevelTable.Find(currentLevelIndex) is { FrontDoorsOpen: true })
        {
            NewShop_Door1.SetActive(false);
            NewShop_Door2.SetActive(false);
        }
        var early = !LevelTable.ScreensLit(currentLevelIndex);
        SetMaterial(Level7_MonitorScreen1, early ? Black_Mat : GameScreen1_Mat);
        SetMaterial(Level7_MonitorScreen2, early ? Black_Mat : GameScreen2_Mat);
        SetMaterial(Level7_MonitorScreen3, early ? Black_Mat : GameScreen1_Mat);
        if (LevelTable.InNewCafe(currentLevelIndex))
        {
            Old_House.SetActive(false);
            New_House.SetActive(true);
        }
        Counter = 0;
    }

    public void Sounds_Manager()
    {
        if (PrefStore.GetInt(PrefKeys.Music) != 0) return;
        var music = (LevelTable.InNewCafe(currentLevelIndex) ? NewGameplaySound : OldGameplaySound).GetComponent<AudioSource>();
        music?.Play();
    }

    public void Keys_Handler(int Key_Number)
    {
        // Key numbers run from 0 to 2; others leave the display unchanged.
        if (Key_Number is < 0 or > 2) return;
        var display = KeyDisplayImage.GetComponent<Image>()!;
        display.Sprite = KeyImages[Key_Number].GetComponent<Image>()!.Sprite;
        display.Color = Color.White;
    }

    /// <summary>
    /// Key numbers count from 0, so the second key is 1.
    /// </summary>
    public void Key2Setup() => Keys_Handler(1);

    public void Key3Setup() => Keys_Handler(2);

    /// <summary>Shows the level's timer (on a timed level) with its full time.</summary>
    internal void StartLevelClock()
    {
        SetTimerShown(IsTimedLevel);
        if (LiveTimer is { } timer) timer.currentTimeLeft = Hud.TimerGame.LevelSeconds;
    }

    /// <summary>Shows or hides the on-screen controls as one group; the minimap only in the levels that have one.</summary>
    public void ControlsActive(bool Needed)
    {
        LevelNumber.SetActive(Needed);
        LevelNumberUI.SetActive(Needed);
        PauseButton.SetActive(Needed);
        TouchControlsPanel.SetActive(Needed);
        Task_Levels_UI.SetActive(Needed);
        CrossHair_Handler.SetActive(Needed);
        MiniMap_UI.SetActive(Needed && LevelTable.ShowsMinimap(currentLevelIndex));
        ShowRideControls(Needed);
    }

    public void ControlsDeactivate()
    {
        VehicleControlsCanvas.SetActive(false);
        StartRoutine(ControlsActivate_Delay());
    }

    public IEnumerator ControlsActivate_Delay()
    {
        // Counts real time, so a changed game time scale does not stretch the second.
        yield return Wait.Realtime(1f);
        VehicleControlsCanvas.SetActive(true);
    }

    private bool HasContainer(int index) => index >= 0 && index < Levels_Container.Count;

    /// <summary>
    /// IndexOf gives -1 for a level not listed in TimerLevels.
    /// </summary>
    private bool IsTimedLevel => Array.IndexOf(TimerLevels, currentLevelIndex) >= 0;

    /// <summary>The level number and the level's objective into the task bar.</summary>
    internal void Objective()
    {
        var tasks = Level_N_TaskManager.Instance!;
        tasks.Levels_Manager();
        tasks.Task_Descriptions_Text.Text = LevelObjectives.For(currentLevelIndex);
    }

    internal void RemoveLevel7Doors()
    {
        Door_1_Level7.SetActive(false);
        Door_2_Level7.SetActive(false);
    }

    /// <summary>Puts a fresh copy of the chosen player template in control, at the level's marker when it has one.</summary>
    private void SpawnPlayer()
    {
        if (allCar.Length == 0) return;
        var template = allCar[StoredValues.BikeIndex(allCar.Length)];
        var pose = LevelTable.Find(currentLevelIndex) is not null ? SpawnMarker(currentLevelIndex).Transform : template.Transform;
        TakeControl(SceneObject.Instantiate(template, pose.Position, pose.Rotation));
    }

    /// <summary>Stands the player in control at a pose, facing its way with a level view.</summary>
    private void PlaceController(Vector3 position, Quaternion rotation)
    {
        // A player must already be in control; LevelSelection spawns one before starting the
        // routine that calls this.
        var player = CurrentController!;
        var motor = player.GetComponent<CharacterMotor>();
        // The motor is moved along with the transform so that both agree on where the player
        // stands.
        if (motor is not null) motor.Teleport(position);
        player.Transform.Position = position;
        player.Transform.Rotation = rotation;
        var look = player.GetComponentInChildren<FirstPersonLook>();
        if (look is null) return;
        look.Yaw = 0f;
        look.Pitch = 0f;
    }

    private void TakeControl(SceneObject player)
    {
        // The copy is switched on, then every reference to the player moves to it together: the
        // controller, the main player, the bound parts and the minimap's target. One left out
        // would still point at the previous player.
        player.SetActive(true);
        CurrentController = player;
        MainPlayer_Obj = player;
        PlayerParts.BindTo(this, player);
        MinimapCamera.Target = player;
    }

    /// <summary>
    /// Level music follows the cafe: the old one's track in levels 1 to 6, the new one's after. A
    /// level never changes within a load, so only its own track is made and held (megabytes of
    /// samples); the other source stays silent.
    /// </summary>
    private void PickLevelMusic()
    {
        var oldCafe = !LevelTable.InNewCafe(currentLevelIndex);
        var music = (oldCafe ? OldGameplaySound : NewGameplaySound).GetComponent<AudioSource>();
        if (music is null) return;
        music.Clip = GameSounds.Shared.Get(LevelTracks.For(currentLevelIndex));
        GamePlaySound = music;
        // The next level is the likeliest load after this one.
        LevelTracks.PrepareFor(currentLevelIndex + 1);
    }

    private IEnumerator AudioBlockerFromStart()
    {
        // Button sounds are muted for the first second; after that isNeeded decides whether they
        // stay muted.
        ButtonHitSound.Mute = true;
        yield return Wait.Seconds(1f);
        ButtonHitSound.Mute = isNeeded;
    }

    private static void SetMaterial(SceneObject screen, Material material)
    {
        var renderer = screen.GetComponent<MeshRenderer>();
        // An object without a mesh renderer is left as it is.
        if (renderer is not null) renderer.Material = material;
    }
}
