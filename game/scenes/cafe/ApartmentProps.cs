using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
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
        var key = Key(scene, level, new Vector3(o.X + 6f, 0.6f + KeyModel.Thickness / 2f, o.Z + 5.9f));
        key.AddComponent<KeysHandler>().KeyColor = Color.Red;
        var pickUp = key.AddComponent<KeyPickUp>();
        pickUp.KeyNumber = 0;
        pickUp.Door = locked;

        PropParts.Trigger(scene, level, "Level1WayPoint1", new Vector3(o.X + 5f, 1f, o.Z - 1.6f), new Vector3(3f, 2f, 1.2f), WorldTags.Level1WayPoint1);
    }

    /// <summary>
    /// The key lying on the side table: the one small bright thing in the flat, gold that glints
    /// every moment or two. Its collider is a little larger than the key, so a look at it takes it,
    /// but it stays within the table's top and is nothing to walk into or stand on.
    /// </summary>
    private static SceneObject Key(Scene scene, SceneObject level, Vector3 at)
    {
        var key = scene.CreateObject("Key", level);
        key.Tag = WorldTags.Usable;
        key.Transform.LocalPosition = at;
        key.Transform.LocalEulerAngles = new Vector3(0f, 35f, 0f);
        var box = key.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.24f, 0.5f);
        box.Center = new Vector3(0f, 0.1f, 0f);
        var gold = WorldPropMaterials.KeyGold.Copy("Key gold");
        var look = key.AddComponent<MeshRenderer>();
        look.Mesh = KeyModel.Key;
        look.Material = gold;
        var star = scene.CreateObject("Glint", key);
        star.Transform.LocalPosition = new Vector3(-0.06f, 0.05f, 0f);
        var shine = star.AddComponent<MeshRenderer>();
        shine.Mesh = KeyModel.Sparkle;
        shine.Material = WorldPropMaterials.Glint;
        shine.CastShadows = false;
        var glint = key.AddComponent<KeyGlint>();
        glint.Material = gold;
        glint.Emission = WorldPropMaterials.KeyGold.Emission;
        glint.Star = star;
        return key;
    }
}
