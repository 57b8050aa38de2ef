using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;

namespace NetCafe.Game.Tests.World;

/// <summary>
/// Puts the player in control of "Cafe" where a player would walk to, turned to look at a target,
/// so the kit's own use ray meets it; then a test presses the keys.
/// </summary>
public static class CafeAim
{
    /// <summary>Stands the player <paramref name="distance"/> metres from <paramref name="target"/> on the side of <paramref name="from"/> and looks at it.</summary>
    public static void Face(GameHost host, Vector3 target, Vector3 from, float distance = 0.9f)
    {
        var away = new Vector3(from.X - target.X, 0f, from.Z - target.Z);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Vector3.UnitZ;
        var stand = new Vector3(target.X, 0.05f, target.Z) + away * distance;
        Teleport(host, stand);
        Look(target);
        host.Step();
        Look(target);
        // The use ray of a frame looks along the view the look component set in the frame before.
        host.Step();
    }

    /// <summary>Moves the player in control (its body too) to <paramref name="position"/> and lets the physics see it.</summary>
    public static void Teleport(GameHost host, Vector3 position)
    {
        var player = GamePlay.Instance!.CurrentController!;
        var motor = player.GetComponent<CharacterMotor>();
        if (motor is not null) motor.Teleport(position);
        else player.Transform.Position = position;
        host.Step();
    }

    public static void Look(Vector3 target)
    {
        var player = GamePlay.Instance!.CurrentController!;
        var controller = player.GetComponent<FirstPersonPlayer>()!;
        var view = controller.View ?? player.Transform;
        var look = view.GameObject.GetComponent<FirstPersonLook>();
        var direction = target - view.Position;
        if (look is not null)
        {
            player.Transform.Rotation = Quaternion.Identity;
            var flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
            look.Yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
            look.Pitch = MathF.Atan2(direction.Y, flat) * 180f / MathF.PI;
            return;
        }
        view.Rotation = Quaternions.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    /// <summary>Holds an axis for <paramref name="frames"/> frames, then lets go.</summary>
    public static void Hold(GameHost host, string axis, int frames)
    {
        host.Input.SetAxis(axis, 1f);
        host.Step(frames);
        host.Input.SetAxis(axis, 0f);
        host.Step();
    }
}
