/*
 * Names the tag strings that world objects are compared by and decides which of them count for
 * looking and using. The constants are compile-time strings, so the class holds no state and needs
 * no set-up. IsUseTag matches a tag exactly, case and spaces included, and answers false for null
 * or for a string it does not list.
 */
namespace NetCafe.Game.World;

/// <summary>The tags the world's objects are recognised by.</summary>
public static class WorldTags
{
    public const string Player = "Player";
    public const string CameraHandler = "Camera Handler";
    public const string Pipe = "Pipe";

    /// <summary>
    /// These three, like the player, camera handler and pipe tags above, are not in IsUseTag's
    /// list, so it answers false for them; the Level4 way points below are in it.
    /// </summary>
    public const string Level1WayPoint1 = "Level1WayPoint1";
    public const string Level2WayPoint1 = "Level2WayPoint1";
    public const string Level6WayPoint1 = "Level6WayPoint1";

    public const string Usable = "Usable";
    public const string Door = "Door";
    public const string Door2 = "Door2";
    public const string DoorTheater = "DoorTheater";
    public const string SwitchBoard = "SwitchBoard";
    public const string PickUpObj1 = "PickUpObj1";
    public const string PickUpObj2 = "PickUpObj2";
    public const string PickUpObj3 = "PickUpObj3";
    public const string PickUpObj4 = "PickUpObj4";
    public const string WayPoint = "WayPoint";
    public const string Level4WayPoint1 = "Level4WayPoint1";
    public const string Level4WayPoint2 = "Level4WayPoint2";
    public const string Level4WayPoint3 = "Level4WayPoint3";
    public const string Level4WayPoint4 = "Level4WayPoint4";
    public const string Garbage = "Garbage";
    public const string StartCpu = "Start CPU";
    public const string Flesh = "Flesh";
    public const string Fire = "Fire";

    /// <summary>Whether the look-and-use dispatch answers an object with this tag.</summary>
    public static bool IsUseTag(string tag) => tag switch
    {
        Usable or Door or Door2 or DoorTheater or SwitchBoard or PickUpObj1 or PickUpObj2 or PickUpObj3 or PickUpObj4 or WayPoint
            or Level4WayPoint1 or Level4WayPoint2 or Level4WayPoint3 or Level4WayPoint4 or Garbage or StartCpu or Flesh or Fire => true,
        _ => false,
    };
}
