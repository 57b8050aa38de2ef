using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// The marker of the chair in hand when the player stands on it or close by, looking its way or
/// down: the use ray then often meets the floor beside it or nothing, yet a player standing there
/// means to set the chair down.
/// </summary>
public static class ChairMarkerNearby
{
    /// <summary>How far from a marker's middle, along the floor, the player still counts as at it: half its side and about a metre.</summary>
    public const float Metres = 1.4f;

    /// <summary>The view counts as on the marker within this angle of it.</summary>
    private static readonly float FacingCos = MathF.Cos(60f * MathF.PI / 180f);

    /// <summary>A view pitched down more than this (sine of about 30 degrees) takes in a marker underfoot.</summary>
    private const float LookingDown = -0.5f;

    /// <summary>The shown marker the player stands at, or null; only the carried chair's marker shows.</summary>
    public static SceneObject? Find(GamePlay play, FirstPersonPlayer player)
    {
        var view = player.View ?? player.Transform;
        var feet = player.Transform.Position;
        return At(play.Level4Waypoint1, feet, view.Position, view.Forward)
            ?? At(play.Level4Waypoint2, feet, view.Position, view.Forward)
            ?? At(play.Level4Waypoint3, feet, view.Position, view.Forward)
            ?? At(play.Level4Waypoint4, feet, view.Position, view.Forward);
    }

    private static SceneObject? At(SceneObject? marker, Vector3 feet, Vector3 eye, Vector3 forward)
    {
        if (marker is not { ActiveInHierarchy: true, IsDestroyed: false }) return null;
        var at = marker.Transform.Position;
        var dx = at.X - feet.X;
        var dz = at.Z - feet.Z;
        if (dx * dx + dz * dz > Metres * Metres) return null;
        if (forward.Y <= LookingDown) return marker;
        var toward = at - eye;
        var length = toward.Length();
        return length < 1e-4f || Vector3.Dot(forward, toward / length) >= FacingCos ? marker : null;
    }
}
