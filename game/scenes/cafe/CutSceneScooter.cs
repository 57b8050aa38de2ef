using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The end-of-level scooter shot before the cafe: three scooters (one shows; the first is the
/// player's own) and four cameras on the road's side looking past them at the cafe (one is chosen).
/// </summary>
public static class CutSceneScooter
{
    /// <summary>Above the player's camera, so the chosen cut-scene camera draws the world.</summary>
    public const float CameraDepth = 5f;

    public static SceneObject Build(Scene scene, SceneObject parent, Vector3 at)
    {
        var root = scene.CreateObject("CutSceneBike", parent);
        root.Transform.LocalPosition = at;
        // The first of the three is the vehicle the player chose (the one that shows unless the
        // stored keys say otherwise); the other two are the menu's second and third.
        var bikes = new SceneObject[3];
        bikes[0] = scene.CreateObject("Bike1", root);
        for (var i = 0; i < VehicleModels.Count; i++) VehicleModels.Build(scene, bikes[0], i).SetActive(false);
        bikes[0].AddComponent<ChosenVehicle>();
        for (var i = 1; i < bikes.Length; i++)
        {
            bikes[i] = VehicleModels.Build(scene, root, i);
            bikes[i].Name = "Bike" + (i + 1);
        }
        foreach (var bike in bikes)
        {
            bike.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            bike.SetActive(false);
        }
        // From the road's side, each looking past the scooter at the cafe's front (north, +Z), high
        // enough over the road that the door and the sign are in the picture.
        Vector3[] views = [new(-3.2f, 1.3f, -3.6f), new(3.8f, 1.0f, -3.2f), new(0.6f, 2.6f, -5.6f), new(-4.4f, 1.7f, -2.4f)];
        var cameras = new SceneObject[views.Length];
        for (var i = 0; i < views.Length; i++)
        {
            var camera = scene.CreateObject("Camera" + (i + 1), root);
            camera.Transform.LocalPosition = views[i];
            camera.Transform.LookAt(root.Transform.Position + new Vector3(0f, 1.2f, 2.2f));
            var view = camera.AddComponent<Camera>();
            view.Depth = CameraDepth;
            view.FieldOfView = 55f;
            camera.SetActive(false);
            cameras[i] = camera;
        }
        var shot = root.AddComponent<CutSceneBike>();
        (shot.Bike1, shot.Bike2, shot.Bike3) = (bikes[0], bikes[1], bikes[2]);
        (shot.Camera1, shot.Camera2, shot.Camera3, shot.Camera4) = (cameras[0], cameras[1], cameras[2], cameras[3]);
        return root;
    }
}
