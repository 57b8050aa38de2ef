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
        Analytics.LogLevelStart(currentLevelIndex + 1);
        foreach (var container in Levels_Container) container.SetActive(false);
        if (HasContainer(currentLevelIndex)) Levels_Container[currentLevelIndex].SetActive(true);
        SetTimerShown(IsTimedLevel);
        SpawnPlayer();
        if (currentLevelIndex is >= 0 and <= 14) StartRoutine(CarPositionAssignDelay());
        PrefStore.SetInt(PrefKeys.UnlockLevel, currentLevelIndex);
    }

    public IEnumerator CarPositionAssignDelay()
    {
        yield return Wait.Seconds(0.1f);
        if (currentLevelIndex is < 0 or > LastLevelIndex) yield break;
        var marker = SpawnMarker(currentLevelIndex).Transform;
        PlaceController(marker.Position, marker.Rotation);
        switch (currentLevelIndex)
        {
            case 0:
                Routine_Handler = 0;
                Objective();
                AttackButton.SetActive(false);
                break;
            case 1:
                AttackButton.SetActive(false);
                Routine_Handler = 1;
                Objective();
                ParkLevelScooter();
                break;
            case 2:
                AttackButton.SetActive(false);
                Routine_Handler = 2;
                Objective();
                break;
            case 3:
                AttackButton.SetActive(false);
                Routine_Handler = 4;
                Objective();
                break;
            case 4:
                SetReachDistance(3.0f);
                var cross = CrossHair.GetComponent<Image>();
                if (cross is not null) cross.Enabled = false;
                Objective();
                Routine_Handler = 5;
                AttackButtonLevel5.SetActive(true);
                AttackButton.SetActive(false);
                UseButton.SetActive(false);
                SelectWeapon(1);
                break;
            case 5:
                Routine_Handler = 6;
                AttackButton.SetActive(false);
                Objective();
                break;
            case 6:
                AttackButton.SetActive(false);
                Objective();
                Routine_Handler = 7;
                break;
            case 7:
                Objective();
                UseButton.SetActive(false);
                SelectWeapon(0);
                RemoveLevel7Doors();
                Routine_Handler = 8;
                break;
            case 8:
                UseButton.SetActive(false);
                Objective();
                SelectWeapon(0);
                RemoveLevel7Doors();
                Routine_Handler = 9;
                break;
            case 9:
                AttackButton.SetActive(false);
                UseButton.SetActive(true);
                SelectWeapon(0);
                yield return Wait.Seconds(1f);
                Objective();
                RemoveLevel7Doors();
                Routine_Handler = 10;
                break;
        }
        StartRoutine(Level_Handler());
    }

    public IEnumerator Level_Handler()
    {
        switch (Routine_Handler)
        {
            case 0:
                ControlsActive(false);
                Dreaming_CutScene.SetActive(true);
                StartRoutine(Dreaming_CutScene_Co());
                break;
            case 1:
                ControlsActive(false);
                ComingBackFromHome_CutScene.SetActive(true);
                ShowHomecomingCamera(true);
                StartRoutine(CutBackFromHome_Co());
                break;
            case >= 2 and <= 9:
                ControlsActive(true);
                break;
            case 10:
                ControlsActive(false);
                FireAI_CutScene.SetActive(true);
                // The level's minute is the player's: the clock waits out the cut-scene, then starts afresh.
                SetTimerShown(false);
                yield return Wait.Seconds(5f);
                FireAI_CutScene.SetActive(false);
                ControlsActive(true);
                SelectWeapon(4);
                StartLevelClock();
                break;
        }
    }

    /// <summary>Dresses the world for the level: doors, monitors, which cafe, and the counters that outlive scenes.</summary>
    public void Chappiyaan()
    {
        if (currentLevelIndex is 7 or 8)
        {
            NewShop_Door1.SetActive(false);
            NewShop_Door2.SetActive(false);
        }
        var early = currentLevelIndex < 7;
        SetMaterial(Level7_MonitorScreen1, early ? Black_Mat : GameScreen1_Mat);
        SetMaterial(Level7_MonitorScreen2, early ? Black_Mat : GameScreen2_Mat);
        SetMaterial(Level7_MonitorScreen3, early ? Black_Mat : GameScreen1_Mat);
        if (currentLevelIndex > 5)
        {
            Old_House.SetActive(false);
            New_House.SetActive(true);
        }
        Counter = 0;
    }

    public void Sounds_Manager()
    {
        if (PrefStore.GetInt(PrefKeys.Music) != 0) return;
        var music = (currentLevelIndex < 6 ? OldGameplaySound : NewGameplaySound).GetComponent<AudioSource>();
        music?.Play();
    }

    public void Keys_Handler(int Key_Number)
    {
        if (Key_Number is < 0 or > 2) return;
        var display = KeyDisplayImage.GetComponent<Image>()!;
        display.Sprite = KeyImages[Key_Number].GetComponent<Image>()!.Sprite;
        display.Color = Color.White;
    }

    public void Key2Setup() => Keys_Handler(1);

    public void Key3Setup() => Keys_Handler(2);

    /// <summary>Shows or hides the on-screen controls as one group; the minimap only in the first two levels.</summary>
    /// <summary>Shows the level's timer (on a timed level) with its full time.</summary>
    private void StartLevelClock()
    {
        SetTimerShown(IsTimedLevel);
        if (LiveTimer is { } timer) timer.currentTimeLeft = Hud.TimerGame.LevelSeconds;
    }

    public void ControlsActive(bool Needed)
    {
        LevelNumber.SetActive(Needed);
        LevelNumberUI.SetActive(Needed);
        PauseButton.SetActive(Needed);
        TouchControlsPanel.SetActive(Needed);
        Task_Levels_UI.SetActive(Needed);
        CrossHair_Handler.SetActive(Needed);
        MiniMap_UI.SetActive(Needed && (currentLevelIndex < 2 || currentLevelIndex > 9));
        ShowRideControls(Needed);
    }

    public void ControlsDeactivate()
    {
        VehicleControlsCanvas.SetActive(false);
        StartRoutine(ControlsActivate_Delay());
    }

    public IEnumerator ControlsActivate_Delay()
    {
        yield return Wait.Realtime(1f);
        VehicleControlsCanvas.SetActive(true);
    }

    /// <summary>The spawn marker of a level index 0 to 9.</summary>
    public SceneObject SpawnMarker(int levelIndex) => levelIndex switch
    {
        0 => LevelSpawnPosition0,
        1 => LevelSpawnPosition1,
        2 => LevelSpawnPosition2,
        3 => LevelSpawnPosition3,
        4 => LevelSpawnPosition4,
        5 => LevelSpawnPosition5,
        6 => LevelSpawnPosition6,
        7 => LevelSpawnPosition7,
        8 => LevelSpawnPosition8,
        9 => LevelSpawnPosition9,
        _ => throw new ArgumentOutOfRangeException(nameof(levelIndex), levelIndex, "Levels are 0 to 9."),
    };

    private bool HasContainer(int index) => index >= 0 && index < Levels_Container.Count;

    private bool IsTimedLevel => Array.IndexOf(TimerLevels, currentLevelIndex) >= 0;

    private void Objective()
    {
        var tasks = Level_N_TaskManager.Instance!;
        tasks.Levels_Manager();
        tasks.Task_Descriptions_Text.Text = LevelObjectives.For(currentLevelIndex);
    }

    private void RemoveLevel7Doors()
    {
        Door_1_Level7.SetActive(false);
        Door_2_Level7.SetActive(false);
    }

    /// <summary>Puts a fresh copy of the chosen player template in control, at the level's marker when it has one.</summary>
    private void SpawnPlayer()
    {
        if (allCar.Length == 0) return;
        var template = allCar[stored.BikeIndex(allCar.Length)];
        var pose = currentLevelIndex is >= 0 and <= LastLevelIndex ? SpawnMarker(currentLevelIndex).Transform : template.Transform;
        TakeControl(SceneObject.Instantiate(template, pose.Position, pose.Rotation));
    }

    /// <summary>Stands the player in control at a pose, facing its way with a level view.</summary>
    private void PlaceController(Vector3 position, Quaternion rotation)
    {
        var player = CurrentController!;
        var motor = player.GetComponent<CharacterMotor>();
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
        var oldCafe = currentLevelIndex < 6;
        var music = (oldCafe ? OldGameplaySound : NewGameplaySound).GetComponent<AudioSource>();
        if (music is null) return;
        music.Clip = SoundLibrary.Shared.Get(oldCafe ? SoundNames.LevelMusicCalm : SoundNames.LevelMusicBusy);
        GamePlaySound = music;
    }

    private IEnumerator AudioBlockerFromStart()
    {
        ButtonHitSound.Mute = true;
        yield return Wait.Seconds(1f);
        ButtonHitSound.Mute = isNeeded;
    }

    private static void SetMaterial(SceneObject screen, Material material)
    {
        var renderer = screen.GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.Material = material;
    }
}
