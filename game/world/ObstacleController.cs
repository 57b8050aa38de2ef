/*
 * Update turns the mode flags into a move speed, a turn speed and one target transform, then
 * applies both speeds to that target, scaled by the frame time. Toggle and ToggleR hold the
 * current direction between frames. The speeds persist as well, so a helper that only flips a
 * direction leaves the previous speed in force for that frame.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using Transform = NetCafe.Engine.Core.Transform;

namespace NetCafe.Game.World;

/// <summary>
/// Moves an obstacle back and forth along one axis, spins it, or swings it about z. Translation
/// modes take precedence x, then y, then z (a set one clears the later ones for good); at a limit
/// the direction flips but that frame still moves outwards, so the object overshoots by one step.
/// </summary>
public sealed class ObstacleController : Component
{
    public Vector3andSpace moveUnitsPerSecond = new();
    public Vector3andSpace rotateDegreesPerSecond = new();
    public bool ignoreTimescale;
    public float m_LastRealTime;
    public Transform? X_Axis, Y_Axis, Z_Axis;
    public Transform? Tranx;
    public bool IsMovable = true;
    public bool Mx, My, Mz, Rx, Ry, Rz;
    public bool Toggle, ToggleR;
    public float Max;
    public float Speed;

    protected override void Start() => m_LastRealTime = GameClock.RealtimeSinceStartup;

    protected override void Update()
    {
        if (!IsMovable) return;
        var dt = GameClock.DeltaTime;
        if (ignoreTimescale)
        {
            var now = GameClock.RealtimeSinceStartup;
            dt = now - m_LastRealTime;
            // Storing the reading here makes the next difference cover only the time since this
            // frame.
            m_LastRealTime = now;
        }
        if (Mx)
        {
            My = Mz = false;
            Tranx = X_Axis;
            Swing(X_Axis!.LocalPosition.X, Vector3.UnitX);
        }
        if (My)
        {
            Mx = Mz = false;
            Tranx = Y_Axis;
            Swing(Y_Axis!.LocalPosition.Y, Vector3.UnitY);
        }
        if (Mz)
        {
            Mx = My = false;
            Tranx = Z_Axis;
            Swing(Z_Axis!.LocalPosition.Z, Vector3.UnitZ);
        }
        // Spin modes don't clear one another or the move modes; the last one set decides the
        // target. With My and Rx both set, X_Axis is the transform that moves along y and spins.
        if (Rx)
        {
            Tranx = X_Axis;
            rotateDegreesPerSecond.value = new Vector3(ToggleR ? -Speed : Speed, 0f, 0f);
        }
        if (Ry)
        {
            Tranx = Y_Axis;
            rotateDegreesPerSecond.value = new Vector3(0f, ToggleR ? -Speed : Speed, 0f);
        }
        if (Rz) SwingAboutZ();
        if (!Mx && !My && !Mz && !Rx && !Ry && !Rz)
        {
            // Zeroing the speeds keeps an old motion from resuming when a mode is switched on
            // later.
            moveUnitsPerSecond.value = Vector3.Zero;
            rotateDegreesPerSecond.value = Vector3.Zero;
            Tranx = null;
        }
        if (Tranx is null) return;
        Translate(Tranx, moveUnitsPerSecond.value * dt, moveUnitsPerSecond.space);
        Rotate(Tranx, rotateDegreesPerSecond.value * dt, rotateDegreesPerSecond.space);
    }

    /// <summary>
    /// With Max 5 and Speed 2, p rises at 2 per second; the first frame that finds p at 5 or more
    /// only sets Toggle, and the next one sets the speed to -2.
    /// </summary>
    private void Swing(float p, Vector3 axis)
    {
        if (Toggle)
        {
            if (p > -Max) moveUnitsPerSecond.value = -Speed * axis;
            else Toggle = false;
        }
        else if (p < Max) moveUnitsPerSecond.value = Speed * axis;
        else Toggle = true;
    }

    private void SwingAboutZ()
    {
        Tranx = Z_Axis;
        var a = Z_Axis!.EulerAngles.Z;
        if (ToggleR)
        {
            // The way back ends at a twelfth of Max, not at its negative: with Max 60 the swing
            // runs between about 5 and 60 degrees.
            if (a > Max / 12f) rotateDegreesPerSecond.value = new Vector3(0f, 0f, -Speed);
            else ToggleR = false;
        }
        else if (a < Max) rotateDegreesPerSecond.value = new Vector3(0f, 0f, Speed);
        else ToggleR = true;
    }

    private static void Translate(Transform target, Vector3 delta, Space space) =>
        target.Position += space == Space.Self ? Vector3.Transform(delta, target.Rotation) : delta;

    private static void Rotate(Transform target, Vector3 degrees, Space space)
    {
        // The side of the product picks the axes: turn on the right rotates about the target's
        // own, on the left about the world's.
        var turn = EulerAngles.ToQuaternion(degrees);
        if (space == Space.Self) target.LocalRotation = target.LocalRotation * turn;
        else target.Rotation = turn * target.Rotation;
    }
}
