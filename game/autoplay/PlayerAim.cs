using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;

namespace NetCafe.Game.Autoplay;

/// <summary>
/// Stands the player in control before an object and turns the view onto it, as a player who
/// walked up would stand (for screenshots and demos: --look-at).
/// </summary>
public static class PlayerAim
{
    /// <summary>Stands <paramref name="distance"/> metres from the middle of <paramref name="target"/> on the player's side and looks at it; false without a player.</summary>
    public static bool Face(SceneObject target, float distance)
    {
        var play = GamePlay.Instance;
        if (play is null || play.IsDestroyed || play.CurrentController is not { IsDestroyed: false } player) return false;
        var aim = target.GetComponent<Collider>()?.WorldBounds.Center ?? target.Transform.Position;
        var feet = player.Transform.Position;
        var away = new Vector3(feet.X - aim.X, 0f, feet.Z - aim.Z);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Vector3.UnitZ;
        var stand = new Vector3(aim.X, feet.Y, aim.Z) + away * distance;
        if (player.GetComponent<CharacterMotor>() is { } motor) motor.Teleport(stand);
        else player.Transform.Position = stand;

        var controller = player.GetComponent<FirstPersonPlayer>();
        var view = controller?.View ?? player.Transform;
        var eye = view.Position - feet + stand;
        var direction = aim - eye;
        var flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        if (view.GameObject.GetComponent<FirstPersonLook>() is { } look)
        {
            player.Transform.Rotation = Quaternion.Identity;
            look.Yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
            look.Pitch = MathF.Atan2(direction.Y, flat) * 180f / MathF.PI;
        }
        else view.Rotation = Quaternions.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        return true;
    }
}
