using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>Level 1 in the flat: the locked front door, the key by the sofa, the waypoint outside.</summary>
public static class ApartmentProps
{
    public static void Place(Scene scene, GamePlay play, SceneObject level, WorldMaterials m)
    {
        var o = CafeWorld.ApartmentOrigin;
        // The front door fills the gap in the south wall; it swings out onto the street.
        var door = PropParts.HingedDoor(scene, level, "FrontDoor", new Vector3(o.X + 4.45f, 0f, o.Z), 1.1f, 100f, m.Door, tag: SceneObject.Untagged);
        door.DoorColor = Color.Red;
        var locked = door.GameObject.AddComponent<LockedDoor>();

        Blocks.Box(scene, level, "SideTable", new Vector3(o.X + 6f, 0.3f, o.Z + 5.9f), new Vector3(0.5f, 0.6f, 0.5f), m.OldWood);
        var key = PropParts.Usable(scene, level, "Key", new Vector3(o.X + 6f, 0.66f, o.Z + 5.9f), new Vector3(0.22f, 0.06f, 0.1f), WorldPropMaterials.KeyGold, WorldTags.Usable);
        key.GetComponent<NetCafe.Engine.Physics.BoxCollider>()!.Size = new Vector3(2f, 4f, 3f); // easy to aim at
        key.AddComponent<KeysHandler>().KeyColor = Color.Red;
        var pickUp = key.AddComponent<KeyPickUp>();
        pickUp.KeyNumber = 0;
        pickUp.Door = locked;

        PropParts.Trigger(scene, level, "Level1WayPoint1", new Vector3(o.X + 5f, 1f, o.Z - 1.6f), new Vector3(3f, 2f, 1.2f), WorldTags.Level1WayPoint1);
    }
}
