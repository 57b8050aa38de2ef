using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.Vehicle;

/// <summary>
/// Lets the player get on and off the scooter: pressing "Use" while the player's use ray is on
/// the scooter puts the player in the seat, pressing "Use" again (the canvas's get-off button
/// stands for it) sets the player down beside the scooter, unless <see cref="CanGetOff"/> is off.
/// A hidden rider is put away while the rider's camera shows; a carried rider
/// (<see cref="CarriesRider"/>) stands on the deck as the scooter's child, so its collider and the
/// triggers it sets off go along, and sees the road from its own eyes. The minimap follows
/// whoever moves.
/// </summary>
public sealed class ScooterSeat : Component
{
    private bool useWasDown = true;
    private FirstPersonLook? riderLook;

    public FirstPersonPlayer? Player { get; set; }
    public ScooterControls? Controls { get; set; }
    public SceneObject? RiderCamera { get; set; }

    /// <summary>Shown while on foot, hidden while riding (the touch controls panel).</summary>
    public SceneObject? FootControls { get; set; }

    /// <summary>The rider rides along in the world instead of being hidden.</summary>
    public bool CarriesRider { get; set; }

    /// <summary>Whether getting on and off shows and hides <see cref="Controls"/>; off where the game shows them with its own controls.</summary>
    public bool SwitchesControls { get; set; } = true;

    /// <summary>
    /// Where a carried rider stands, in the scooter's space: on its origin, so the rider is wherever
    /// the scooter is put (a respawn point, say).
    /// </summary>
    public Vector3 RiderPosition { get; set; } = Vector3.Zero;

    /// <summary>How far back a carried rider's eyes sit, metres, over the deck behind the column so the bars show.</summary>
    public float RiderViewBack { get; set; } = 0.35f;

    /// <summary>How far a carried rider looks down at the road ahead, in degrees.</summary>
    public float RiderPitch { get; set; } = -18f;

    /// <summary>How quickly a carried rider's glance comes back to the road, per second.</summary>
    public float LookReturnRate { get; set; } = 1.5f;

    public bool CanGetOff { get; set; } = true;

    /// <summary>The rider's hands on the bars: shown while someone rides.</summary>
    public SceneObject? RiderHands { get; set; }

    public bool IsRiding { get; private set; }

    /// <summary>Parks the scooter at a place, off the player if it hangs under one, standing on the ground and at rest.</summary>
    public void Park(Vector3 position, Quaternion rotation)
    {
        if (Player is not null && Transform.Parent is not null && Transform.IsChildOf(Player.Transform))
            Transform.SetParent(Player.Transform.Parent, worldPositionStays: true);
        Transform.SetPositionAndRotation(position, Level(rotation));
        GameObject.SetActive(true);
        GetComponent<ScooterController>()?.PlaceOnGround();
    }

    public void Mount()
    {
        if (IsRiding || Player is null) return;
        var player = Player.GameObject;
        if (CarriesRider)
        {
            // A scooter that hangs under its rider is parked where the rider stands first.
            if (Transform.IsChildOf(player.Transform)) Park(player.Transform.Position, player.Transform.Rotation);
            IsRiding = true;
            SeatRider(player);
        }
        else
        {
            IsRiding = true;
            player.SetActive(false);
            RiderCamera?.SetActive(true);
            if (ReferenceEquals(MinimapCamera.Target, player)) MinimapCamera.Target = GameObject;
        }
        if (SwitchesControls)
        {
            FootControls?.SetActive(false);
            Controls?.GameObject.SetActive(true);
        }
        Controls?.GetOffButton?.SetActive(CanGetOff);
        RiderHands?.SetActive(true);
        GetComponent<ScooterController>()?.TakePose();
    }

    public void Dismount()
    {
        if (!IsRiding || Player is null) return;
        IsRiding = false;
        var player = Player.GameObject;
        if (SwitchesControls) Controls?.GameObject.SetActive(false);
        RiderCamera?.SetActive(false);
        RiderHands?.SetActive(false);
        var beside = Transform.Position - Transform.Right * 1.1f + new Vector3(0f, 0.05f, 0f);
        if (CarriesRider)
        {
            player.Transform.SetParent(Transform.Parent, worldPositionStays: false);
            player.Transform.Rotation = Level(Transform.Rotation);
            SetWalking(player, true);
            if (Player.View is { } view) view.LocalPosition = view.LocalPosition with { Z = 0f };
            var look = player.GetComponentInChildren<FirstPersonLook>();
            if (look is not null) look.Pitch = 0f;
        }
        player.SetActive(true);
        var motor = player.GetComponent<CharacterMotor>();
        if (motor is not null) motor.Teleport(beside);
        else player.Transform.Position = beside;
        if (SwitchesControls) FootControls?.SetActive(true);
        if (ReferenceEquals(MinimapCamera.Target, GameObject)) MinimapCamera.Target = player;
    }

    protected override void Update()
    {
        var useDown = TouchInput.GetAxis(TouchInput.UseAxis) == 1f;
        var pressed = useDown && !useWasDown;
        useWasDown = useDown;
        if (!pressed) return;
        if (IsRiding)
        {
            if (CanGetOff) Dismount();
            return;
        }
        if (Player is { HasUseHit: true } player && player.LastUseHit.SceneObject.Transform.IsChildOf(Transform)) Mount();
    }

    protected override void LateUpdate()
    {
        if (!IsRiding || !CarriesRider) return;
        // A glance aside drifts back to the road ahead.
        var look = riderLook;
        var dt = GameClock.DeltaTime;
        if (look is null || look.IsDestroyed || dt <= 0f) return;
        var k = 1f - MathF.Exp(-LookReturnRate * dt);
        var yaw = look.Yaw % 360f;
        if (yaw > 180f) yaw -= 360f;
        else if (yaw < -180f) yaw += 360f;
        look.Yaw = yaw - yaw * k;
        look.Pitch += (RiderPitch - look.Pitch) * k;
    }

    private void SeatRider(SceneObject player)
    {
        var body = player.Transform;
        body.SetParent(Transform, worldPositionStays: false);
        body.LocalPosition = RiderPosition;
        body.LocalRotation = Quaternion.Identity;
        // The rider's legs stay still; the collider comes along with the scooter.
        SetWalking(player, false);
        player.GetComponent<CharacterMotor>()?.Teleport(body.Position);
        if (Player?.View is { } view) view.LocalPosition = view.LocalPosition with { Z = -RiderViewBack };
        riderLook = player.GetComponentInChildren<FirstPersonLook>();
        if (riderLook is null) return;
        riderLook.Yaw = 0f;
        riderLook.Pitch = RiderPitch;
    }

    private static void SetWalking(SceneObject player, bool walking)
    {
        var walker = player.GetComponent<FirstPersonWalker>();
        if (walker is not null) walker.Enabled = walking;
    }

    /// <summary>The heading of <paramref name="rotation"/> alone, upright.</summary>
    private static Quaternion Level(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }
}
