using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>The end-of-level scooter shot: three scooters (one shows) and four cameras around them (one is chosen).</summary>
public static class CutSceneScooter
{
    /// <summary>Above the player's camera, so the chosen cut-scene camera draws the world.</summary>
    public const float CameraDepth = 5f;

    public static SceneObject Build(Scene scene, SceneObject parent, Vector3 at)
    {
        var root = scene.CreateObject("CutSceneBike", parent);
        root.Transform.LocalPosition = at;
        var bikes = new SceneObject[3];
        for (var i = 0; i < bikes.Length; i++)
        {
            bikes[i] = VehicleModels.Build(scene, root, i);
            bikes[i].Name = "Bike" + (i + 1);
            bikes[i].Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            bikes[i].SetActive(false);
        }
        Vector3[] views = [new(3f, 1.6f, 3f), new(-3f, 1.2f, 2.5f), new(0f, 3.5f, -4f), new(4f, 0.6f, -1.5f)];
        var cameras = new SceneObject[views.Length];
        for (var i = 0; i < views.Length; i++)
        {
            var camera = scene.CreateObject("Camera" + (i + 1), root);
            camera.Transform.LocalPosition = views[i];
            camera.Transform.LookAt(root.Transform.Position + new Vector3(0f, 0.5f, 0f));
            var view = camera.AddComponent<Camera>();
            view.Depth = CameraDepth;
            view.FieldOfView = 50f;
            camera.SetActive(false);
            cameras[i] = camera;
        }
        var shot = root.AddComponent<CutSceneBike>();
        (shot.Bike1, shot.Bike2, shot.Bike3) = (bikes[0], bikes[1], bikes[2]);
        (shot.Camera1, shot.Camera2, shot.Camera3, shot.Camera4) = (cameras[0], cameras[1], cameras[2], cameras[3]);
        return root;
    }
}
