using System.Numerics;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// Moves a character's motor for the kit's walkers. A motor that begins a move in exact contact
/// with the floor (a character placed flush on it) cannot slide off that contact; when a move
/// asked to go sideways got nowhere without touching anything at the sides, the character is set
/// a skin's width higher so the next move starts free, and falls back onto the floor.
/// </summary>
internal static class MotorMoves
{
    public static MotorCollision Move(CharacterMotor motor, Vector3 motion)
    {
        var before = motor.Transform.Position;
        var flags = motor.Move(motion);
        var asked = motion.X * motion.X + motion.Z * motion.Z;
        if (asked < 1e-8f || (flags & MotorCollision.Sides) != 0) return flags;
        var moved = motor.Transform.Position - before;
        if (moved.X * moved.X + moved.Z * moved.Z < asked * 0.01f)
            motor.Teleport(before + new Vector3(0f, 2f * MathF.Max(motor.SkinWidth, 0.01f), 0f));
        return flags;
    }
}
