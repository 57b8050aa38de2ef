using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.Vehicle;

/// <summary>
/// Lets the player get on and off the scooter: pressing "Use" while the player's use ray is on
/// the scooter puts the player in the seat (the player is hidden, the rider's camera and the
/// scooter's controls canvas show, the touch controls panel hides); pressing "Use" again (the
/// canvas's get-off button stands for it) sets the player down beside the scooter. The minimap
/// follows whoever moves.
/// </summary>
public sealed class ScooterSeat : Component
{
    private bool useWasDown = true;

    public FirstPersonPlayer? Player { get; set; }
    public ScooterControls? Controls { get; set; }
    public SceneObject? RiderCamera { get; set; }

    /// <summary>Shown while on foot, hidden while riding (the touch controls panel).</summary>
    public SceneObject? FootControls { get; set; }

    public bool IsRiding { get; private set; }

    public void Mount()
    {
        if (IsRiding || Player is null) return;
        IsRiding = true;
        var player = Player.GameObject;
        player.SetActive(false);
        FootControls?.SetActive(false);
        RiderCamera?.SetActive(true);
        Controls?.GameObject.SetActive(true);
        GetComponent<ScooterController>()?.TakePose();
        if (ReferenceEquals(MinimapCamera.Target, player)) MinimapCamera.Target = GameObject;
    }

    public void Dismount()
    {
        if (!IsRiding || Player is null) return;
        IsRiding = false;
        var player = Player.GameObject;
        Controls?.GameObject.SetActive(false);
        RiderCamera?.SetActive(false);
        var beside = Transform.Position - Transform.Right * 1.1f + new Vector3(0f, 0.05f, 0f);
        player.SetActive(true);
        var motor = player.GetComponent<CharacterMotor>();
        if (motor is not null) motor.Teleport(beside);
        else player.Transform.Position = beside;
        FootControls?.SetActive(true);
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
            Dismount();
            return;
        }
        if (Player is { HasUseHit: true } player && player.LastUseHit.SceneObject.Transform.IsChildOf(Transform)) Mount();
    }
}
