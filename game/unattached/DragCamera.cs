/*
 * Accumulates look input into a yaw and a pitch angle and turns them into the camera's rotation.
 * Start finds the player's input and fixes a base rotation; each Update then reads the input, lets
 * Turn update the angles and their quaternions, and eases the transform towards base, yaw and
 * pitch combined. Recoil is kept apart from the angles and added when the quaternions are built.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;

namespace NetCafe.Game.Unattached;

/// <summary>
/// Turns a first-person camera with the player's look input: yaw and pitch within limits, smoothed,
/// never rolled. While the game is paused the cursor is free and the camera keeps still.
/// </summary>
public sealed class DragCamera : Component
{
    public const string MainCameraTag = "MainCamera";

    public SceneObject? playerObj;
    public FirstPersonInput? InputComponent;
    public float sensitivity = 4f;
    public float sensitivityAmt = 4f;
    public float minimumX = -360f, maximumX = 360f;
    public float minimumY = -85f, maximumY = 85f;
    public float rotationX, rotationY;
    public Quaternion xQuaternion = Quaternion.Identity, yQuaternion = Quaternion.Identity;
    public float smoothSpeed = 0.35f;
    public float playerMovedTime;
    public Quaternion originalRotation = Quaternion.Identity;
    public Transform? myTransform;
    public float recoilX, recoilY;
    public bool dzAiming;
    public bool invertVerticalLook;
    public bool thirdPerson;

    protected override void Start()
    {
        var rig = SceneObject.FindWithTag(MainCameraTag)?.GetComponent<FirstPersonCamera>();
        playerObj ??= rig?.Player;
        InputComponent ??= playerObj?.GetComponent<FirstPersonInput>();
        var body = GetComponent<Rigidbody>();
        if (body is not null) body.FreezeRotation = true;
        myTransform = Transform;
        var parent = Transform.Parent?.EulerAngles ?? Vector3.Zero;
        // The base takes the parent's pitch and yaw once, without roll; a parent that turns later
        // does not change it.
        originalRotation = EulerAngles.ToQuaternion(new Vector3(parent.X, parent.Y, 0f));
        // Update reads only this copy, so changing sensitivity after Start has no effect on
        // turning.
        sensitivityAmt = sensitivity;
        TouchInput.CursorVisible = false;
    }

    protected override void Update()
    {
        var scale = GameClock.TimeScale;
        // Returning here also keeps scale above zero for the division in the smoothing step.
        if (scale <= 0f || GameClock.SmoothDeltaTime <= 0f)
        {
            TouchInput.LockState = CursorLockMode.None;
            TouchInput.CursorVisible = true;
            return;
        }
        TouchInput.LockState = CursorLockMode.Locked;
        TouchInput.CursorVisible = false;
        var k = sensitivityAmt * scale;
        var dx = InputComponent?.LookHorizontal ?? 0f;
        var dy = InputComponent?.LookVertical ?? 0f;
        Turn(dx, dy, k);
        // In third person the angles and quaternions stay current, but this transform is left
        // alone.
        if (thirdPerson) return;

        var target = originalRotation * xQuaternion * yQuaternion;
        var mine = myTransform ?? Transform;
        var next = target;
        // Until 0.1 seconds past playerMovedTime the camera snaps to the target; afterwards it
        // covers a fraction of the way each frame. With a frame of 1/60 second, scale 1 and
        // smoothSpeed 0.35, that fraction is 0.35.
        if (GameClock.Time > playerMovedTime + 0.1f)
            next = Quaternion.Slerp(mine.Rotation, target, Math.Clamp(smoothSpeed * GameClock.SmoothDeltaTime * 60f / scale, 0f, 1f));
        mine.Rotation = next;
        var euler = mine.EulerAngles;
        mine.EulerAngles = new Vector3(euler.X, euler.Y, 0f);
    }

    /// <summary>Adds one frame's look input (already scaled by <paramref name="k"/>) and the pending recoil, then clamps.</summary>
    public void Turn(float dx, float dy, float k)
    {
        if (!dzAiming)
        {
            rotationX += dx * k;
            rotationY += invertVerticalLook ? -dy * k : dy * k;
        }
        // Recoil near the limit moves into the angle, leaving their sum unchanged until the clamp:
        // with maximumY 85 and dy * k = 2, recoilY must exceed 83.
        if (recoilY > maximumY - dy * k)
        {
            rotationY += recoilY;
            recoilY = 0f;
        }
        if (recoilX > maximumX - dx * k)
        {
            rotationX += recoilX;
            recoilX = 0f;
        }
        // With limits of -360 and 360 yaw wraps instead of stopping: 370 becomes 10.
        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        // Shifting both limits by the recoil bounds the sum, not the angle alone: recoilY 5 allows
        // rotationY from -90 to 80, so the total stays within -85 to 85.
        rotationY = ClampAngle(rotationY, minimumY - recoilY, maximumY - recoilY);
        xQuaternion = Quaternions.AngleAxis(rotationX + recoilX, Vector3.UnitY);
        yQuaternion = Quaternions.AngleAxis(rotationY + recoilY, -Vector3.UnitX);
    }

    /// <summary>The angle's remainder by 360 (keeping its sign), clamped to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360f, min, max);
}
