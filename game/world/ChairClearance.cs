using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// A chair set down at the player's feet would stand so close under the eye that its back cuts
/// across the view: the player steps back from it as it is put down (sideways when between it
/// and its desk), sliding along whatever is in the way.
/// </summary>
public static class ChairClearance
{
    /// <summary>How far from a set chair's middle, along the floor, the player ends up at least.</summary>
    public const float Metres = 1.3f;

    public static void StepBackFrom(GamePlay play, SceneObject chair)
    {
        if (play.CurrentController is not { } player) return;
        var at = player.Transform.Position;
        var centre = chair.Transform.Position;
        var away = new Vector3(at.X - centre.X, 0f, at.Z - centre.Z);
        var distance = away.Length();
        if (distance >= Metres) return;
        // A set chair faces its desk (its local +Z).
        var deskward = chair.Transform.Forward;
        deskward = Vector3.Normalize(new Vector3(deskward.X, 0f, deskward.Z));
        // Between the chair and its desk the way back is through the chair: step out sideways instead.
        var towardDesk = Vector3.Dot(away, deskward);
        if (towardDesk > 0f)
        {
            away -= towardDesk * deskward;
            if (away.LengthSquared() < 0.05f * 0.05f) away = chair.Transform.Right;
        }
        away = away.LengthSquared() < 0.05f * 0.05f ? -deskward : Vector3.Normalize(new Vector3(away.X, 0f, away.Z));
        var stand = new Vector3(centre.X, at.Y, centre.Z) + away * Metres;
        if (player.GetComponent<CharacterMotor>() is { } motor) motor.Move(stand - at);
        else player.Transform.Position = stand;
    }
}
