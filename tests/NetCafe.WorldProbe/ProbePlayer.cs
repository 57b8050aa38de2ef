/*
 * Places the player by setting its position and view directly, without walking input. Face picks a
 * spot near the target, calls Teleport and only then Look, because Look measures its angles from
 * where the eyes are at that moment. GamePlay must already have a current controller.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;

namespace NetCafe.WorldProbe;

/// <summary>Moves the player in control as a player would walk, and turns its view to look at a point.</summary>
public static class ProbePlayer
{
    public static void Face(Vector3 target, Vector3 from, float distance)
    {
        // Only the horizontal direction of from counts, not its distance: 5 units along +X with
        // distance 2 stands the player 2 units along +X. Directly above or below gives no
        // direction, so -Z is used.
        var away = new Vector3(from.X - target.X, 0f, from.Z - target.Z);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Vector3.UnitZ;
        Teleport(new Vector3(target.X, 0.05f, target.Z) + away * distance);
        Look(target);
    }

    public static void Teleport(Vector3 position)
    {
        var player = GamePlay.Instance!.CurrentController!;
        var motor = player.GetComponent<CharacterMotor>();
        if (motor is not null) motor.Teleport(position);
        else player.Transform.Position = position;
    }

    public static void Look(Vector3 target)
    {
        var player = GamePlay.Instance!.CurrentController!;
        var view = player.GetComponent<FirstPersonPlayer>()!.View ?? player.Transform;
        var look = view.GameObject.GetComponent<FirstPersonLook>();
        var direction = target - view.Position;
        if (look is not null)
        {
            // The angles are in degrees from the world axes, so the body's own turn is cleared
            // first. A target along +X gives yaw 90.
            player.Transform.Rotation = Quaternion.Identity;
            var flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
            look.Yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
            look.Pitch = MathF.Atan2(direction.Y, flat) * 180f / MathF.PI;
            return;
        }
        // Turn the body about Y and the eyes up or down.
        var yaw = MathF.Atan2(direction.X, direction.Z);
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        if (view != player.Transform) view.Rotation = Quaternions.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }
}
