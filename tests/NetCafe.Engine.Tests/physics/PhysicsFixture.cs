using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Tests.Physics;

/// <summary>Small scenes for the physics tests: a floor, walls, boxes.</summary>
internal static class PhysicsFixture
{
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    public static SceneObject Floor(Scene scene) => Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static Rigidbody Crate(Scene scene, string name, Vector3 position, float size = 0.5f)
    {
        var obj = Box(scene, name, position, new Vector3(size));
        return obj.AddComponent<Rigidbody>();
    }
}
