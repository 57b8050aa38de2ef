/*
 * Builds a small stage for showing a vehicle: a floor, a glowing turntable, two lights and a
 * camera, all children of one root placed at the given origin. Build returns that root and hands
 * out the turntable and camera separately, so the caller can parent vehicles to the first and
 * control the second. Solid makes the drawn pieces, which get no colliders.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Menu;

namespace NetCafe.Game.Scenes.Props;

/// <summary>A lit turntable for vehicles, with a floor, a back wall and a camera; used by both vehicle pickers.</summary>
public static class Showroom
{
    /// <summary>Builds the stage under <paramref name="parent"/>; vehicles go under <paramref name="turntable"/>.</summary>
    public static SceneObject Build(Scene scene, SceneObject? parent, Vector3 origin, out SceneObject turntable, out SceneObject camera, RenderTexture? target)
    {
        var root = scene.CreateObject("Showroom", parent);
        root.Transform.LocalPosition = origin;

        Solid(scene, root, "Floor", MeshFactory.Cylinder(4.5f, 0.1f, 40), new Material("ShowroomFloor", Color.FromHex("#23203a")), new Vector3(0f, -0.05f, 0f));
        // Centred at 0.06 and 0.12 thick, it rests on the floor's top at y = 0. Its upper face is
        // therefore at y = 0.06 in its own space, the height for vehicles placed under it.
        turntable = Solid(scene, root, "Turntable", MeshFactory.Cylinder(1.3f, 0.12f, 40), new Material("TurntableTop", Color.FromHex("#3a3560")), new Vector3(0f, 0.06f, 0f));
        var ring = new Material("TurntableGlow", Color.FromHex("#ff5fa2")) { Emission = Color.FromHex("#ff5fa2") };
        // Only 0.04 wider than the turntable, so it shows as a thin rim.
        Solid(scene, turntable, "Glow", MeshFactory.Cylinder(1.34f, 0.04f, 40), ring, new Vector3(0f, -0.02f, 0f));
        // One full turn takes about 12.9 seconds (360 / 28).
        turntable.AddComponent<Turntable>().DegreesPerSecond = 28f;

        var key = scene.CreateObject("KeyLight", root);
        key.Transform.LocalPosition = new Vector3(2.5f, 3.5f, -2.5f);
        var keyLight = key.AddComponent<Light>();
        keyLight.Kind = LightKind.Point;
        keyLight.Range = 12f;
        keyLight.Intensity = 1.6f;
        keyLight.Color = Color.FromHex("#fff1dd");
        var rim = scene.CreateObject("RimLight", root);
        rim.Transform.LocalPosition = new Vector3(-3f, 2.2f, 2.5f);
        var rimLight = rim.AddComponent<Light>();
        rimLight.Range = 10f;
        rimLight.Intensity = 1.2f;
        rimLight.Color = Color.FromHex("#7fd8ff");

        camera = scene.CreateObject("Camera", root);
        camera.Transform.LocalPosition = new Vector3(0f, 1.55f, -3.3f);
        // LookAt is given a world point, so the target goes through the root's transform; the root
        // and camera must already be in position here.
        camera.Transform.LookAt(root.Transform.TransformPoint(new Vector3(0f, 0.55f, 0f)));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 40f;
        view.ClearMode = CameraClearMode.SolidColor;
        view.ClearColor = Color.FromHex("#14122a");
        view.TargetTexture = target;
        return root;
    }

    private static SceneObject Solid(Scene scene, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }
}
