/*
 * Fills a scene with a fixed, repeatable layout of box colliders, crates and characters. Build
 * places everything through Box, then adds to the returned object what sets it apart, such as a
 * Rigidbody or the trigger flag. The caller's list receives the character motors in creation
 * order.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Bench;

/// <summary>
/// A cafe-sized physics world: a 60 x 40 m hall with walls, about 2,000 static colliders (desks,
/// chairs, shelves), 40 crates resting on the floor, 6 characters and 20 trigger zones.
/// </summary>
internal static class PhysicsHall
{
    public const int Characters = 6;

    public static void Build(Scene scene, List<CharacterMotor> motors)
    {
        // The floor is 1 m thick and centred at -0.5, so its top is y = 0 and a box rests on it
        // when its centre is at half its height.
        Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 40f));
        Box(scene, "WallNorth", new Vector3(0f, 1.5f, 20f), new Vector3(60f, 3f, 0.2f));
        Box(scene, "WallSouth", new Vector3(0f, 1.5f, -20f), new Vector3(60f, 3f, 0.2f));
        Box(scene, "WallEast", new Vector3(30f, 1.5f, 0f), new Vector3(0.2f, 3f, 40f));
        Box(scene, "WallWest", new Vector3(-30f, 1.5f, 0f), new Vector3(0.2f, 3f, 40f));
        var statics = 5;
        // Rows of desks with a chair and a monitor each, aisles between the rows.
        for (var row = 0; row < 22 && statics < 2000; row++)
        {
            // The full grid adds 22 x 30 x 3 = 1,980 boxes to the 5 above, 1,985 in all, so the
            // cap does not cut it short; a 23rd row would stop after 5 seats.
            for (var seat = 0; seat < 30 && statics < 2000; seat++)
            {
                var x = -27f + seat * 1.8f;
                var z = -18f + row * 1.6f;
                Box(scene, "Desk", new Vector3(x, 0.375f, z), new Vector3(1.4f, 0.75f, 0.7f));
                Box(scene, "Monitor", new Vector3(x, 1f, z + 0.2f), new Vector3(0.6f, 0.4f, 0.05f), layer: 8);
                Box(scene, "Chair", new Vector3(x, 0.25f, z - 0.6f), new Vector3(0.5f, 0.5f, 0.5f));
                statics += 3;
            }
        }
        for (var i = 0; i < 40; i++)
        {
            var crate = Box(scene, "Crate", new Vector3(-27f + i * 1.35f, 0.25f, 19.3f), new Vector3(0.5f));
            crate.AddComponent<Rigidbody>().Mass = 5f;
        }
        for (var i = 0; i < 20; i++)
            Box(scene, "Zone", new Vector3(-28f + i * 2.9f, 1f, -19f), new Vector3(1.5f, 2f, 1.5f)).GetComponent<BoxCollider>()!.IsTrigger = true;
        // Starts are 9 m apart from x = -25 to 20, at a depth inside the zones' span; an eighth
        // character would start at 38, beyond the east wall at 30.
        for (var i = 0; i < Characters; i++)
        {
            var person = scene.CreateObject("Person" + i);
            person.Layer = 9;
            person.Transform.Position = new Vector3(-25f + i * 9f, 0.92f, -18.9f);
            motors.Add(person.AddComponent<CharacterMotor>());
        }
    }

    private static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }
}
