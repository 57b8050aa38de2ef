using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Kits.Vehicle;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Hud;

/// <summary>
/// The sandbox's small game: the health bar, the use reticle and a hint on what the use ray touches, pause and
/// resume, the minimap following the player, and a player who falls is back at the start with
/// full health.
/// </summary>
public sealed class SandboxHud : Component
{
    private SceneObject? shownHit;
    private bool controlsWereUp;
    private bool vehicleControlsWereUp;

    public FirstPersonPlayer? Player { get; set; }
    public Image? HealthFill { get; set; }
    public Label? UseHint { get; set; }
    public SceneObject? PausePanel { get; set; }

    /// <summary>The touch controls, put away while paused.</summary>
    public SceneObject? Controls { get; set; }

    /// <summary>The scooter's controls, put away while paused too.</summary>
    public SceneObject? VehicleControls { get; set; }
    public Vector3 Spawn { get; set; }

    public int Respawns { get; private set; }

    public void Pause_Game()
    {
        GameClock.TimeScale = 0f;
        controlsWereUp = Controls is { ActiveSelf: true };
        vehicleControlsWereUp = VehicleControls is { ActiveSelf: true };
        Controls?.SetActive(false);
        VehicleControls?.SetActive(false);
        PausePanel?.SetActive(true);
    }

    public void Resume_Game()
    {
        PausePanel?.SetActive(false);
        if (controlsWereUp) Controls?.SetActive(true);
        if (vehicleControlsWereUp) VehicleControls?.SetActive(true);
        GameClock.TimeScale = 1f;
    }

    protected override void Start()
    {
        if (Player is null) return;
        MinimapCamera.Target = Player.GameObject;
        Player.DeathOverride = Respawn;
        Player.UseHit += OfferUse;
    }

    protected override void Update()
    {
        if (Player is null) return;
        if (HealthFill is not null) HealthFill.FillAmount = Player.HitPoints / Player.MaxHitPoints;
        var hit = Player.IsActiveAndEnabled && Player.HasUseHit ? Player.LastUseHit.SceneObject : null;
        if (ReferenceEquals(hit, shownHit) || UseHint is null) return;
        shownHit = hit;
        UseHint.Text = hit is null || hit.Tag == SceneObject.Untagged ? ""
            : hit.GetComponent<ScooterSeat>() is not null ? "按 E 上车"
            : "按 E 使用";
    }

    private void OfferUse(RaycastHit hit)
    {
        if (hit.SceneObject.Tag != SceneObject.Untagged) Player?.UpdateReticle(true);
    }

    private void Respawn()
    {
        if (Player is null) return;
        Respawns++;
        Player.GetComponent<CharacterMotor>()?.Teleport(Spawn);
        Player.Revive(Player.MaxHitPoints);
    }
}
