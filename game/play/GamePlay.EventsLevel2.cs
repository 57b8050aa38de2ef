using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Vehicle;
using NetCafe.Game.Levels;

namespace NetCafe.Game.Play;

/// <summary>
/// Level 2 is ridden: the player's own scooter (the chosen vehicle's) waits at the front door
/// through the homecoming, then carries the player down the street; a respawn at a checkpoint
/// comes back seated on a fresh one. There is no getting off on the way.
/// </summary>
public sealed partial class GamePlay
{
    /// <summary>The index of the level ridden down the street.</summary>
    public static int StreetLevelIndex => LevelTable.IndexOf(LevelKind.RideToCafe);

    /// <summary>How far ahead of the player the scooter waits during the homecoming, metres.</summary>
    private const float HomecomingStandBack = 2.6f;

    /// <summary>How far down the player looks at the waiting scooter, degrees.</summary>
    private const float HomecomingLookDown = -22f;

    /// <summary>Where the scooter waits for the homecoming: on the road at the kerb before the front door.</summary>
    public SceneObject? Level2_ScooterStand;

    /// <summary>The homecoming's moving camera, shown while its letterbox is.</summary>
    public SceneObject? Level2_HomecomingCamera;

    /// <summary>Seconds after a respawn in which the street's hazards let the rider be.</summary>
    public const float RespawnGraceSeconds = 2f;

    private float respawnGraceUntil = float.NegativeInfinity;

    /// <summary>True for a short while after a respawn, while the rider gets going again.</summary>
    public bool InRespawnGrace => GameClock.Time < respawnGraceUntil;

    /// <summary>The scooter parked for the homecoming: off its player until the player gets on.</summary>
    private ScooterSeat? parkedScooter;

    /// <summary>The scooter of the player in control (parked, put away or ridden), or null.</summary>
    public ScooterSeat? PlayerScooter => CurrentController is { IsDestroyed: false } player ? ScooterOf(player) : null;

    /// <summary>True while the player in control rides its scooter.</summary>
    public bool IsRiding => PlayerScooter is { IsRiding: true };

    /// <summary>At the level's start: the scooter parked a few steps ahead of the player on the marker, the player looking at it.</summary>
    internal void ParkLevelScooter()
    {
        if (PlayerScooter is not { } seat) return;
        var marker = SpawnMarker(StreetLevelIndex).Transform;
        if (Level2_ScooterStand is { } stand) seat.Park(stand.Transform.Position, stand.Transform.Rotation);
        else seat.Park(marker.Position + marker.Forward * HomecomingStandBack, marker.Rotation);
        parkedScooter = seat;
        var look = CurrentController!.GetComponentInChildren<FirstPersonLook>();
        if (look is not null) look.Pitch = HomecomingLookDown;
    }

    /// <summary>In level 2, puts the player in control on its scooter; its canvas shows while the controls do.</summary>
    private void SeatOnLevelScooter()
    {
        if (currentLevelIndex != StreetLevelIndex || PlayerScooter is not { } seat) return;
        seat.CanGetOff = false;
        seat.Mount();
        VehicleControlsCanvas.SetActive(TouchControlsPanel.ActiveSelf);
    }

    /// <summary>The homecoming's camera glides from the front door to the rider's seat while its letterbox shows.</summary>
    internal void ShowHomecomingCamera(bool shown) => Level2_HomecomingCamera?.SetActive(shown);

    /// <summary>A respawned rider comes back at rest, and the hazards hold off for <see cref="RespawnGraceSeconds"/>.</summary>
    private void StartRespawnGrace()
    {
        if (currentLevelIndex == StreetLevelIndex) respawnGraceUntil = GameClock.Time + RespawnGraceSeconds;
    }

    /// <summary>The scooter's canvas follows the controls group while the player rides.</summary>
    private void ShowRideControls(bool shown)
    {
        if (IsRiding) VehicleControlsCanvas.SetActive(shown);
    }

    /// <summary>What goes when <paramref name="player"/> is replaced: the scooter it rides, with it, or the player alone.</summary>
    private static SceneObject WithItsRide(SceneObject player) =>
        player.Transform.Parent?.GameObject.GetComponent<ScooterSeat>() is { IsRiding: true } seat ? seat.GameObject : player;

    private ScooterSeat? ScooterOf(SceneObject player)
    {
        if (player.Transform.Parent?.GameObject.GetComponent<ScooterSeat>() is { } ridden && ridden.Player?.GameObject == player) return ridden;
        if (parkedScooter is { IsDestroyed: false } parked && parked.Player?.GameObject == player) return parked;
        return player.GetComponentInChildren<ScooterSeat>(includeInactive: true);
    }
}
